using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// Text in a rect: font size in canvas units, alignment, wrapping, auto-size, overflow, and rich
/// text (see <see cref="RichText"/>) unless <see cref="RichText"/> is off. Layouts are cached
/// until the text, the size or a setting changes. Glyphs are rasterised at the pixel size they
/// are drawn at. Main thread only.
/// </summary>
public sealed class Label : Graphic, ILayoutElement, Engine.Localization.ITextTarget
{
    private const float EPSILON = 0.01f;

    private string _text = "";
    private int _version;
    private bool _richText = true;
    private ParsedText _parsed = new();
    private int _parsedVersion = -1;
    private TextLayout _display = new();
    private TextLayout _measureWidth = new();
    private TextLayout _measureHeight = new();
    private TextLayout _scratch = new();
    private (int Version, TextSettings Settings, float Min, float Max, float Result) _autoSize = (-1, default, 0, 0, 0);

    /// <summary>The text, with markup when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!string.Equals(value, _text, StringComparison.Ordinal))
            {
                _text = value;
                _version++;
            }
        }
    }

    /// <summary>Size in canvas units (the em); 36 unless set.</summary>
    public float FontSize { get; set; } = 36;

    public bool Bold { get; set; }

    /// <summary>Whether markup is read; off, the text shows exactly as it is.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (value != _richText)
            {
                _richText = value;
                _version++;
            }
        }
    }

    public bool Wrap { get; set; } = true;

    public ETextOverflow Overflow { get; set; } = ETextOverflow.Overflow;

    public EHorizontalAlignment Alignment { get; set; } = EHorizontalAlignment.Left;

    public EVerticalAlignment VerticalAlignment { get; set; } = EVerticalAlignment.Top;

    /// <summary>A multiplier on the font's line height.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Shrinks or grows the size, between <see cref="AutoSizeMin"/> and <see cref="AutoSizeMax"/>, to the largest whole size that fits the rect.</summary>
    public bool AutoSize { get; set; }

    public float AutoSizeMin { get; set; } = 18;

    public float AutoSizeMax { get; set; } = 72;

    /// <summary>Moves the text inside its rect (an input field scrolls its text with it), in canvas units.</summary>
    public Vector2 ContentOffset { get; set; }

    /// <summary>The text as shown: markup removed.</summary>
    public string PlainText => Parsed.Plain;

    public ParsedText Parsed
    {
        get
        {
            if (_parsedVersion != _version)
            {
                Engine.Text.RichText.Parse(_text, _richText, _parsed);
                _parsedVersion = _version;
            }

            return _parsed;
        }
    }

    /// <summary>The size the text is laid out at: <see cref="FontSize"/>, or the fitted size with auto-size.</summary>
    public float RenderedFontSize => EffectiveFontSize(Rect.Size);

    public float MinWidth => 0;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth => Measure(_measureWidth, Settings(float.PositiveInfinity, float.PositiveInfinity, false, FontSize, ETextOverflow.Overflow)).Width;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    /// <summary>The height of the whole text wrapped at the rect's current width.</summary>
    public float PreferredHeight => GetPreferredHeight(Rect.Size.X);

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    internal FontLibrary Fonts => UiSystem.Of(Runtime).Fonts;

    /// <summary>What an input field draws on its text: selection, caret.</summary>
    internal TextDecoration? Decoration { get; set; }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The height of the whole text wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width) =>
        Measure(_measureHeight, Settings(width, float.PositiveInfinity, Wrap, FontSize, ETextOverflow.Overflow)).Height;

    /// <summary>The layout for the rect's current size, as drawn.</summary>
    public TextLayout GetLayout() => GetLayout(Rect.Size);

    /// <summary>The layout for a rect of <paramref name="size"/>.</summary>
    public TextLayout GetLayout(Vector2 size) =>
        Measure(_display, Settings(size.X, size.Y, Wrap, EffectiveFontSize(size), Overflow));

    /// <summary>The id of the link under a screen point, or null when the point is on no link.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        var parsed = Parsed;
        if (parsed.Links.Count == 0)
        {
            return null;
        }

        var local = ScreenToText(screenPoint, out var layout);
        foreach (var glyph in layout.Glyphs)
        {
            var link = parsed.Runs[glyph.Run].Link;
            if (link < 0)
            {
                continue;
            }

            var line = layout.Lines[glyph.Line];
            var x0 = line.Left + glyph.X;
            if (local.X >= x0 && local.X <= x0 + glyph.Advance && local.Y >= line.Top && local.Y <= line.Top + line.Height)
            {
                return parsed.Links[link];
            }
        }

        return null;
    }

    /// <summary>The character index of the shown text nearest to a screen point (for placing a caret).</summary>
    public int IndexAt(Vector2 screenPoint)
    {
        var local = ScreenToText(screenPoint, out var layout);
        return layout.IndexAt(local.X, local.Y);
    }

    /// <summary>The caret's x for a character index, in the rect's local units from its left edge, before <see cref="ContentOffset"/>.</summary>
    public float CaretOffset(int index)
    {
        var layout = GetLayout();
        return layout.CaretX(index, out _);
    }

    protected internal override void OnCloned(Component original)
    {
        _parsed = new ParsedText();
        _parsedVersion = -1;
        _display = new TextLayout();
        _measureWidth = new TextLayout();
        _measureHeight = new TextLayout();
        _scratch = new TextLayout();
        _autoSize = (-1, default, 0, 0, 0);
        Decoration = null;
    }

    protected internal override void Draw(DrawContext context)
    {
        var size = context.Size;
        var layout = GetLayout(size);
        var decoration = Decoration;
        if (layout.Glyphs.Count == 0 && decoration is not { CaretVisible: true })
        {
            return;
        }

        var origin = TextOrigin(size, context.Min, layout);
        if (decoration != null)
        {
            DrawSelection(context, layout, origin, decoration);
        }

        var parsed = Parsed;
        var list = context.List;
        var first = list.GlyphCount;
        var ppu = context.PixelsPerUnit;
        var world = context.World;
        var snap = world.M12 == 0 && world.M21 == 0 && MathF.Abs(MathF.Abs(world.M11) - MathF.Abs(world.M22)) < 1e-4f;
        var atlas = Fonts.Atlas;
        var baseColor = DrawColor;
        var bounds = RectangleF.Empty;
        var glyphs = layout.Glyphs;
        for (var g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            if (glyph.IsWhitespace)
            {
                continue;
            }

            var pixelSize = Math.Max(1, (int)MathF.Round(glyph.Size * ppu));
            var bitmap = atlas.Get(glyph.Face, glyph.Glyph, pixelSize);
            if (bitmap.Page == null)
            {
                continue;
            }

            var line = layout.Lines[glyph.Line];
            var unitsPerPixel = glyph.Size / Math.Min(pixelSize, GlyphAtlas.MAX_PIXEL_SIZE);
            var pen = new Vector2(origin.X + line.Left + glyph.X, origin.Y - line.Baseline);
            var topLeft = new Vector2(pen.X + bitmap.OffsetX * unitsPerPixel, pen.Y - bitmap.OffsetY * unitsPerPixel);
            var extent = new Vector2(bitmap.Width * unitsPerPixel, bitmap.Height * unitsPerPixel);
            Vector2 tl, tr, br, bl;
            if (snap && pixelSize <= GlyphAtlas.MAX_PIXEL_SIZE)
            {
                tl = Vector2.Transform(topLeft, world);
                tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                tr = tl + new Vector2(bitmap.Width, 0);
                br = tl + new Vector2(bitmap.Width, bitmap.Height);
                bl = tl + new Vector2(0, bitmap.Height);
            }
            else
            {
                tl = Vector2.Transform(topLeft, world);
                tr = Vector2.Transform(topLeft + new Vector2(extent.X, 0), world);
                br = Vector2.Transform(topLeft + new Vector2(extent.X, -extent.Y), world);
                bl = Vector2.Transform(topLeft + new Vector2(0, -extent.Y), world);
            }

            var glyphBounds = RectangleF.FromLTRB(
                MathF.Min(MathF.Min(tl.X, tr.X), MathF.Min(br.X, bl.X)),
                MathF.Min(MathF.Min(tl.Y, tr.Y), MathF.Min(br.Y, bl.Y)),
                MathF.Max(MathF.Max(tl.X, tr.X), MathF.Max(br.X, bl.X)),
                MathF.Max(MathF.Max(tl.Y, tr.Y), MathF.Max(br.Y, bl.Y)));
            if (!context.Cull(glyphBounds, out var visible))
            {
                continue;
            }

            var run = parsed.Runs[glyph.Run];
            var color = run.HasColor ? run.Color.WithAlpha(run.Color.A * Color.A) * Tint : baseColor;
            color = color.WithAlpha(color.A * context.Alpha);
            bounds = bounds.IsEmpty ? visible : RectangleF.Union(bounds, visible);
            list.AddGlyph(new GlyphQuad
            {
                Page = bitmap.Page,
                TopLeft = tl,
                TopRight = tr,
                BottomRight = br,
                BottomLeft = bl,
                SourceX = bitmap.X,
                SourceY = bitmap.Y,
                SourceWidth = bitmap.Width,
                SourceHeight = bitmap.Height,
                Color = color,
            });
        }

        var count = list.GlyphCount - first;
        if (count > 0)
        {
            list.Add(new DrawCommand
            {
                Kind = EDrawKind.Glyphs,
                Transform = world,
                Size = size,
                Color = baseColor,
                GlyphStart = first,
                GlyphCount = count,
                HasClip = context.HasClip,
                Clip = context.Clip,
                Bounds = bounds,
                Source = context.Object,
                Text = parsed.Plain,
            });
        }

        if (decoration is { CaretVisible: true })
        {
            DrawCaret(context, layout, origin, decoration);
        }
    }

    private static void DrawSelection(DrawContext context, TextLayout layout, Vector2 origin, TextDecoration decoration)
    {
        if (decoration.SelectionStart == decoration.SelectionEnd)
        {
            return;
        }

        var x0 = layout.CaretX(decoration.SelectionStart, out var line0);
        var x1 = layout.CaretX(decoration.SelectionEnd, out var line1);
        if (line0 != line1 || layout.Lines.Count == 0)
        {
            return;
        }

        var line = layout.Lines[line0];
        var min = new Vector2(origin.X + MathF.Min(x0, x1), origin.Y - line.Top - line.Height);
        context.AddShape(min, new Vector2(MathF.Abs(x1 - x0), line.Height), decoration.SelectionColor, 0, null);
    }

    private void DrawCaret(DrawContext context, TextLayout layout, Vector2 origin, TextDecoration decoration)
    {
        var x = layout.CaretX(decoration.Caret, out var lineIndex);
        float top, height;
        if (layout.Lines.Count > 0)
        {
            var line = layout.Lines[lineIndex];
            (top, height) = (line.Top, line.Height);
        }
        else
        {
            (top, height) = (0, Fonts.Face(Bold).LineHeight * FontSize);
        }

        var min = new Vector2(origin.X + x - decoration.CaretWidth / 2, origin.Y - top - height);
        context.AddShape(min, new Vector2(decoration.CaretWidth, height), decoration.CaretColor, 0, null);
    }

    /// <summary>The top-left of the text block in the rect's local space (y up).</summary>
    private Vector2 TextOrigin(Vector2 size, Vector2 min, TextLayout layout)
    {
        var height = layout.Lines.Count > 0 ? layout.Height : Fonts.Face(Bold).LineHeight * layout.Settings.FontSize;
        var free = size.Y - height;
        var down = VerticalAlignment switch
        {
            EVerticalAlignment.Middle => free / 2,
            EVerticalAlignment.Bottom => free,
            _ => 0,
        };
        return new Vector2(min.X, min.Y + size.Y - down) + ContentOffset;
    }

    /// <summary>A screen point in the text's space (x right from the block's left, y down from its top).</summary>
    private Vector2 ScreenToText(Vector2 screenPoint, out TextLayout layout)
    {
        var world = UiTransform.LocalToScreen(SceneObject, out var size, out _);
        layout = GetLayout(size);
        if (!Matrix3x2.Invert(world, out var inverse))
        {
            return new Vector2(float.NaN);
        }

        var local = Vector2.Transform(screenPoint, inverse);
        var origin = TextOrigin(size, -Rect.Pivot * size, layout);
        return new Vector2(local.X - origin.X, origin.Y - local.Y);
    }

    private TextSettings Settings(float width, float height, bool wrap, float fontSize, ETextOverflow overflow) =>
        new(fontSize, Bold, wrap, width, overflow == ETextOverflow.Overflow ? float.PositiveInfinity : height, Alignment, LineSpacing, overflow);

    private float EffectiveFontSize(Vector2 size)
    {
        if (!AutoSize)
        {
            return FontSize;
        }

        var probe = Settings(size.X, size.Y, Wrap, 0, ETextOverflow.Overflow);
        if (_autoSize.Version == _version && _autoSize.Settings == probe && _autoSize.Min == AutoSizeMin && _autoSize.Max == AutoSizeMax)
        {
            return _autoSize.Result;
        }

        var parsed = Parsed;
        var fonts = Fonts;
        int low = (int)MathF.Ceiling(AutoSizeMin), high = (int)MathF.Floor(AutoSizeMax), best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            _scratch.Build(parsed, fonts, probe with { FontSize = mid });
            var fits = _scratch.Height <= size.Y + EPSILON && (Wrap ? !_scratch.BrokeWord : _scratch.Width <= size.X + EPSILON);
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        _autoSize = (_version, probe, AutoSizeMin, AutoSizeMax, best);
        return best;
    }

    private TextLayout Measure(TextLayout cache, TextSettings settings)
    {
        var parsed = Parsed;
        if (cache.SourceVersion != _version || cache.Settings != settings || cache.Text != parsed)
        {
            cache.Build(parsed, Fonts, settings);
            cache.SourceVersion = _version;
        }

        return cache;
    }
}
