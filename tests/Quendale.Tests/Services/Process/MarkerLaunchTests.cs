using Game.SDK;

namespace Quendale.Tests.Services.Process;

/// <summary>
/// Every SDK id set to a marker, half from the environment and half from sdk-ids.json: launches
/// of the real program (the app-open ad shows from the second) reach banner and app-open
/// impressions, and no marker appears in the log, the event log or the output.
/// </summary>
public sealed class MarkerLaunchTests : IDisposable
{
    private const string MARKER = "MARKER-7f3a";

    private readonly HeadlessLaunch _launch = new();

    [Fact]
    public void No_configured_id_reaches_the_log_the_event_log_or_the_output()
    {
        var names = Enum.GetNames<EIDType>();
        var fromFile = new Dictionary<string, string>();
        for (var i = 0; i < names.Length; i++)
        {
            var value = $"{MARKER}-{names[i]}";
            if (i % 2 == 0)
            {
                _launch.Environment[ConfigHandler.ENVIRONMENT_PREFIX + names[i]] = value;
            }
            else
            {
                fromFile[names[i]] = value;
            }
        }

        _launch.Write(ConfigHandler.SETTINGS_FILE, System.Text.Json.JsonSerializer.Serialize(fromFile));
        _launch.Write("stand-ins.json", """{ "consent": { "scenario": "noFormNeeded" }, "ads": { "autoCloseSeconds": 0.5, "impressionBurst": 2 } }""");

        // The app-open ad shows from the second launch, once its load (answered on a worker) is in
        // before the mediation start asks for it; a headless frame is quick, so that may take a launch more.
        _launch.Run(frames: 600);
        for (var launch = 2; launch <= 5 && _launch.LogLines("Showing app open ad.") == 0; launch++)
        {
            _launch.Run(frames: 600);
        }

        var impressions = _launch.EventNames().Count(n => n == "ad_impression");
        Assert.True(impressions >= 4, $"{impressions} ad impressions were reported");
        Assert.Contains("adUnit:banner", _launch.LogText, StringComparison.Ordinal);
        Assert.Equal(1, _launch.LogLines("Showing app open ad."));
        Assert.Contains("sp_openad_native_revenue", _launch.EventNames());
        foreach (var (what, text) in new[] { ("quendale.log", _launch.LogText), ("analytics.jsonl", _launch.Read("analytics.jsonl")), ("the output", _launch.Output.ToString()) })
        {
            Assert.False(text.Contains(MARKER, StringComparison.Ordinal), $"A configured id reached {what}.");
        }
    }

    public void Dispose() => _launch.Dispose();
}
