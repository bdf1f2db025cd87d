/*
 * Plays Question rounds on the live scene and judges the layout by screen rectangles and by what
 * the last frame drew. The theories take their rows from one case generator; the discussion tests
 * then go through ToTheDiscussion, which plays a full round, while the turn tests stop at the
 * first player's open tile. Rectangle helpers compare where things lie, and draw helpers look for
 * texts and images inside an area. The draw helpers see only the last frame, so a frame has to run
 * between a change and the check.
 */
using RectangleF = System.Drawing.RectangleF;
using Engine.Core;
using Engine.UI;
using Game.Script.QuestionMode;
using Sdk.Ads;
using Sdk.Settings;

namespace Quendale.Tests.Game.Screens.Question;

/// <summary>
/// What the group reads at the end of a round is never covered or cut: the answer list stays
/// above the countdown and the bottom buttons, the reveal brings the first imposter's row into
/// view whole, and a player's turn shows nothing where Submit will appear.
/// </summary>
public sealed class QuestionScreenSpaceSceneTests : QuestionSceneTest
{
    private const string BODY = "Canvas/Screens/" + DISCUSSION + "/Root/Body";
    private const string SUBMIT = "Canvas/Screens/" + TURN + "/Root/Card/Answer/Submit";

    /// <summary>
    /// Each code here adds three cases to the two discussion theories and one to the heading
    /// theory.
    /// </summary>
    private static readonly string[] _languages = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    public static TheoryData<string, int> LanguagesAndTableSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var (language, players, _) in Cases())
        {
            data.Add(language, players);
        }

        return data;
    }

    /// <summary>The same cases, every other one with the banner taking its strip of the window.</summary>
    public static TheoryData<string, int, bool> LanguagesTableSizesAndBanner()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var (language, players, banner) in Cases())
        {
            data.Add(language, players, banner);
        }

        return data;
    }

    /// <summary>
    /// Nine languages times three table sizes give 27 cases. The counter runs on across languages,
    /// and three sizes is an odd number, so the banner also alternates for a given size: "en" has
    /// it only at 8 players, "it" at 3 and 20.
    /// </summary>
    private static IEnumerable<(string Language, int Players, bool Banner)> Cases()
    {
        int[] sizes = [3, 8, 20];
        var i = 0;
        foreach (var language in _languages)
        {
            foreach (var players in sizes)
            {
                yield return (language, players, i++ % 2 == 1);
            }
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesTableSizesAndBanner))]
    public void TheAnswerListEndsAboveTheCountdownAndScrollsAboveIt(string language, int players, bool banner)
    {
        // A fill rate of 1 or 0 makes the banner certain or absent; the assertion after the round
        // confirms which one the layout was measured with.
        StandInSettings.Current.Ads.Banner.FillRate = banner ? 1 : 0;
        LocalizationController.Instance!.SetLocalLanguage(language);
        ToTheDiscussion(players, timeLimitMinutes: 2f);
        Assert.Equal(banner, AdScreen.Banner != null);

        var countdown = Ui.ScreenRect($"{BODY}/TimeLimitControl");
        Assert.True(Ui.Find($"{BODY}/TimeLimitControl").ActiveInHierarchy);
        AssertListEndsAbove(countdown, "the countdown");
        // Bringing each active row into view puts different rows at the list's lower edge, where a
        // missing clip would draw them over the countdown.
        foreach (var row in Rows.Where(r => r.SceneObject.ActiveSelf))
        {
            ScrollToRow(row);
            AssertNothingOfTheListDrawnIn(countdown);
        }

        // The countdown has to be ended first: the list is then measured again against the button
        // that follows it.
        Tap(DISCUSSION, "Body/TimeLimitControl/Controls/EndRound");
        AssertListEndsAbove(Ui.ScreenRect($"{BODY}/FindImposter"), "Find imposter");
        Tap(DISCUSSION, "Body/FindImposter");
        var playAgain = Ui.ScreenRect($"{BODY}/PlayAgain");
        AssertListEndsAbove(playAgain, "Play again");
        // Nothing scrolls between the tap on FindImposter and this check, so the reveal alone must
        // have placed the row. Rows are in player order, so the first one that is not human is the
        // topmost imposter.
        Assert.True(IsWhollyInView(Rows.First(r => r.SceneObject.ActiveSelf && !Round.IsHuman(r.Index))), "the list grew as the countdown left, and lost the first imposter's row");
        ScrollToRow(Rows[players - 1]);
        AssertNothingOfTheListDrawnIn(playAgain);
    }

    [Theory]
    [MemberData(nameof(LanguagesAndTableSizes))]
    public void FindImposterBringsTheFirstImpostersRowIntoViewAndNoImposterRowIsCut(string language, int players)
    {
        LocalizationController.Instance!.SetLocalLanguage(language);
        string[] names = [.. Enumerable.Range(1, players).Select(i => $"Maximiliana-Josefina {i}")];
        // Even indexes get eight repeats of a 14-character phrase plus an ending, over 112
        // characters, and odd ones a short text, so tall and low rows alternate. Without a time
        // limit FindImposter can be tapped at once.
        ToTheDiscussion(players, names: names, answer: i => i % 2 == 0 ? string.Concat(Enumerable.Repeat("a long answer ", 8)) + $"from {i + 1}" : $"Short {i + 1}");
        Tap(DISCUSSION, "Body/FindImposter");

        var imposters = Rows.Where(r => r.SceneObject.ActiveSelf && !Round.IsHuman(r.Index)).ToList();
        Assert.NotEmpty(imposters);
        Assert.True(IsWhollyInView(imposters[0]), $"the first imposter's row {UiTransform.ScreenRect(imposters[0].SceneObject)} is not whole in the list {Ui.ScreenRect(ANSWER_LIST)}");

        foreach (var row in imposters)
        {
            ScrollToRow(row);
            var drawn = TextsDrawnUnder(row.SceneObject);
            // The tag and caption are read from the labels themselves, so the check holds in
            // whichever language is set.
            var tag = LabelAt(row, "Head/ImposterTag/Text");
            var caption = LabelAt(row, "ImposterQuestion/Caption");
            // The match is on whole strings: a name or answer drawn shortened or in pieces would
            // not be found.
            foreach (var expected in new[] { names[row.Index], tag, caption, Round.ImposterQuestion, Round.PlayerAnswer(row.Index) })
            {
                Assert.Contains(expected, drawn);
            }

            AssertNoLabelCut(row.SceneObject);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTurnsHeadingShowsTheWholeNameInEveryLanguage(string language)
    {
        LocalizationController.Instance!.SetLocalLanguage(language);
        StartRound(["Maximiliana-Josefina 12", "P2", "P3"]);
        OpenTurn(0);
        var heading = Ui.Get<Label>($"Canvas/Screens/{TURN}/Root/Header/Title");

        // The heading may hold translated words around the name, so only containment is asked; the
        // cut check then covers every shown label of the header.
        Assert.Contains("Maximiliana-Josefina 12", heading.PlainText);
        AssertNoLabelCut(heading.SceneObject.Parent!);
    }

    public static TheoryData<string> Languages() => [.. _languages];

    [Fact]
    public void WhileTheAnswerIsEmptyNothingStandsWhereSubmitWillBe()
    {
        StartRound(Names(3));
        OpenTurn(0);
        Reveal();
        // The rectangle is taken while Submit is still hidden, to know the place it will fill.
        var band = Ui.ScreenRect(SUBMIT);
        // Searching only below Answer keeps the card's own images out of the result.
        var answer = Ui.Find($"Canvas/Screens/{TURN}/Root/Card/Answer");

        Assert.Empty(ImagesDrawnIn(band, answer));
        Type("a");
        Assert.True(Ui.IsDrawn(SUBMIT));
        // One Backspace removes the single letter typed, and the frame after it redraws the card
        // with an empty answer.
        Ui.Press(Engine.Input.EKey.Backspace);
        Ui.Frames(1);
        Assert.Empty(ImagesDrawnIn(band, answer));
    }

    /// <summary>
    /// Plays from the start to the discussion, which opens only after every player has answered.
    /// Imposters grow with the table: 3 players give 1, 8 give 3 and 20 give 6. Without an answer
    /// function each player gives a default text.
    /// </summary>
    private void ToTheDiscussion(int players, float? timeLimitMinutes = null, string[]? names = null, Func<int, string>? answer = null)
    {
        StartRound(names ?? Names(players), imposters: players / 4 + 1, timeLimitMinutes: timeLimitMinutes);
        for (var i = 0; i < players; i++)
        {
            Answer(i, answer?.Invoke(i) ?? $"Answer of {Settings.Players[i]}");
        }

        Tap(ANSWERS, "StartRound");
        Assert.True(IsShowing(DISCUSSION));
    }

    /// <summary>
    /// Screen Y grows downwards, so the list's bottom may not exceed the other's top; half a pixel
    /// is allowed for rounding.
    /// </summary>
    private void AssertListEndsAbove(RectangleF below, string what)
    {
        var list = Ui.ScreenRect(ANSWER_LIST);
        Assert.True(list.Bottom <= below.Top + 0.5f, $"the answer list {list} runs under {what} {below}");
    }

    /// <summary>No text or plate of an answer row was drawn inside <paramref name="area"/> in the last frame.</summary>
    private void AssertNothingOfTheListDrawnIn(RectangleF area)
    {
        var list = Ui.Find(ANSWER_LIST);
        var texts = Ui.Ui.DrawList.VisibleTexts().Where(t => IsUnder(t.Source, list) && Overlaps(t.Bounds, area)).Select(t => t.Text);
        Assert.Empty(texts);
        Assert.Empty(ImagesDrawnIn(area, list));
    }

    /// <summary>
    /// Returns names and bounds rather than a yes or no, so a failed Assert.Empty shows what was
    /// drawn there.
    /// </summary>
    private List<VisibleShape> ImagesDrawnIn(RectangleF area, SceneObject under) =>
        [.. Ui.VisibleImages().Where(i => IsUnder(i.Source, under) && Overlaps(i.Bounds, area)).Select(i => new VisibleShape(i.Source?.Name, i.Bounds))];

    /// <summary>
    /// Checks top and bottom only, with half a pixel of tolerance; the sides are not compared.
    /// </summary>
    private bool IsWhollyInView(BoxPlayerAnswerQuestion row)
    {
        var viewport = Ui.ScreenRect(ANSWER_LIST);
        var rect = UiTransform.ScreenRect(row.SceneObject);
        return rect.Top >= viewport.Top - 0.5f && rect.Bottom <= viewport.Bottom + 0.5f;
    }

    /// <summary>Every label shown in the row keeps its whole text inside its own rect, and its rect inside the row.</summary>
    private static void AssertNoLabelCut(SceneObject row)
    {
        var rowRect = UiTransform.ScreenRect(row);
        foreach (var label in Labels(row))
        {
            // The text's measured size is held against the label's own Rect size, and screen
            // rectangles only against each other, so the two measures never mix.
            var layout = label.GetLayout();
            var rect = UiTransform.ScreenRect(label.SceneObject);
            Assert.False(layout.Truncated, $"'{label.PlainText}' is cut short");
            Assert.True(layout.Height <= label.Rect.Size.Y + 1, $"'{label.PlainText}' needs {layout.Height} but has {label.Rect.Size.Y}");
            Assert.True(layout.Width <= label.Rect.Size.X + 1, $"'{label.PlainText}' needs width {layout.Width} but has {label.Rect.Size.X}");
            Assert.True(rect.Top >= rowRect.Top - 0.5f && rect.Bottom <= rowRect.Bottom + 0.5f, $"'{label.PlainText}' {rect} leaves its row {rowRect}");
        }
    }

    /// <summary>
    /// Walks depth first, parent before children. An inactive object ends its whole branch, because
    /// a label below it can be active itself and still not show. Empty labels are skipped.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject o)
    {
        if (!o.ActiveSelf)
        {
            yield break;
        }

        if (o.GetComponent<Label>() is { } label && label.PlainText.Length > 0)
        {
            yield return label;
        }

        foreach (var child in o.Children)
        {
            foreach (var inner in Labels(child))
            {
                yield return inner;
            }
        }
    }

    /// <summary>The text a label of the row shows, by its path below the row.</summary>
    private static string LabelAt(BoxPlayerAnswerQuestion row, string path)
    {
        var o = row.SceneObject;
        foreach (var name in path.Split('/'))
        {
            // Only direct children are searched at each step, and First throws when a name is not
            // there.
            o = o.Children.First(c => c.Name == name);
        }

        var text = o.GetComponent<Label>()!.PlainText;
        // An empty text would make the caller's search for it meaningless.
        Assert.NotEmpty(text);
        return text;
    }

    /// <summary>
    /// Touching or disjoint rectangles do not count, nor does an overlap of one pixel or less
    /// either way: 200 wide but 0.8 high gives false.
    /// </summary>
    private static bool Overlaps(RectangleF a, RectangleF b)
    {
        var overlap = RectangleF.Intersect(a, b);
        return overlap.Width > 1 && overlap.Height > 1;
    }

    private readonly record struct VisibleShape(string? Name, RectangleF Bounds);
}
