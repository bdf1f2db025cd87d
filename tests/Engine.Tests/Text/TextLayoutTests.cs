/*
 * Checks line breaking, measuring, overflow, automatic sizing and the pixel size of drawn glyphs.
 * Expected widths are not written as numbers: the tests measure a sample label in the same font
 * and size and use its PreferredWidth as the limit. Heights are compared with multiples of the
 * regular face's line height times SIZE. The last test builds its own fixtures, since it needs two
 * screen sizes.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private const float SIZE = 40;

    /// <summary>
    /// xUnit creates the class anew for each test case, so labels do not pile up between cases.
    /// </summary>
    private readonly UiFixture _ui = new(1080, 1920);

    /// <summary>
    /// In the first row two words fit on a line, so five words split 2+2+1 into three lines. The
    /// empty line in "a\nb\n\nc" counts, which makes four.
    /// </summary>
    public static TheoryData<string, string, float> Wrapping => new()
    {
        // text, a sample whose unwrapped width (+0.5) is the wrap width, → lines
        { "word word word word word", "word word", 3 },
        { "word word word word word", "word word word word word", 1 },
        { "word word word word word", "word", 5 },
        { "a\nb\n\nc", "a", 4 },
        { "abcdefghijklmnop", "abcdefgh", 2 },          // one long word breaks inside
        { "well-known half-baked", "well-known", 2 },   // breaks after a hyphen or a space
        { "", "x", 0 },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void WrappedTextIsAsTallAsItsLines(string text, string sample, float lines)
    {
        // The extra half unit keeps a line exactly as wide as the sample from wrapping through
        // rounding.
        var width = Label(sample).PreferredWidth + 0.5f;
        var label = Label(text);

        var lineHeight = _ui.Ui.Fonts.Regular.LineHeight * SIZE;
        Assert.Equal(lines * lineHeight, label.GetPreferredHeight(width), 2);
        // For empty text only the height is checked; the line count is taken as 0 without a
        // layout.
        Assert.Equal((int)lines, label.Parsed.Plain.Length == 0 ? 0 : Lines(label, width));
    }

    [Theory]
    [InlineData("word word\u00A0?", "word\u00A0?")]   // a no-break space holds "?" to its word
    [InlineData("word word\u202F!", "word\u202F!")]   // so does a narrow one
    [InlineData("word word ?", "?")]                  // an ordinary space does not
    public void ALineBreaksOnlyWhereASpaceAllowsIt(string text, string lastLine)
    {
        // Room for both words but not for the last sign. If a no-break space joins that sign to
        // the second word, the break must move back to the ordinary space and take the word along.
        var width = Label("word word").PreferredWidth + 0.5f;
        var layout = Label(text).GetLayout(new Vector2(width, 10000));

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(lastLine, text[layout.Lines[1].Start..layout.Lines[1].End]);
    }

    [Fact]
    public void ABiggerSizeMakesItsLineTaller()
    {
        var label = Label("a\n<size=200%>b</size>");
        var lineHeight = _ui.Ui.Fonts.Regular.LineHeight * SIZE;

        // One normal line plus one of double height.
        Assert.Equal(3 * lineHeight, label.PreferredHeight, 2);
    }

    [Fact]
    public void TrailingSpacesDoNotWidenALineButLeadingOnesDo()
    {
        Assert.Equal(Label("word").PreferredWidth, Label("word   ").PreferredWidth, 3);
        // Two leading spaces at this size must add more than 5 units, so rounding alone cannot
        // pass the test.
        Assert.True(Label("  word").PreferredWidth > Label("word").PreferredWidth + 5);
    }

    [Fact]
    public void BoldIsWiderAndKerningPullsPairsTogether()
    {
        var bold = Label("Wavy");
        bold.Bold = true;
        Assert.True(bold.PreferredWidth > Label("Wavy").PreferredWidth);
        // Set apart, the letters take their full advances; as a pair they must be more than one
        // unit narrower.
        Assert.True(Label("AV").PreferredWidth < Label("A").PreferredWidth + Label("V").PreferredWidth - 1);
    }

    [Theory]
    [InlineData(ETextOverflow.Overflow, 3, "word")]
    [InlineData(ETextOverflow.Truncate, 2, "word")]
    [InlineData(ETextOverflow.Ellipsis, 2, "…")]
    public void OverflowModesCutWhatDoesNotFit(ETextOverflow overflow, int lines, string lastWord)
    {
        var label = Label("word word word");
        label.Overflow = overflow;
        var lineHeight = _ui.Ui.Fonts.Regular.LineHeight * SIZE;
        // One unit too narrow for two words, so each word gets its own line, and high enough for
        // only two of the three lines.
        label.Rect.SizeDelta = new Vector2(Label("word word").PreferredWidth - 1, lineHeight * 2 + 1);

        var layout = label.GetLayout();

        Assert.Equal(lines, layout.Lines.Count);
        var last = layout.Glyphs[^1];
        // Compares only whether the last glyph is the ellipsis; "word" in the data just stands for
        // "not an ellipsis".
        Assert.Equal(lastWord.EndsWith('…'), last.Glyph == _ui.Ui.Fonts.Regular.GlyphFor('…'));
        // Holds for the ellipsis too: it has to fit inside the box, not hang over its edge.
        Assert.True(layout.Width <= label.Rect.SizeDelta.X + 0.01f);
    }

    [Fact]
    public void AutoSizePicksTheLargestWholeSizeThatFits()
    {
        var label = Label("a rather long sentence that needs room");
        label.AutoSize = true;
        label.AutoSizeMin = 10;
        label.AutoSizeMax = 80;
        label.Rect.SizeDelta = new Vector2(400, 120);

        var size = label.RenderedFontSize;
        var layout = label.GetLayout();

        // Staying below the maximum of 80 shows that the box, not the limit, stopped the growth,
        // so one size more is still a fair trial.
        Assert.InRange(size, 10, 79);
        Assert.True(layout.Height <= 120.01f && !layout.BrokeWord);
        // The next whole size, now fixed, must fail by height or by breaking a word; otherwise the
        // chosen size was not the largest.
        label.FontSize = size + 1;
        label.AutoSize = false;
        var bigger = label.GetLayout();
        Assert.True(bigger.Height > 120 || bigger.BrokeWord);
    }

    [Fact]
    public void EveryLanguageOfTheGameHasItsLettersInTheFont()
    {
        const string letters = "çÇğĞıİşŞñÑßéèêëàâäöüÖÜïîôûœæÿáíóúãõÁÉÍÓÚ¿¡ẞ";
        var fonts = _ui.Ui.Fonts;
        Assert.All(letters, c => Assert.True(fonts.Regular.Covers(c) && fonts.Bold.Covers(c), $"missing {c}"));
        Assert.False(fonts.Regular.Covers(0x4E2D));
        Assert.True(Label("\u4E2D").PreferredWidth > 0, "a missing character still shows the fallback glyph");
    }

    [Fact]
    public void TextIsRasterisedAtThePixelSizeItIsDrawnAt()
    {
        var small = DrawnGlyphHeight(540, 960, out var smallWidth);
        var large = DrawnGlyphHeight(1080, 1920, out var largeWidth);

        // The layout width is in UI units and does not depend on the screen, while the glyph
        // bitmap doubles with it.
        Assert.Equal(smallWidth, largeWidth, 3);
        Assert.InRange(large / small, 1.8f, 2.2f);
    }

    private static float DrawnGlyphHeight(float width, float height, out float layoutWidth)
    {
        var ui = new UiFixture(width, height);
        var label = UiFactory.Label(ui.Root, "L", "H", 100, new Vector2(400, 200));
        ui.Frame();
        layoutWidth = label.PreferredWidth;
        // One letter gives exactly one quad.
        var quad = ui.Ui.DrawList.Glyphs.Single();
        // The quad is as high on screen as its bitmap, so the glyph is drawn without scaling.
        Assert.Equal(quad.SourceHeight, quad.BottomLeft.Y - quad.TopLeft.Y, 2);
        return quad.SourceHeight;
    }

    /// <summary>
    /// The height of 10000 keeps the box from cutting off lines.
    /// </summary>
    private static int Lines(Label label, float width) =>
        label.GetLayout(new Vector2(width, 10000)).Lines.Count;

    /// <summary>
    /// PreferredWidth ignores wrapping, so the small box does not affect the samples measured with
    /// it.
    /// </summary>
    private Label Label(string text)
    {
        var label = UiFactory.Label(_ui.Root, "L", text, SIZE, new Vector2(100, 100));
        label.Wrap = true;
        return label;
    }
}
