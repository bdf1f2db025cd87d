using BenchmarkDotNet.Attributes;
using Engine.Text;
using StbTrueTypeSharp;

namespace Quendale.Bench;

/// <summary>
/// What the font check and the fallback chain cost: loading a face from its bytes (check plus
/// rasteriser set-up) against the rasteriser's set-up alone, and laying out one line of a name
/// list with and without emoji once the glyphs are known (the per-frame cost of a rebuilt label).
/// <c>dotnet run -c Release --project bench -- --filter '*FontBench*'</c>
/// </summary>
[MemoryDiagnoser]
public class FontBench
{
    private const string PLAIN = "Anna, Bảo, Chloé, Dmitri and Eszter vote";
    private const string EMOJI = "Anna 😀, Bảo 🎉, Chloé ❤️, Dmitri 👍 vote";

    private byte[] _regular = [];
    private byte[] _symbols = [];
    private FontLibrary _fonts = null!;
    private readonly TextLayout _layout = new();
    private readonly ParsedText _plain = new();
    private readonly ParsedText _emoji = new();
    private TextSettings _settings;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        _regular = File.ReadAllBytes(Path.Combine(folder, FontLibrary.REGULAR_FILE));
        _symbols = File.ReadAllBytes(Path.Combine(folder, FontLibrary.SYMBOLS_FILE));
        _fonts = FontLibrary.LoadFrom(folder, systemFonts: false);
        RichText.Parse(PLAIN, false, _plain);
        RichText.Parse(EMOJI, false, _emoji);
        _settings = new TextSettings(40, false, true, 900, float.PositiveInfinity, EHorizontalAlignment.Left, 1, ETextOverflow.Overflow);
        _layout.Build(_emoji, _fonts, _settings);
    }

    [Benchmark]
    public FontFace LoadUiFont() => FontFace.FromBytes("regular", _regular);

    [Benchmark]
    public StbTrueType.stbtt_fontinfo? RasteriserSetUpOnly() => StbTrueType.CreateFont(_regular, 0);

    [Benchmark]
    public FontFace LoadSymbolsFont() => FontFace.FromBytes("symbols", _symbols);

    [Benchmark]
    public int LayOutPlainLine()
    {
        _layout.Build(_plain, _fonts, _settings);
        return _layout.Glyphs.Count;
    }

    [Benchmark]
    public int LayOutLineWithEmoji()
    {
        _layout.Build(_emoji, _fonts, _settings);
        return _layout.Glyphs.Count;
    }
}
