namespace Window.Tests;

/// <summary>One Word round clicked through in the real window: home, game setting, the card passed round three players, the vote, the result.</summary>
public sealed class WordRoundWindowTests
{
    private const int SEED = 1234;

    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(30);

    /// <summary>No consent form and no ads on this launch, so every click lands where the headless layout puts it.</summary>
    private static readonly (string, string)[] _standIns =
    [
        ("stand-ins.json", """{ "consent": { "scenario": "noFormNeeded" }, "ads": { "appOpen": { "fillRate": 0 }, "interstitial": { "fillRate": 0 }, "banner": { "fillRate": 0 } } }"""),
    ];

    [WindowFact]
    public void ARoundIsPlayedWithRealClicks()
    {
        var at = HeadlessRehearsal.Run(SEED, _standIns, rehearsal =>
        {
            rehearsal.Tap("HomeUIPanel/Root/NewGame");
            rehearsal.Tap("GameSettingPanel/Root/Start");
            for (var player = 0; player < 3; player++)
            {
                rehearsal.Tap("DragCardPanel/Root/Card");
                rehearsal.Tap("DragCardPanel/Root/Card/Back/Role/GotIt");
            }

            rehearsal.Tap("VotePhasePanel/Root/Reveal");
            return rehearsal;
        });
        using var game = new GameProcess(_standIns, "--seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "7200");
        game.WaitForLine("first frame drawn", _wait);
        var window = XDoTool.FindWindow("Quendale", game.ProcessId, _wait);
        void Click(string path, double settle = 0.9)
        {
            XDoTool.Click(window + at.At(path));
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
}
