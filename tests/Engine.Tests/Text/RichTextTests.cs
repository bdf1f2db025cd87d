/*
 * Checks how RichText.Parse turns markup into plain text, styled runs and links, all written into
 * a ParsedText that the caller passes in. Runs refer to the plain text by start and length, so the
 * tests cut out each run's text and let Describe spell its style. Escape is tested together with
 * Parse, because what counts is that typed text comes back unchanged.
 */
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// In the size row, "s0*0.5" means no fixed size and half scale. The inner size=60 replaces
    /// both parts, giving "s60*1", and its closing tag brings the half scale back for z.
    /// </summary>
    public static TheoryData<string, string, string> Markup => new()
    {
        // markup → shown text, runs as "text:style" (b = bold, colour as hex, s = size, l = link id)
        { "plain", "plain", "plain:" },
        { "<b>a<color=red>b</color>c</b>d", "abcd", "a:b|b:b#FF0000FF|c:b|d:" },
        { "<color=#00ff00><size=50%>x<size=60>y</size>z</size></color>", "xyz", "x:#00FF00FFs0*0.5|y:#00FF00FFs60*1|z:#00FF00FFs0*0.5" },
        { "Read the <link=\"terms\"><color=yellow>terms</color></link>.", "Read the terms.", "Read the :|terms:#FFEB04FFlterms|.:" },
        // Unknown tags, bad values and closings with nothing open are shown as they are.
        { "<i>x</i>", "<i>x</i>", "<i>x</i>:" },
        { "<color=nope>x</color>", "<color=nope>x</color>", "<color=nope>x</color>:" },
        { "a</b>c", "a</b>c", "a</b>c:" },
        { "<size=0>x", "<size=0>x", "<size=0>x:" },
        { "1 < 2 > 0", "1 < 2 > 0", "1 < 2 > 0:" },
        // A tag left open runs to the end.
        { "<b>open", "open", "open:b" },
        { "&lt;b&gt; &amp; &copy;", "<b> & &copy;", "<b> & &copy;:" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void MarkupParsesIntoShownTextAndStyledRuns(string markup, string shown, string runs)
    {
        var parsed = new ParsedText();
        RichText.Parse(markup, true, parsed);

        Assert.Equal(shown, parsed.Plain);
        Assert.Equal(runs, string.Join("|", parsed.Runs.Select(r => $"{parsed.Plain.Substring(r.Start, r.Length)}:{Describe(r, parsed)}")));
    }

    /// <summary>
    /// The third text already contains "&amp;lt;", so Escape has to encode the ampersand too;
    /// otherwise it would come back as "&lt;".
    /// </summary>
    [Theory]
    [InlineData("</color><b>boss</b>")]
    [InlineData("<link=\"x\">click</link>")]
    [InlineData("&lt;not an entity&gt; & <size=90>")]
    [InlineData("Zoë <3 Ağça & İşık")]
    public void EscapedPlayerTextStaysLiteralInsideMarkup(string typed)
    {
        var parsed = new ParsedText();
        RichText.Parse($"Name: <color=red>{RichText.Escape(typed)}</color>!", true, parsed);

        Assert.Equal($"Name: {typed}!", parsed.Plain);
        // Single also proves that the typed text neither closes the colour early nor splits its
        // run.
        var named = parsed.Runs.Single(r => r.HasColor);
        Assert.Equal(typed, parsed.Plain.Substring(named.Start, named.Length));
        Assert.All(parsed.Runs, r => Assert.False(r.Bold));
        Assert.Empty(parsed.Links);
    }

    [Fact]
    public void WithMarkupOffTheTextIsTakenAsItIs()
    {
        var parsed = new ParsedText();
        RichText.Parse("<b>&lt;</b>", false, parsed);

        Assert.Equal("<b>&lt;</b>", parsed.Plain);
    }

    /// <summary>
    /// Leaves out whatever is at its default, so unstyled text gives an empty string. A negative
    /// Link means no link; otherwise it is an index into Links.
    /// </summary>
    private static string Describe(TextStyleRun run, ParsedText parsed) =>
        (run.Bold ? "b" : "")
        + (run.HasColor ? run.Color.ToHex() : "")
        + (run.Size > 0 || run.Scale != 1 ? $"s{run.Size:0.##}*{run.Scale:0.##}" : "")
        + (run.Link >= 0 ? "l" + parsed.Links[run.Link] : "");
}
