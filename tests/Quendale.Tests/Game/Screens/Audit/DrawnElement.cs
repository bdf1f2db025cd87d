using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// One shape or text of a frame, as the audits read it: its place in draw order, the box
/// actually seen (<see cref="Seen"/>: inside clip and window), the box it would take with
/// no window (<see cref="Extent"/>: inside its clip only), its whole box (<see cref="Full"/>),
/// the clip that holds it and the object that drew it.
/// </summary>
public sealed record DrawnElement(
    int Order,
    DrawCommand Command,
    RectangleF Seen,
    RectangleF Extent,
    RectangleF Full,
    SceneObject Source,
    SceneObject? ClipOwner)
{
    public bool IsText => Command.Kind == EDrawKind.Glyphs;

    public string Text => Command.Text ?? "";

    /// <summary>The frame's shapes and texts in draw order, each with the clip that holds it.</summary>
    public static List<DrawnElement> Read(DrawList list)
    {
        var elements = new List<DrawnElement>();
        var clips = new Stack<SceneObject?>();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case EDrawKind.PushClip:
                    clips.Push(command.Source);
                    continue;
                case EDrawKind.PopClip:
                    clips.TryPop(out _);
                    continue;
            }

            if (command.Source == null)
            {
                continue;
            }

            var full = command.Kind == EDrawKind.Glyphs ? GlyphBox(list, command) : UiTransform.Bounds(command.Transform, Vector2.Zero, command.Size);
            var extent = command.HasClip ? RectangleF.Intersect(full, command.Clip) : full;
            elements.Add(new DrawnElement(i, command, command.Bounds, extent, full, command.Source, clips.Count > 0 ? clips.Peek() : null));
        }

        return elements;
    }

    /// <summary>Whether <paramref name="o"/> is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsWithin(SceneObject? o, SceneObject ancestor)
    {
        for (; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object's path from below the screens ("VotePhasePanel/Root/Reveal"), or from its root.</summary>
    public static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var p = o; p != null && p.Name != "Screens"; p = p.Parent)
        {
            parts.Add(p.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    private static RectangleF GlyphBox(DrawList list, in DrawCommand command)
    {
        var box = RectangleF.Empty;
        for (var g = command.GlyphStart; g < command.GlyphStart + command.GlyphCount; g++)
        {
            var q = list.Glyphs[g];
            var quad = RectangleF.FromLTRB(
                MathF.Min(MathF.Min(q.TopLeft.X, q.TopRight.X), MathF.Min(q.BottomLeft.X, q.BottomRight.X)),
                MathF.Min(MathF.Min(q.TopLeft.Y, q.TopRight.Y), MathF.Min(q.BottomLeft.Y, q.BottomRight.Y)),
                MathF.Max(MathF.Max(q.TopLeft.X, q.TopRight.X), MathF.Max(q.BottomLeft.X, q.BottomRight.X)),
                MathF.Max(MathF.Max(q.TopLeft.Y, q.TopRight.Y), MathF.Max(q.BottomLeft.Y, q.BottomRight.Y)));
            box = box.IsEmpty ? quad : RectangleF.Union(box, quad);
        }

        return box;
    }
}
