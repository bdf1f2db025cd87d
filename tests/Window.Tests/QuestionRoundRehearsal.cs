using System.Numerics;
using System.Reflection;
using RectangleF = System.Drawing.RectangleF;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script.QuestionMode;
using Quendale.Scene;
using Sdk.Settings;

namespace Window.Tests;

/// <summary>
/// A Question round played first on the same scene built headless at 540×960 with the same seed,
/// to learn where every control the window test clicks sits, and where the first answer's last
/// glyph is drawn in the discussion.
/// </summary>
public sealed class QuestionRoundRehearsal
{
    public const string NEW_GAME = "HomeUIPanel/Root/NewGame";
    public const string QUESTION_MODE = "GameSettingPanel/Root/Content/Modes/Question";
    public const string START = "GameSettingPanel/Root/Start";
    public const string REVEAL = "QuestionForPlayerPanel/Root/Card/TapToReveal";
    public const string ANSWER = "QuestionForPlayerPanel/Root/Card/Answer/AnswerInput";
    public const string SUBMIT = "QuestionForPlayerPanel/Root/Card/Answer/Submit";
    public const string START_DISCUSSION = "EveryOneAnswersPanel/Root/StartRound";
    public const string FIND_IMPOSTER = "DiscussionPhasePanel/Root/Body/FindImposter";

    private const string GRID = "Canvas/Screens/RevealQuestionRoomPanel/Root/Grid";
    private const string ANSWER_LIST = "Canvas/Screens/DiscussionPhasePanel/Root/Body/Answers";

    private readonly Dictionary<string, Vector2> _at = [];
    private readonly List<Vector2> _tiles = [];

    private QuestionRoundRehearsal()
    {
    }

    /// <summary>The centre of a control, by its path under the screens, in window pixels.</summary>
    public Vector2 At(string path) => _at[path];

    /// <summary>The centre of each player's tile in the reveal room, in seat order.</summary>
    public IReadOnlyList<Vector2> Tiles => _tiles;

    /// <summary>The box of the first answer's last glyph as the discussion draws it, in window pixels.</summary>
    public RectangleF LastGlyphOfFirstAnswer { get; private set; }

    /// <summary>Plays the round with the given answers, one per player of the default list.</summary>
    public static QuestionRoundRehearsal Play(int seed, IReadOnlyList<string> answers, IEnumerable<(string File, string Text)> standIns)
    {
        var saved = (Application.ContentPath, Application.DataPath, Preferences.Store, GameRandom.Source);
        var data = Path.Combine(Path.GetTempPath(), $"quendale-rehearsal-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            ResetGameState();
            Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
            Application.DataPath = data;
            foreach (var (file, text) in standIns)
            {
                File.WriteAllText(Path.Combine(data, file), text);
            }

            StandInSettings.Load();
            Preferences.Use(new MemoryPreferenceStore());
            GameRandom.Seed(seed);
            var rehearsal = new QuestionRoundRehearsal();
            rehearsal.Run(answers);
            return rehearsal;
        }
        finally
        {
            ResetGameState();
            (Application.ContentPath, Application.DataPath, var store, GameRandom.Source) = saved;
            Preferences.Use(store);
            StandInSettings.Current = new StandInSettings();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The game keeps class-level state (the message bus, the managers, the analytics hub), and the
    /// window tests share one process, so the rehearsal starts and ends on a clean slate. The
    /// resets are the ones the game's own tests use.
    /// </summary>
    private static void ResetGameState()
    {
        var game = typeof(GameScene).Assembly;
        foreach (var type in new[] { "FrameworkState", "Modules.MasterControl.MasterControl", "Modules.MasterControl.FireBaseManager" })
        {
            var reset = game.GetType(type, throwOnError: true)!.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
                ?? throw new MissingMethodException(type, "ResetForTests");
            reset.Invoke(null, null);
        }

        LocaleSystem.Reset();
        Sdk.Analytics.AnalyticsSdk.Reset();
        Sdk.RemoteConfig.RemoteConfigSdk.Reset();
        Sdk.StandIns.StandInState.ResetAll();
    }

    private void Run(IReadOnlyList<string> answers)
    {
        var host = new HeadlessHost();
        var ui = new UiDriver(host) { ScreenSize = new Vector2(540, 960) };
        GameScene.Build();
        ui.Frames(2);

        void Tap(string path)
        {
            var o = ui.Find("Canvas/Screens/" + path);
            _at[path] = ui.ScreenCentre(o);
            ui.Tap(o);
            Settle();
        }

        void Settle() => ui.Frames(60);

        Settle();
        Tap(NEW_GAME);
        Tap(QUESTION_MODE);
        Tap(START);
        var grid = ui.Get<RecycledList>(GRID);
        for (var player = 0; player < answers.Count; player++)
        {
            var row = grid.GetActiveCell(player / 2)!.SceneObject;
            var tile = row.Children.First(c => c.Name == (player % 2 == 0 ? "Left" : "Right"));
            _tiles.Add(ui.ScreenCentre(tile));
            ui.Tap(tile);
            Settle();
            Tap(REVEAL);
            ui.Type(answers[player]);
            ui.Frames(2);
            _at[ANSWER] = ui.ScreenCentre(ui.Find("Canvas/Screens/" + ANSWER));
            Tap(SUBMIT);
        }

        Tap(START_DISCUSSION);
        var first = ui.Get<PlayerAnswersQuestionScroller>(ANSWER_LIST).Rows[0].SceneObject.Children.First(c => c.Name == "Answer");
        var list = ui.Ui.DrawList;
        var drawn = list.Commands.Last(c => c.Source == first && c.GlyphCount > 0);
        var glyph = list.Glyphs[drawn.GlyphStart + drawn.GlyphCount - 1];
        LastGlyphOfFirstAnswer = RectangleF.FromLTRB(glyph.TopLeft.X, glyph.TopLeft.Y, glyph.BottomRight.X, glyph.BottomRight.Y);
        _at[FIND_IMPOSTER] = ui.ScreenCentre(ui.Find("Canvas/Screens/" + FIND_IMPOSTER));
        host.Runtime.Quit();
    }
}
