using Engine.Platform;

namespace Engine.Text;

/// <summary>
/// The faces the UI draws with (regular and bold), the glyph atlas they share, and the fallback
/// chain for characters they lack, glyph by glyph: the bundled emoji-and-symbols font, then the
/// system's fonts. The box glyph is drawn only for a character no font has. The default library
/// reads the fonts from the content folder once per process; a damaged UI face is replaced by the
/// next one that reads. Main thread only.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The regular UI face in content/fonts.</summary>
    public const string REGULAR_FILE = "Lato-Regular.ttf";

    /// <summary>The bold UI face in content/fonts.</summary>
    public const string BOLD_FILE = "Lato-Bold.ttf";

    /// <summary>The emoji-and-symbols face in content/fonts, read on the first character the UI faces lack.</summary>
    public const string SYMBOLS_FILE = "Symbola.ttf";

    private static FontLibrary? _default;

    private readonly IFontFallback[] _fallbacks;
    private readonly Dictionary<int, FontFace?> _fallbackFaces = [];

    public FontLibrary(FontFace regular, FontFace bold, params IFontFallback[] fallbacks)
    {
        Regular = regular;
        Bold = bold;
        _fallbacks = fallbacks;
    }

    /// <summary>The library loaded from <see cref="Application.ContentPath"/>/fonts on first use.</summary>
    /// <remarks>The fonts also travel next to the engine, so a content folder without fonts (tests) still measures text.</remarks>
    public static FontLibrary Default => _default ??= LoadFrom(FontFolder());

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>False when no bundled font could be read: then no text can be drawn at all.</summary>
    public bool IsUsable => !Regular.IsEmpty;

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// The face and glyph that draw <paramref name="codepoint"/> in text set in <paramref name="face"/>:
    /// that face when it has the character, else the first fallback that has it, else the face's
    /// box glyph.
    /// </summary>
    public FontFace Resolve(FontFace face, int codepoint, out int glyph)
    {
        glyph = face.GlyphFor(codepoint);
        if (glyph != 0 || _fallbacks.Length == 0)
        {
            return face;
        }

        if (!_fallbackFaces.TryGetValue(codepoint, out var fallback))
        {
            foreach (var source in _fallbacks)
            {
                fallback = source.FaceFor(codepoint);
                if (fallback != null && fallback.GlyphFor(codepoint) != 0)
                {
                    break;
                }

                fallback = null;
            }

            _fallbackFaces[codepoint] = fallback;
        }

        if (fallback == null)
        {
            return face;
        }

        glyph = fallback.GlyphFor(codepoint);
        return fallback;
    }

    /// <summary>
    /// Loads the UI faces from a folder, with the bundled symbols font and the system's fonts as
    /// fallbacks. A damaged or missing UI face is logged and the other one stands in; with neither,
    /// the symbols font does; with none, every face is empty and <see cref="IsUsable"/> is false.
    /// </summary>
    public static FontLibrary LoadFrom(string folder, bool systemFonts = true)
    {
        var regular = FontFace.TryLoad(Path.Combine(folder, REGULAR_FILE));
        var bold = FontFace.TryLoad(Path.Combine(folder, BOLD_FILE));
        var symbolsPath = Path.Combine(folder, SYMBOLS_FILE);
        var symbols = new BundledFontFallback(symbolsPath);
        if (regular == null && bold == null && FontFace.TryLoad(symbolsPath) is { } stand)
        {
            regular = stand;
            symbols = new BundledFontFallback(stand);
        }

        regular ??= bold;
        bold ??= regular;
        if (regular == null || bold == null)
        {
            Log.Error($"No font in '{folder}' could be read");
            return new FontLibrary(FontFace.Empty(REGULAR_FILE), FontFace.Empty(BOLD_FILE));
        }

        IFontFallback[] fallbacks = systemFonts ? [symbols, new SystemFontFallback()] : [symbols];
        return new FontLibrary(regular, bold, fallbacks);
    }

    private static string FontFolder()
    {
        var content = Path.Combine(Application.ContentPath, "fonts");
        return Directory.Exists(content) ? content : Path.Combine(AppContext.BaseDirectory, "content", "fonts");
    }
}
