using RectangleF = System.Drawing.RectangleF;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.QuestionMode;
using Sdk.Analytics;

namespace Quendale.Tests.Game.Screens.Question;

/// <summary>
/// The game scene with a Question round to play through by taps and typing: start a round,
/// open a player's tile (scrolling the grid to it as a player would), reveal, type, submit,
/// and read what the screens show and what was reported.
/// </summary>
public abstract class QuestionSceneTest : SceneTest
{
    protected const string HOME = "HomeUIPanel";
    protected const string GAME_SETTING = "GameSettingPanel";
    protected const string ROOM = "RevealQuestionRoomPanel";
    protected const string TURN = "QuestionForPlayerPanel";
    protected const string ANSWERS = "EveryOneAnswersPanel";
    protected const string DISCUSSION = "DiscussionPhasePanel";

    protected const string GRID = "Canvas/Screens/" + ROOM + "/Root/Grid";
    protected const string ANSWER_LIST = "Canvas/Screens/" + DISCUSSION + "/Root/Body/Answers";

    protected QuestionSceneTest(int seed = 1234, IPreferenceStore? store = null, string? dataFolder = null)
        : base(seed, store, dataFolder: dataFolder)
    {
    }

    protected static GameSettingController Settings => GameSettingController.Instance!;

    protected static QuestionModeController Round => QuestionModeController.Instance!;

    protected static IEnumerable<AnalyticsEvent> LevelEvents(string name) => AnalyticsSdk.Events.Where(e => e.Name == name);

    protected static string[] Describe(AnalyticsEvent e) => [.. e.Parameters.Select(p => p.ToString())];

    /// <summary>The names "P1", "P2"... for <paramref name="count"/> players.</summary>
    protected static string[] Names(int count) => [.. Enumerable.Range(1, count).Select(i => $"P{i}")];

    /// <summary>
    /// The group's settings for the round (players, a fixed imposter count, the time limit),
    /// then from the home screen or the game settings: New game, Question mode, Start.
    /// </summary>
    protected void StartRound(string[] names, int imposters = 1, float? timeLimitMinutes = null)
    {
        Settings.Players.Clear();
        Settings.Players.AddRange(names);
        Settings.IsRandomImposterCount = false;
        Settings.ImposterCount = imposters;
        Settings.IsUsingTimeLimit = timeLimitMinutes != null;
        Settings.TimeLimit = timeLimitMinutes ?? 2f;
        if (IsShowing(HOME))
        {
            Tap(HOME, "NewGame");
        }

        Assert.True(IsShowing(GAME_SETTING));
        Tap(GAME_SETTING, "Content/Modes/Question");
        Tap(GAME_SETTING, "Start");
        Assert.True(IsShowing(ROOM));
        Assert.False(IsShowing(GAME_SETTING));
    }

    protected void Settle(double seconds = 0.7) => Runtime.Run(seconds, 0.1);

    /// <summary>The tile of a player, scrolling the grid with the wheel until it is wholly in view.</summary>
    protected SceneObject TileOf(int player)
    {
        var list = Ui.Get<RecycledList>(GRID);
        var viewport = Ui.ScreenRect(GRID);
        for (var turn = 0; turn < 100; turn++)
        {
            if (list.GetActiveCell(player / 2) is HorizontalBoxPlayerRevealWord row)
            {
                var tile = row._boxPlayerRevealWords[player % 2].SceneObject;
                var rect = UiTransform.ScreenRect(tile);
                if (rect.Top >= viewport.Top && rect.Bottom <= viewport.Bottom)
                {
                    return tile;
                }

                Ui.Scroll(GRID, rect.Top < viewport.Top ? 1 : -1);
            }
            else
            {
                Ui.Scroll(GRID, player / 2 < FirstRowInView(list) ? 1 : -1);
            }

            Ui.Frames(2);
        }

        throw new InvalidOperationException($"The tile of player {player} never came into view.");
    }

    /// <summary>Taps a player's tile in the room and lets their turn slide in.</summary>
    protected void OpenTurn(int player)
    {
        Ui.Tap(TileOf(player));
        Settle();
        Assert.True(IsShowing(TURN));
    }

    protected void Reveal() => Tap(TURN, "Card/TapToReveal");

    /// <summary>Types into the answer field (focusing it with a tap first).</summary>
    protected void Type(string text) => Ui.TypeInto($"Canvas/Screens/{TURN}/Root/Card/Answer/AnswerInput", text);

    protected void Submit() => Tap(TURN, "Card/Answer/Submit");

    /// <summary>One whole turn: open the tile, reveal, type, submit.</summary>
    protected void Answer(int player, string text)
    {
        OpenTurn(player);
        Reveal();
        Type(text);
        Submit();
    }

    /// <summary>Every player answers "Answer of P1"... in seat order.</summary>
    protected void EveryoneAnswers()
    {
        for (var i = 0; i < Settings.Players.Count; i++)
        {
            Answer(i, $"Answer of {Settings.Players[i]}");
        }
    }

    /// <summary>The answer rows, in player order, as the discussion holds them.</summary>
    protected IReadOnlyList<BoxPlayerAnswerQuestion> Rows =>
        Ui.Get<PlayerAnswersQuestionScroller>(ANSWER_LIST).Rows;

    /// <summary>Scrolls the answer list with the wheel until the row is wholly in view.</summary>
    protected void ScrollToRow(BoxPlayerAnswerQuestion row)
    {
        var viewport = Ui.ScreenRect(ANSWER_LIST);
        for (var turn = 0; turn < 100; turn++)
        {
            var rect = UiTransform.ScreenRect(row.SceneObject);
            if (rect.Top >= viewport.Top && rect.Bottom <= viewport.Bottom)
            {
                return;
            }

            Ui.Scroll(ANSWER_LIST, rect.Top < viewport.Top ? 1 : -1);
            Ui.Frames(2);
        }

        throw new InvalidOperationException($"Row {row.Index} never came into view.");
    }

    /// <summary>The texts drawn in the last frame whose label lies under <paramref name="o"/>.</summary>
    protected IReadOnlyList<string> TextsDrawnUnder(SceneObject o) =>
        [.. Ui.Ui.DrawList.VisibleTexts().Where(t => IsUnder(t.Source, o)).Select(t => t.Text)];

    /// <summary>What the last frame drew lies inside the canvas, and no two texts overlap.</summary>
    protected void AssertTextsFitAndDoNotOverlap()
    {
        var canvas = new RectangleF(0, 0, 1080, 1920);
        var texts = Ui.Ui.DrawList.VisibleTexts().Where(t => t.Text.Trim().Length > 0).ToList();
        Assert.NotEmpty(texts);
        foreach (var t in texts)
        {
            Assert.True(canvas.Contains(t.Bounds), $"'{t.Text}' at {t.Bounds} leaves the canvas");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = RectangleF.Intersect(texts[i].Bounds, texts[j].Bounds);
                Assert.False(overlap.Width > 1 && overlap.Height > 1, $"'{texts[i].Text}' {texts[i].Bounds} overlaps '{texts[j].Text}' {texts[j].Bounds}");
            }
        }
    }

    private static int FirstRowInView(RecycledList list) =>
        list.ActiveCells.Count == 0 ? 0 : list.ActiveCells.Min(c => c.DataIndex);
}
