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

        Click("HomeUIPanel/Root/NewGame");
        Click("GameSettingPanel/Root/Start");
        game.WaitForLine("\"level_start\"", _wait);
        for (var player = 0; player < 3; player++)
        {
            Click("DragCardPanel/Root/Card");
            Click("DragCardPanel/Root/Card/Back/Role/GotIt");
        }

        Click("VotePhasePanel/Root/Reveal");
        game.WaitForLine("\"level_end\"", _wait);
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

            // Hidden screens are laid out once shown: show each measured one, as the round will.
            foreach (var screen in paths.Select(p => p.Split('/')[0]).Distinct())
            {
                ui.Find("Canvas/Screens/" + screen).Children[0].SetActive(true);
            }

            ui.Frames(1);
            return paths.ToDictionary(p => p, p => ui.ScreenCentre(ui.Find("Canvas/Screens/" + p)));
        }
        finally
        {
            Application.ContentPath = content;
        }
    }
}
