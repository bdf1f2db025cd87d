using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Testing;
using Quendale.Scene;

namespace Window.Tests;

/// <summary>One Word round clicked through in the real window: home, game setting, the card passed round three players, the vote, the result.</summary>
public sealed class WordRoundWindowTests
{
    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(30);

    /// <summary>No consent form and no ads on this launch, so every click lands where the headless layout puts it.</summary>
    private static readonly (string, string)[] _standIns =
    [
        ("stand-ins.json", """{ "consent": { "scenario": "noFormNeeded" }, "ads": { "appOpen": { "fillRate": 0 }, "interstitial": { "fillRate": 0 }, "banner": { "fillRate": 0 } } }"""),
    ];

    [WindowFact]
    public void ARoundIsPlayedWithRealClicks()
    {
        var at = Layout(
            "HomeUIPanel/Root/NewGame",
            "GameSettingPanel/Root/Start",
            "DragCardPanel/Root/Card",
            "DragCardPanel/Root/Card/Back/Role/GotIt",
            "VotePhasePanel/Root/Reveal");
        using var game = new GameProcess(_standIns, "--frames", "7200");
        game.WaitForLine("first frame drawn", _wait);
        var window = XDoTool.FindWindow("Quendale", game.ProcessId, _wait);
        void Click(string path, double settle = 0.9)
        {
            XDoTool.Click(window + at[path]);
            Thread.Sleep(TimeSpan.FromSeconds(settle));
        }

        // Generous pauses where a screen slides in: on a loaded machine its frames come slowly.
        Click("HomeUIPanel/Root/NewGame", 1.5);
        Click("GameSettingPanel/Root/Start", 1.5);
        game.WaitForLine("\"level_start\"", _wait);
        for (var player = 0; player < 3; player++)
        {
            Click("DragCardPanel/Root/Card", 1.2);
            Click("DragCardPanel/Root/Card/Back/Role/GotIt", 1.5);
        }

        // Reveal appears once the vote screen has slid in; a click that came too early is repeated.
        for (var attempt = 1; ; attempt++)
        {
            Click("VotePhasePanel/Root/Reveal");
            try
            {
                game.WaitForLine("\"level_end\"", TimeSpan.FromSeconds(attempt < 3 ? 5 : 30));
                break;
            }
            catch (TimeoutException) when (attempt < 3)
            {
            }
        }
    }

    /// <summary>Where objects of the game's screens sit in a 540×960 window, from the same scene built headless.</summary>
    private static Dictionary<string, Vector2> Layout(params string[] paths)
    {
        var content = Application.ContentPath;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            var host = new HeadlessHost();
            var ui = new UiDriver(host) { ScreenSize = new Vector2(540, 960) };
            GameScene.Build();

            // Every screen shown at once, so the layout groups place what the round will click;
            // the round has no time limit, so the vote screen's foot holds Reveal alone.
            foreach (var screen in ui.Find("Canvas/Screens").Children)
            {
                screen.Children[0].SetActive(true);
            }

            ui.Find("Canvas/Screens/VotePhasePanel/Root/TimeLimitControl").SetActive(false);

            ui.Frames(1);
            return paths.ToDictionary(p => p, p => ui.ScreenCentre(ui.Find("Canvas/Screens/" + p)));
        }
        finally
        {
            Application.ContentPath = content;
        }
    }
}
