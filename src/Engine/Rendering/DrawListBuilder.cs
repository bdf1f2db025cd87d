/*
 * Flattens the scene tree into one ordered command list by depth-first recursion. Build empties
 * the list and starts Visit at each root; Visit passes transform, size, alpha, facing and clip
 * down as arguments, so what one subtree changes does not reach its siblings. Graphics append
 * their own commands through a DrawContext, while Visit itself adds just the clip pushes and pops
 * around a masked object's children.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Walks the scene in draw order (parents before children, siblings in order) and turns every
/// visible graphic into draw commands. Inactive objects, disabled graphics, groups at alpha 0,
/// the hidden face of a two-sided object and whatever falls outside its clip are skipped.
/// Allocates nothing once its lists have grown.
/// </summary>
internal sealed class DrawListBuilder
{
    /// <summary>
    /// Set only while Build runs, which is what the null-forgiving uses in Visit rely on; one
    /// builder cannot run two builds at once.
    /// </summary>
    private UiSystem? _ui;
    private DrawList? _list;

    public void Build(UiSystem ui, DrawList list)
    {
        _ui = ui;
        _list = list;
        list.Clear();
        var canvas = ui.Fit.Matrix;
        var roots = ui.Runtime.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], canvas, RectTransform.RootSize, new Vector2(0.5f, 0.5f), 1f, false, false, default);
        }

        _ui = null;
        _list = null;
    }

    private void Visit(SceneObject sceneObject, in Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot, float alpha, bool backFacing, bool hasClip, RectangleF clip)
    {
        if (!sceneObject.ActiveSelf || !sceneObject.IsAlive)
        {
            return;
        }

        var rect = sceneObject.Rect;
        var size = rect.SizeIn(parentSize);
        // The local matrix comes first because row vectors multiply from the left. The call may
        // also change backFacing, which the children then inherit.
        var world = UiTransform.Local(rect, parentSize, parentPivot, ref backFacing) * parentWorld;
        var components = sceneObject.Components;
        RectMask? mask = null;
        TwoSided? sides = null;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                // Groups multiply: 0.5 inside 0.5 draws at 0.25.
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
                case TwoSided { Enabled: true } s:
                    sides = s;
                    break;
            }
        }

        if (alpha <= 0)
        {
            return;
        }

        // Takes the incoming clip, so an object's own mask does not cut its own graphics, only its
        // children.
        var context = new DrawContext(_ui!, _list!, sceneObject, world, size, alpha, hasClip, clip);
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is Graphic { Enabled: true } graphic)
            {
                graphic.Draw(context);
            }
        }

        var children = sceneObject.Children;
        if (children.Count == 0)
        {
            return;
        }

        var childHasClip = hasClip;
        var childClip = clip;
        if (mask != null)
        {
            var bounds = UiTransform.Bounds(world, context.Min, size);
            childClip = hasClip ? RectangleF.Intersect(clip, bounds) : bounds;
            childHasClip = true;
            // Leaving before the push keeps pushes and pops paired.
            if (childClip.Width <= 0 || childClip.Height <= 0)
            {
                return;
            }

            _list!.Add(new DrawCommand { Kind = EDrawKind.PushClip, HasClip = true, Clip = childClip, Bounds = childClip, Source = sceneObject });
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Drops only the direct child that is the face turned away; other children are drawn
            // on both sides.
            if (sides != null && child == (backFacing ? sides.Front : sides.Back))
            {
                continue;
            }

            Visit(child, world, size, rect.Pivot, alpha, backFacing, childHasClip, childClip);
        }

        if (mask != null)
        {
            // Carries the outer clip, so a backend can restore it without a stack.
            _list!.Add(new DrawCommand { Kind = EDrawKind.PopClip, HasClip = hasClip, Clip = clip, Source = sceneObject });
        }
    }
}
