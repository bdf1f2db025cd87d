/*
 * Render walks the frame's commands in order, and each one either queues geometry in the batcher
 * or changes the scissor rect. Shapes are given in local space and go through Vertex, which
 * applies the command's transform and derives texture coordinates; glyph quads arrive with their
 * corners already placed. Textures come from RaylibTextures, which uploads them when first needed.
 * The batcher's current texture and the scissor are shared state, so both are reset once the
 * commands are done, and a requested screenshot is taken just before the frame ends.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's draw list into the window: shapes and glyph quads as textured geometry through
/// the batcher, so rotated and squeezed rects come out exact; clips as scissor rects. Saves the
/// frame to a PNG when asked. Main thread only, inside the window's lifetime.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibTextures _textures = new();
    /// <summary>
    /// Room for four corners of 17 points each, the most Outline writes at 16 segments; raising
    /// that limit means enlarging this.
    /// </summary>
    private readonly Vector2[] _outline = new Vector2[4 * 17];

    /// <summary>When set, the next frame drawn is also saved there, then this is cleared.</summary>
    public string? ScreenshotPath { get; set; }

    public RaylibColor Background { get; set; } = new(0, 0, 0, 255);

    public void Render(DrawList drawList, UiSystem ui)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Background);
        // A mirroring transform reverses the winding of a shape, and culling would then hide it.
        Rlgl.DisableBackfaceCulling();
        var commands = drawList.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case EDrawKind.Rect or EDrawKind.RoundedRect or EDrawKind.Image:
                    DrawShape(command);
                    break;
                case EDrawKind.Glyphs:
                    DrawGlyphs(drawList, command);
                    break;
                // Push and pop are handled alike because the command itself carries the clip to
                // apply; no stack is kept here.
                case EDrawKind.PushClip or EDrawKind.PopClip:
                    SetClip(command);
                    break;
            }
        }

        // Ending scissor mode also draws what is still batched, so the last shapes keep their clip
        // and are in the framebuffer before a screenshot reads it.
        Raylib_cs.Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        if (ScreenshotPath is { } path)
        {
            // Cleared before saving, so a failed save is not tried again every frame.
            ScreenshotPath = null;
            Save(path);
        }

        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose() => _textures.Dispose();

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest: 0xFF0000FF becomes R 255, G 0, B 0, A
    /// 255.
    /// </summary>
    private static RaylibColor ToRaylib(Engine.UI.Color color)
    {
        var rgba = color.ToRgba32();
        return new RaylibColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }

    /// <summary>
    /// Local y runs opposite to the texture's v, hence the 1 minus: with size (100, 50), the point
    /// (0, 50) gets v 0, the picture's first row. A zero side gives coordinate 0 instead of
    /// dividing by zero. The texture coordinate must be set before the vertex it belongs to.
    /// </summary>
    private static void Vertex(in Matrix3x2 transform, Vector2 local, Vector2 size)
    {
        var screen = Vector2.Transform(local, transform);
        Rlgl.TexCoord2f(size.X > 0 ? local.X / size.X : 0, size.Y > 0 ? 1 - local.Y / size.Y : 0);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private static void SetClip(in DrawCommand command)
    {
        // Geometry already queued belongs to the old clip, so it is drawn before the scissor
        // changes.
        Rlgl.DrawRenderBatchActive();
        if (!command.HasClip)
        {
            Raylib_cs.Raylib.EndScissorMode();
            return;
        }

        var clip = command.Clip;
        var left = (int)MathF.Floor(clip.Left);
        var top = (int)MathF.Floor(clip.Top);
        // Edges round outward so partly covered pixels stay visible: left 10.4 and right 20.2 give
        // x 10 and width 11.
        Raylib_cs.Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(clip.Right) - left, (int)MathF.Ceiling(clip.Bottom) - top);
    }

    private void DrawShape(in DrawCommand command)
    {
        var color = ToRaylib(command.Color);
        // Untextured shapes use the library's default white texture, so the same path draws them
        // in their plain colour.
        var texture = command.Texture is { } source ? _textures.Get(source).Id : Rlgl.GetTextureIdDefault();
        var size = command.Size;
        var transform = command.Transform;
        Rlgl.SetTexture(texture);
        if (command.Radius <= 0)
        {
            // Makes room before Begin, so a full batch is flushed between shapes and not in the
            // middle of one.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(transform, new Vector2(0, size.Y), size);
            Vertex(transform, Vector2.Zero, size);
            Vertex(transform, new Vector2(size.X, 0), size);
            Vertex(transform, size, size);
            Rlgl.End();
            return;
        }

        // A fan of triangles from the centre to the outline, with each corner an arc.
        var pixels = command.Radius * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        // About one segment per three pixels of on-screen radius, where the root of the
        // determinant is the transform's average scale. Radius 8 at scale 2 is 16 pixels, so 6
        // segments, 28 outline points and 84 vertices.
        var segments = Math.Clamp((int)MathF.Ceiling(pixels / 3), 2, 16);
        var count = Outline(size, command.Radius, segments);
        var centre = size / 2;
        Rlgl.CheckRenderBatchLimit(count * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < count; i++)
        {
            Vertex(transform, centre, size);
            Vertex(transform, _outline[i], size);
            // The modulo joins the last point to the first and closes the fan.
            Vertex(transform, _outline[(i + 1) % count], size);
        }

        Rlgl.End();
    }

    /// <summary>The outline of a rounded rect, corner by corner, counter-clockwise from the bottom-right.</summary>
    private int Outline(Vector2 size, float radius, int segments)
    {
        // Each entry is an arc's centre and its starting angle; every arc sweeps a quarter turn.
        ReadOnlySpan<(float X, float Y, float Start)> corners =
        [
            (size.X - radius, radius, -MathF.PI / 2),
            (size.X - radius, size.Y - radius, 0),
            (radius, size.Y - radius, MathF.PI / 2),
            (radius, radius, MathF.PI),
        ];
        var n = 0;
        foreach (var (x, y, start) in corners)
        {
            // Both ends of the arc are included, so a corner has segments + 1 points, and the
            // straight sides come from joining one arc's end to the next one's start.
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + MathF.PI / 2 * s / segments;
                _outline[n++] = new Vector2(x + MathF.Cos(angle) * radius, y + MathF.Sin(angle) * radius);
            }
        }

        return n;
    }

    private void DrawGlyphs(DrawList drawList, in DrawCommand command)
    {
        var glyphs = drawList.Glyphs;
        TextureSource? page = null;
        var width = 1f;
        var height = 1f;
        for (var i = command.GlyphStart; i < command.GlyphStart + command.GlyphCount; i++)
        {
            var quad = glyphs[i];
            // The texture is set only when the page changes, so a run of glyphs on one page shares
            // it.
            if (!ReferenceEquals(quad.Page, page))
            {
                page = quad.Page;
                Rlgl.SetTexture(_textures.Get(page).Id);
                (width, height) = (page.Width, page.Height);
            }

            var color = ToRaylib(quad.Color);
            // Source pixels become fractions of the page: x 128 with width 16 on a 512-wide page
            // spans 0.25 to 0.28125. Unlike in Vertex, v is not flipped.
            float u0 = quad.SourceX / width, v0 = quad.SourceY / height;
            float u1 = (quad.SourceX + quad.SourceWidth) / width, v1 = (quad.SourceY + quad.SourceHeight) / height;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(quad.TopLeft.X, quad.TopLeft.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(quad.BottomLeft.X, quad.BottomLeft.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(quad.BottomRight.X, quad.BottomRight.Y);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(quad.TopRight.X, quad.TopRight.Y);
            Rlgl.End();
        }
    }

    /// <summary>
    /// Creates the target folder if needed. A refused export or a file error is logged and the
    /// frame goes on.
    /// </summary>
    private static void Save(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            var saved = Raylib_cs.Raylib.ExportImage(image, path);
            Raylib_cs.Raylib.UnloadImage(image);
            if (saved)
            {
                Log.Info($"Screenshot saved to {path}");
            }
            else
            {
                Log.Error($"Screenshot could not be saved to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be saved to {path}: {e.Message}");
        }
    }
}
