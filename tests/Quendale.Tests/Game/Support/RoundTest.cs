/*
 * Builds the managers a round needs without loading its screens, for tests that call the
 * controllers directly. The constructor places the services, then the controllers, waits for
 * analytics to be ready and last starts listening for the two screen keys. Helpers then set
 * players, packs and random draws on those shared controllers, and tests read back the counters,
 * logged level starts and stored progress. The base class resets the statics before and after.
 */
using Engine.Core;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Modules.MasterControl;
using Modules.Share;
using Sdk.Analytics;

namespace Quendale.Tests.Game;

/// <summary>
/// The managers of a round as the scene holds them: the services hub with analytics started
/// and ready, the category and game-setting controllers over the fixture packs, and both round
/// controllers; the screen keys the rounds raise are counted.
/// </summary>
public abstract class RoundTest : GameTest
{
    protected RoundTest()
    {
        var services = new SceneObject("Services");
        // The Firebase child is added before the hub component, since a component's Awake runs as
        // it is added and the hub's object should already hold its child by then.
        new SceneObject("Firebase", services).AddComponent(new FireBaseManager());
        Hub = (MasterControl)services.AddComponent(new MasterControl());
        Categories = Place(new CategoryController());
        Settings = Place(new GameSettingController());
        Word = Place(new WordModeController());
        Question = Place(new QuestionModeController());
        Scope.StepUntil(() => FireBaseManager.Instance!.IsReady);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_DRAG_CARD, OnDragCard);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, OnRevealQuestion);
    }

    protected MasterControl Hub { get; }

    protected CategoryController Categories { get; }

    protected GameSettingController Settings { get; }

    protected WordModeController Word { get; }

    protected QuestionModeController Question { get; }

    protected int DragCardShown { get; private set; }

    protected int RevealQuestionShown { get; private set; }

    protected static IEnumerable<AnalyticsEvent> LevelStarts => AnalyticsSdk.Events.Where(e => e.Name == "level_start");

    protected void SetPlayers(params string[] names)
    {
        Settings.Players.Clear();
        Settings.Players.AddRange(names);
    }

    /// <summary>
    /// Names count from 1: a count of 3 gives P1, P2 and P3.
    /// </summary>
    protected void SetPlayers(int count) => SetPlayers([.. Enumerable.Range(1, count).Select(i => $"P{i}")]);

    /// <summary>Selects exactly these built-in Word packs, in this order.</summary>
    protected void SelectWordPacks(params int[] ids)
    {
        Categories.PlayerWordPacksSelection.Clear();
        Categories.PlayerWordPacksSelection.AddRange(ids);
    }

    protected void SelectQuestionPacks(params int[] ids)
    {
        Categories.PlayerQuestionPacksSelection.Clear();
        Categories.PlayerQuestionPacksSelection.AddRange(ids);
    }

    /// <summary>Adds selected custom packs named "Custom 0", "Custom 1"... each holding the given words.</summary>
    protected void AddCustomPacks(int count, params string[] words)
    {
        for (var i = 0; i < count; i++)
        {
            // The number comes from the packs already present, so a second call goes on counting:
            // with two packs there, the next is "Custom 2".
            var pack = new CategoryCustomData { namePack = $"Custom {Categories.PlayerCategoryCustomDatas.Count}" };
            // The pack goes in before its words, because words and selection are then addressed by
            // its id.
            Categories.AddMoreCategoryCustom(pack);
            foreach (var word in words)
            {
                Categories.AddWordToPlayerCategoryCustom(pack.id, word);
            }

            Categories.CustomPackSelected(pack.id, true);
        }
    }

    /// <summary>
    /// Replaces the game-wide random source, so call it just before the draws it should answer;
    /// GameTest puts the saved source back on Dispose.
    /// </summary>
    protected static void Script(int[]? ints = null, float[]? units = null) => GameRandom.Source = new ScriptedDraws(ints, units);

    protected static int LevelPlayStored => Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0);

    /// <summary>
    /// A show from the expected direction adds 1 and another direction adds 1000, so one number
    /// checks both: 1 is a single correct show, 2 a repeated one, and 1000 a single show with the
    /// wrong animation.
    /// </summary>
    private void OnDragCard(EPanelAnimation direction) => DragCardShown += direction == EPanelAnimation.MoveLeft ? 1 : 1000;

    private void OnRevealQuestion(EPanelAnimation direction) => RevealQuestionShown += direction == EPanelAnimation.MoveLeft ? 1 : 1000;
}
