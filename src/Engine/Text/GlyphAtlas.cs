namespace Engine.Text;

/// <summary>
/// Glyphs rasterised at the pixel size they are drawn at, packed into pages on first use.
/// A backend uploads a page again when its <see cref="Rendering.TextureSource.Version"/> changes.
/// Main thread only.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>The side of a page, in pixels.</summary>
    public const int PAGE_SIZE = 1024;

    /// <summary>The largest pixel size glyphs are rasterised at; bigger text is drawn scaled up.</summary>
    public const int MAX_PIXEL_SIZE = 320;

    private readonly List<AtlasPage> _pages = [];
    private readonly Dictionary<long, GlyphBitmap> _glyphs = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>How many glyph bitmaps have been made so far.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>The bitmap of a glyph at a whole pixel size (clamped to 1..<see cref="MAX_PIXEL_SIZE"/>), rasterising it on first use.</summary>
    public GlyphBitmap Get(FontFace face, int glyph, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MAX_PIXEL_SIZE);
        var key = ((long)face.Id << 40) | ((long)pixelSize << 24) | (uint)(glyph & 0xFFFFFF);
        if (_glyphs.TryGetValue(key, out var bitmap))
        {
            return bitmap;
        }

        bitmap = Rasterize(face, glyph, pixelSize);
        _glyphs[key] = bitmap;
        return bitmap;
    }

    private GlyphBitmap Rasterize(FontFace face, int glyph, int pixelSize)
    {
        var (x0, y0, x1, y1) = face.BitmapBox(glyph, pixelSize);
        int width = x1 - x0, height = y1 - y0;
        if (width <= 0 || height <= 0)
        {
            return new GlyphBitmap(null, 0, 0, 0, 0, x0, y0);
        }

        var page = _pages.Count > 0 ? _pages[^1] : null;
        int x = 0, y = 0;
        if (page == null || !page.TryAllocate(width, height, out x, out y))
        {
            page = new AtlasPage(PAGE_SIZE);
            _pages.Add(page);
            if (!page.TryAllocate(width, height, out x, out y))
            {
                return new GlyphBitmap(null, 0, 0, 0, 0, x0, y0);
            }
        }

        face.Rasterize(glyph, pixelSize, page.Pixels, y * page.Width + x, width, height, page.Width);
        page.MarkRows(y, y + height);
        return new GlyphBitmap(page, x, y, width, height, x0, y0);
    }
}
