using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Game.Script.WordMode;
using Modules.MasterControl;
using Modules.Share;
using Quendale.Scene;
using Sdk.Analytics;

namespace Quendale.Bench;

/// <summary>
/// One headless frame (updates, tweens, layout and the draw list) of the whole game scene at
/// 1080 × 1920 in two busy moments of a Word round among 8 players: the card turning (a new
/// turn starts whenever the last one ends), and the vote screen with its countdown running
/// (shown again whenever the count ends).
/// </summary>
[MemoryDiagnoser]
public class RoundScreensBench
{
    private Runtime _runtime = null!;
    private DragCardControl _card = null!;
    private TimeLimitControl _countdown = null!;
    private SceneObject _cardRoot = null!;
    private SceneObject _voteRoot = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        FrameworkState.ResetForTests();
        MasterControl.ResetForTests();
        FireBaseManager.ResetForTests();
        Log.ToConsole = false;
        _folder = Directory.CreateTempSubdirectory("quendale-round-bench-").FullName;
        Application.DataPath = _folder;
        Preferences.Use(new MemoryPreferenceStore());
        AnalyticsSdk.Reset();
        LocaleSystem.Reset();
        GameRandom.Seed(7);
        _runtime = new Runtime(fixedDelta: 1.0 / 60);
        UiSystem.Of(_runtime).ScreenSize = new Vector2(1080, 1920);
        GameScene.Build();
        Step(30);

        var settings = GameSettingController.Instance!;
        settings.Players.Clear();
        settings.Players.AddRange(Enumerable.Range(1, 8).Select(n => $"Player {n}"));
        settings.ImposterCount = 2;
        settings.IsShowCategory = true;
        settings.IsShowHintToImposter = true;
        settings.IsUsingTimeLimit = true;
        settings.TimeLimit = 10f;

        var screens = _runtime.Scene.Find("Canvas/Screens")!;

        // The round starts as Start does it: the menu is out of sight from then on.
        screens.Find("HomeUIPanel")!.Children[0].SetActive(false);
        WordModeController.Instance!.PlayRandomPack();
        Step(60);

        _cardRoot = screens.Find("DragCardPanel")!.Children[0];
        _voteRoot = screens.Find("VotePhasePanel")!.Children[0];
        _card = screens.Find("DragCardPanel")!.GetComponent<DragCardPanel>()!.Card!;
        _countdown = screens.Find("VotePhasePanel")!.GetComponent<VotePhasePanel>()!._timeLimitControl!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Quit();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A frame of the card pass screen while the card turns.</summary>
    [Benchmark]
    public void CardTurning()
    {
        if (!_cardRoot.ActiveSelf)
        {
            _voteRoot.SetActive(false);
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_DRAG_CARD, EPanelAnimation.None);
        }

        if (!_card.IsTurning)
        {
            if (_card.Rect.LocalEulerAngles.Y == 0)
            {
                _card.OnClickDrag();
            }
            else
            {
                _card.Init();
            }
        }

        _runtime.Step();
    }

    /// <summary>A frame of the vote screen with the countdown running.</summary>
    [Benchmark]
    public void VoteCountingDown()
    {
        if (!_voteRoot.ActiveSelf || !_countdown.IsRunning)
        {
            _cardRoot.SetActive(false);
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.None);
        }

        _runtime.Step();
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _runtime.Step();
        }
    }
}
