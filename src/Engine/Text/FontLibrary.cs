using Engine.Platform;

namespace Engine.Text;

/// <summary>
/// The faces the UI draws with (regular and bold) and the glyph atlas they share. The default
/// library reads the UI font from the content folder once per process. Main thread only.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The regular UI face in content/fonts.</summary>
    public const string REGULAR_FILE = "Lato-Regular.ttf";

    /// <summary>The bold UI face in content/fonts.</summary>
    public const string BOLD_FILE = "Lato-Bold.ttf";

    private static FontLibrary? _default;

    public FontLibrary(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The library loaded from <see cref="Application.ContentPath"/>/fonts on first use.</summary>
    /// <remarks>The fonts also travel next to the engine, so a content folder without fonts (tests) still measures text.</remarks>
    public static FontLibrary Default => _default ??= LoadFrom(FontFolder());

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public GlyphAtlas Atlas { get; } = new();

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Loads the two UI faces from a folder; a missing face is logged and measures zero.</summary>
    public static FontLibrary LoadFrom(string folder) =>
        new(FontFace.Load(Path.Combine(folder, REGULAR_FILE)), FontFace.Load(Path.Combine(folder, BOLD_FILE)));

    private static string FontFolder()
    {
        var content = Path.Combine(Application.ContentPath, "fonts");
        return Directory.Exists(content) ? content : Path.Combine(AppContext.BaseDirectory, "content", "fonts");
    }
}
