/*
 * Checks which font supplies a glyph when the UI face has none, working on real font files and
 * taking glyph 0 as the sign that nothing was found. Library wraps one fallback in a FontLibrary,
 * and the tests then call Resolve, which returns a face and hands out the glyph. For system fonts,
 * FakeLister writes a script that stands in for the listing program, so the fonts installed on the
 * machine do not affect the result. The damaged-face test goes through FontLibrary.LoadFrom
 * instead, on a temporary folder of whole and cut files.
 */
using System.Numerics;
using Engine.Tests.Storage;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

/// <summary>
/// Characters the UI faces lack come from the next font of the chain, glyph by glyph; the box is
/// drawn only for what no font has; damaged UI faces give way to the next bundled one.
/// </summary>
public sealed class FontFallbackTests
{
    /// <summary>
    /// Above 0xFFFF, so it is passed as a whole code point; in a string it takes two chars.
    /// </summary>
    private const int GRIN = 0x1F600;
    private const int UNASSIGNED = 0x0378;

    [Fact]
    public void EmojiComeFromTheSymbolsFontWhichIsReadOnlyOnTheFirstMiss()
    {
        var symbols = new BundledFontFallback(Path.Combine(FontBytes.Folder, FontLibrary.SYMBOLS_FILE));
        var fonts = Library(symbols);

        Assert.Same(fonts.Regular, fonts.Resolve(fonts.Regular, 'é', out _));
        // Must come before the grin is resolved: 'é' is in the regular face, so nothing has needed
        // the symbols file yet.
        Assert.False(symbols.IsLoaded);

        var grin = fonts.Resolve(fonts.Regular, GRIN, out var glyph);
        Assert.True(symbols.IsLoaded);
        Assert.NotSame(fonts.Regular, grin);
        Assert.NotEqual(0, glyph);
        Assert.Equal(FontLibrary.SYMBOLS_FILE, grin.Name + ".ttf");

        // When no font has the character, the face that was asked for comes back with glyph 0,
        // here bold rather than regular.
        Assert.Same(fonts.Bold, fonts.Resolve(fonts.Bold, UNASSIGNED, out var box));
        Assert.Equal(0, box);
    }

    [Fact]
    public void AnEmojiInALabelIsDrawnWithoutChangingTheLineOrTheBox()
    {
        var ui = new UiFixture(1080, 1920);
        var withEmoji = UiFactory.Label(ui.Root, "A", "Mai 😀❤️", 60, new Vector2(900, 200));
        var plain = UiFactory.Label(ui.Root, "B", "Mai", 60, new Vector2(900, 200));
        ui.Frame();

        var layout = withEmoji.GetLayout();
        var fonts = ui.Ui.Fonts;
        Assert.Equal(plain.PreferredHeight, withEmoji.PreferredHeight, 3);
        var drawn = layout.Glyphs.Where(g => !g.IsWhitespace).ToList();
        // M, a, i, the grin and the heart make five. The space and the variation selector after
        // the heart must both count as whitespace, or there would be more.
        Assert.Equal(5, drawn.Count);
        Assert.All(drawn, g => Assert.NotEqual(0, g.Glyph));
        Assert.Equal(2, drawn.Count(g => g.Face != fonts.Regular));
        // Start indexes the parsed text. The selector keeps its own entry in the layout, but with
        // no advance, so it leaves no gap.
        var selector = layout.Glyphs.Single(g => withEmoji.Parsed.Plain[g.Start] == '\uFE0F');
        Assert.Equal(0, selector.Advance);
        // Five quads from this label and three from the plain one.
        Assert.Equal(8, ui.Ui.DrawList.Glyphs.Count(q => q.SourceWidth > 0));
    }

    /// <summary>
    /// The names in braces become real paths inside the test. Among the garbage lines, one has no
    /// tabs, one has a relative path and one has no number after the path; none of them may yield a
    /// font.
    /// </summary>
    public static TheoryData<string, string, bool> SystemListings => new()
    {
        // what the listing program prints, which font it names, whether the grin is found there
        { "symbols", "{symbols}\t0\tRegular\n", true },
        { "a damaged file first", "{damaged}\t0\tRegular\n{symbols}\t0\tBook\n", true },
        { "a font without it", "{regular}\t0\tRegular\n", false },
        { "garbage lines", "no tabs here\nrelative/path.ttf\t0\tRegular\n{symbols}\tx\n", false },
        { "nothing", "", false },
    };

    [Theory]
    [MemberData(nameof(SystemListings))]
    public void SystemFontsAreFoundThroughTheListingProgram(string listing, string output, bool found)
    {
        // Only labels the row in the test results; the discard marks it as used.
        _ = listing;
        using var folder = new TempFolder();
        var damaged = Path.Combine(folder.Path, "damaged.ttf");
        // The first 5000 bytes leave a file that exists but cannot serve as a font, so the search
        // has to go on to the next line.
        File.WriteAllBytes(damaged, FontBytes.Read(FontLibrary.SYMBOLS_FILE)[..5000]);
        var printed = output
            .Replace("{symbols}", Path.Combine(FontBytes.Folder, FontLibrary.SYMBOLS_FILE))
            .Replace("{regular}", Path.Combine(FontBytes.Folder, FontLibrary.REGULAR_FILE))
            .Replace("{damaged}", damaged);
        var system = new SystemFontFallback(FakeLister(folder, printed));
        var fonts = Library(system);

        var face = fonts.Resolve(fonts.Regular, GRIN, out var glyph);
        fonts.Resolve(fonts.Regular, 0x1F389, out var party);

        Assert.Equal(found, face != fonts.Regular && glyph != 0);
        Assert.Equal(found, party != 0);
        // A face that was found also serves the second character, so one query is enough. When
        // nothing was found, each of the two characters costs a query.
        Assert.Equal(found ? 1 : 2, system.Queries);
    }

    [Fact]
    public void WithoutTheListingProgramSystemFontsCoverNothing()
    {
        // The program cannot be started from this path; that must end as "no glyph" and a null
        // face, not as an exception.
        var system = new SystemFontFallback("/nonexistent/fc-list");
        var fonts = Library(system);

        Assert.Same(fonts.Regular, fonts.Resolve(fonts.Regular, GRIN, out var glyph));
        Assert.Equal(0, glyph);
        Assert.Null(system.FaceFor(0x1F389));
    }

    public static TheoryData<string[], string?, string?> DamagedFolders => new()
    {
        // damaged files → the regular and the bold face (null: no usable font)
        { [], "Lato-Regular", "Lato-Bold" },
        { [FontLibrary.REGULAR_FILE], "Lato-Bold", "Lato-Bold" },
        { [FontLibrary.BOLD_FILE], "Lato-Regular", "Lato-Regular" },
        { [FontLibrary.REGULAR_FILE, FontLibrary.BOLD_FILE], "Symbola", "Symbola" },
        { [FontLibrary.REGULAR_FILE, FontLibrary.BOLD_FILE, FontLibrary.SYMBOLS_FILE], null, null },
    };

    [Theory]
    [MemberData(nameof(DamagedFolders))]
    public void ADamagedUiFaceGivesWayToTheNextBundledFont(string[] damaged, string? regular, string? bold)
    {
        using var folder = new TempFolder();
        foreach (var file in new[] { FontLibrary.REGULAR_FILE, FontLibrary.BOLD_FILE, FontLibrary.SYMBOLS_FILE })
        {
            var bytes = FontBytes.Read(file);
            // A damaged file stays in place with a third of its bytes, so loading has to notice
            // bad content, not a missing file.
            File.WriteAllBytes(Path.Combine(folder.Path, file), damaged.Contains(file) ? bytes[..(bytes.Length / 3)] : bytes);
        }

        // With system fonts on, an installed font could hide that all three bundled files are
        // unusable.
        var fonts = FontLibrary.LoadFrom(folder.Path, systemFonts: false);

        Assert.Equal(regular != null, fonts.IsUsable);
        // Without a usable font there are no faces whose names could be compared.
        if (regular != null)
        {
            Assert.Equal((regular, bold), (fonts.Regular.Name, fonts.Bold.Name));
            Assert.True(fonts.Regular.Covers('é') && fonts.Bold.Covers('é'));
        }
    }

    /// <summary>
    /// The UI faces are the same real ones in each test that uses this; only the fallback differs.
    /// </summary>
    private static FontLibrary Library(IFontFallback fallback) =>
        new(FontFace.FromBytes("Lato-Regular", FontBytes.Regular()), FontFace.FromBytes("Lato-Bold", FontBytes.Read(FontLibrary.BOLD_FILE)), fallback);

    /// <summary>A stand-in for fontconfig's listing program that prints a fixed answer.</summary>
    private static string FakeLister(TempFolder folder, string output)
    {
        // The answer goes into its own file, so its tabs and line ends need no shell quoting. The
        // folder must outlive the queries, since the script reads the file on each run.
        var answer = Path.Combine(folder.Path, "answer.txt");
        File.WriteAllText(answer, output);
        var script = Path.Combine(folder.Path, "fc-list");
        File.WriteAllText(script, $"#!/bin/sh\ncat '{answer}'\n");
        // Unix starts a script only if it is executable, and setting the mode throws on Windows.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return script;
    }
}
