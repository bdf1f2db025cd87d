using Engine.Platform;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// One TrueType face, measured and rasterised in managed code. Metrics are per unit of font
/// size (the em), so text measures the same with and without a window. A codepoint the face
/// lacks maps to its fallback glyph (the face's box glyph). The bytes pass <see cref="FontCheck"/>
/// before the rasteriser sees them; glyphs the check refused are treated as missing and draw
/// nothing. Main thread only.
/// </summary>
public sealed class FontFace
{
    private static int _nextId;

    private readonly StbTrueType.stbtt_fontinfo? _info;
    private readonly float _emScale;
    private readonly int _glyphCount;
    private readonly bool[] _badGlyphs = [];
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly Dictionary<int, float> _advances = [];
    private readonly Dictionary<long, float> _kerning = [];

    private unsafe FontFace(string name, byte[]? data, int index)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        if (data == null)
        {
            return;
        }

        FontStructure structure;
        try
        {
            structure = FontCheck.Check(data, index);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"'{name}' is not a usable TrueType font: {e.Message}.", e);
        }

        _info = StbTrueType.CreateFont(data, structure.Start) ?? throw new InvalidDataException($"'{name}' is not a TrueType font.");
        _glyphCount = structure.GlyphCount;
        _badGlyphs = structure.BadGlyphs;
        if (!structure.KernTableUsable)
        {
            _info.kern = 0;
        }

        if (!structure.PositioningUsable)
        {
            _info.gpos = 0;
        }

        if (structure.BadGlyphCount > 0 || !structure.KernTableUsable || !structure.PositioningUsable)
        {
            Log.Warning($"Font '{name}': {structure.BadGlyphCount} damaged glyphs left out{(structure.KernTableUsable && structure.PositioningUsable ? "" : ", kerning off")}");
        }

        _emScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, 1);
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent * _emScale;
        Descent = -descent * _emScale;
        LineGap = lineGap * _emScale;
    }

    public string Name { get; }

    /// <summary>A small number unique in the process; glyph caches key on it.</summary>
    public int Id { get; }

    /// <summary>True for the stand-in of a font that could not be loaded: everything measures zero.</summary>
    public bool IsEmpty => _info == null;

    /// <summary>Height above the baseline, per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive), per unit of size.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Distance between baselines of single-spaced lines, per unit of size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The face that stands in for a font that could not be loaded.</summary>
    public static FontFace Empty(string name) => new(name, null, 0);

    /// <summary>A face from font bytes (<paramref name="index"/> picks a font of a collection); throws <see cref="InvalidDataException"/> with the reason when they are not a usable font.</summary>
    public static FontFace FromBytes(string name, byte[] data, int index = 0) => new(name, data, index);

    /// <summary>Loads a TTF file; a missing or broken file is logged and gives an empty face.</summary>
    public static FontFace Load(string path) => TryLoad(path) ?? Empty(Path.GetFileNameWithoutExtension(path));

    /// <summary>Loads a font file (or one font of a collection); a missing or broken file is logged and gives null.</summary>
    public static FontFace? TryLoad(string path, int index = 0)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return new FontFace(name, File.ReadAllBytes(path), index);
        }
        catch (Exception e)
        {
            Log.Error($"Font '{path}' could not be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the face has a glyph of its own for the codepoint.</summary>
    public bool Covers(int codepoint) => GlyphFor(codepoint) != 0;

    /// <summary>The glyph for a codepoint; the fallback glyph (index 0) when the face lacks it or its outline is damaged.</summary>
    public int GlyphFor(int codepoint)
    {
        if (_info == null)
        {
            return 0;
        }

        if (!_glyphs.TryGetValue(codepoint, out var glyph))
        {
            glyph = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            glyph = IsUsable(glyph) ? glyph : 0;
            _glyphs[codepoint] = glyph;
        }

        return glyph;
    }

    /// <summary>The pen advance of a glyph, per unit of size.</summary>
    public unsafe float Advance(int glyph)
    {
        if (_info == null || (uint)glyph >= (uint)_glyphCount)
        {
            return 0;
        }

        if (!_advances.TryGetValue(glyph, out var advance))
        {
            int width, bearing;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &width, &bearing);
            advance = width * _emScale;
            _advances[glyph] = advance;
        }

        return advance;
    }

    /// <summary>The kerning between two glyphs, per unit of size (negative pulls them together).</summary>
    public float Kerning(int left, int right)
    {
        if (_info == null || (uint)left >= (uint)_glyphCount || (uint)right >= (uint)_glyphCount)
        {
            return 0;
        }

        var key = ((long)left << 32) | (uint)right;
        if (!_kerning.TryGetValue(key, out var kern))
        {
            kern = StbTrueType.stbtt_GetGlyphKernAdvance(_info, left, right) * _emScale;
            _kerning[key] = kern;
        }

        return kern;
    }

    /// <summary>The pixel box of a glyph drawn at <paramref name="pixelSize"/>, relative to the pen on the baseline (y down).</summary>
    internal unsafe (int X0, int Y0, int X1, int Y1) BitmapBox(int glyph, float pixelSize)
    {
        if (_info == null || !IsUsable(glyph))
        {
            return default;
        }

        var scale = pixelSize * _emScale;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Rasterises a glyph's coverage into <paramref name="target"/> at the given offset and row stride.</summary>
    internal unsafe void Rasterize(int glyph, float pixelSize, byte[] target, int offset, int width, int height, int stride)
    {
        if (_info == null || width <= 0 || height <= 0 || !IsUsable(glyph))
        {
            return;
        }

        var scale = pixelSize * _emScale;
        fixed (byte* pixels = target)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, pixels + offset, width, height, stride, scale, scale, glyph);
        }
    }

    private bool IsUsable(int glyph) => (uint)glyph < (uint)_glyphCount && !_badGlyphs[glyph];
}
