using System.Drawing;
using Engine.Core;
using Engine.UI;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Game.Script.WordMode;
using Modules.MasterControl;
using Modules.Share;
using Sdk.Analytics;

namespace Quendale.Tests.Game.Screens.Word;

/// <summary>
/// The game scene with analytics ready, the players and switches set, and helpers that play a
/// Word round through taps: start it, pass the card round the table, vote and reveal. The
/// game-setting screen's show key is recorded, whoever else listens to it.
/// </summary>
public abstract class WordScreenTest : SceneTest
{
    protected const string CARD = "DragCardPanel";
    protected const string VOTE = "VotePhasePanel";
    protected const string RESULT = "WordModeResultPanel";
    protected const string MESSAGE = "MessagePanel";
    protected const string RATE_US = "RateUsPanel";
    protected const string HOW_TO_PLAY = "HowToPlayPanel";
    protected const string COUNTDOWN = "TimeLimitControl";
    protected const string HOME = "HomeUIPanel";
    protected const string GAME_SETTING = "GameSettingPanel";

    protected WordScreenTest(int seed = 1234, IPreferenceStore? store = null, string? dataFolder = null)
        : base(seed, store, dataFolder: dataFolder)
    {
        Scope.StepUntil(() => FireBaseManager.Instance!.IsReady);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_GAME_SETTING, OnGameSettingShown);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_HOME_PANEL, OnHomeShown);
    }

    protected GameSettingController Settings => GameSettingController.Instance!;

    protected WordModeController Round => WordModeController.Instance!;

    protected DragCardControl Card => ScreenObject(CARD).GetComponent<DragCardPanel>()!.Card!;

    protected VotePhasePanel Vote => ScreenObject(VOTE).GetComponent<VotePhasePanel>()!;

    /// <summary>Every direction the game-setting screen was asked to show with since the last round started.</summary>
    protected List<EPanelAnimation> GameSettingShows { get; } = [];

    protected List<EPanelAnimation> HomeShows { get; } = [];

    protected static IEnumerable<AnalyticsEvent> Events(string name) => AnalyticsSdk.Events.Where(e => e.Name == name);

    /// <summary>An event's parameters as "name=value" texts.</summary>
    protected static string[] Params(AnalyticsEvent e) =>
        [.. e.Parameters.Select(p => $"{p.Name}={(p.Type == EParameterType.String ? p.StringValue : p.Type == EParameterType.Long ? p.LongValue.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture))}")];

    protected void SetPlayers(params string[] names)
    {
        Settings.Players.Clear();
        Settings.Players.AddRange(names);
    }

    protected void SetPlayers(int count) => SetPlayers([.. Enumerable.Range(1, count).Select(i => $"Player {i}")]);

    /// <summary>Starts a round as the players do: New game on the home screen (when it shows), then Start.</summary>
    protected void StartRound()
    {
        if (IsShowing(HOME))
        {
            Tap(HOME, "NewGame");
        }

        Tap(GAME_SETTING, "Start");
        Assert.True(IsShowing(CARD));
        Assert.False(IsShowing(GAME_SETTING));
        GameSettingShows.Clear();
    }

    /// <summary>The texts on screen now (the last frame's draw list).</summary>
    protected IReadOnlyList<string> Texts()
    {
        Ui.Frames(1);
        return Ui.VisibleTexts();
    }

    /// <summary>Taps the card, lets it turn, and gives what the player sees.</summary>
    protected IReadOnlyList<string> FlipCard()
    {
        Tap(CARD, "Card", 0.4);
        return Texts();
    }

    protected void TapGotIt() => Tap(CARD, "Card/Back/Role/GotIt", 0.4);

    /// <summary>Every player in turn flips the card, is checked, and taps Got it.</summary>
    protected void PassCardRound(Action<int, IReadOnlyList<string>>? check = null)
    {
        var players = Settings.Players.Count;
        for (var i = 0; i < players; i++)
        {
            Assert.Equal(i, Card.CurrentPlayerID);
            Assert.Contains(Settings.Players[i], Texts());
            var seen = FlipCard();
            check?.Invoke(i, seen);
            TapGotIt();
        }

        Runtime.Run(0.3, 0.1);
    }

    /// <summary>Plays a round from the card screen to the result screen: every card, then Reveal.</summary>
    protected void PlayToResult()
    {
        PassCardRound();
        if (Settings.IsUsingTimeLimit)
        {
            Tap(VOTE, COUNTDOWN + "/Controls/EndRound");
        }

        Tap(VOTE, "Reveal", 2);
        Assert.True(IsShowing(RESULT));
    }

    protected string LabelText(string path) => Ui.Get<Label>(path).Text;

    /// <summary>
    /// Nothing on screen is cut off or crowded: every drawn text lies inside the canvas and
    /// inside its own label's box, and no two texts overlap. For a popup, <paramref name="only"/>
    /// names it: the screen it covers is dimmed below it and not checked.
    /// </summary>
    protected void AssertTidy(string where, string? only = null)
    {
        Ui.Frames(1);
        var scope = only == null ? null : ScreenObject(only);
        var texts = Ui.Ui.DrawList.VisibleTexts()
            .Where(t => t.Text.Trim().Length > 0 && (scope == null || IsUnder(t.Source, scope)))
            .ToList();
        var canvas = new RectangleF(0, 0, 1080, 1920);
        foreach (var text in texts)
        {
            Assert.True(canvas.Contains(text.Bounds), $"{where}: '{text.Text}' leaves the canvas at {text.Bounds}");
            var box = UiTransform.ScreenRect(text.Source!);
            box.Inflate(8, 8);
            Assert.True(box.Contains(text.Bounds), $"{where}: '{text.Text}' runs out of its box {box} to {text.Bounds}");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = RectangleF.Intersect(texts[i].Bounds, texts[j].Bounds);
                Assert.False(overlap.Width > 1 && overlap.Height > 1, $"{where}: '{texts[i].Text}' overlaps '{texts[j].Text}'");
            }
        }
    }

    private void OnGameSettingShown(EPanelAnimation direction) => GameSettingShows.Add(direction);

    private void OnHomeShown(EPanelAnimation direction) => HomeShows.Add(direction);
}
