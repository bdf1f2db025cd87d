using Engine.Platform;
using Sdk.Analytics;

namespace Quendale.Tests.Sdk;

public sealed class AnalyticsEventLogTests : IDisposable
{
    private readonly StandInScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_event_log_reads_as_strict_json_lines_with_every_event_and_value()
    {
        // The check has to complete first, because LogEvent throws while the SDK is unavailable.
        var check = AnalyticsApp.CheckAndFixDependenciesAsync();
        _scope.StepUntil(() => check.IsCompleted);
        // The quotes and the line break must be escaped: a raw line break would split this event
        // over two lines.
        AnalyticsSdk.LogEvent("level_start", new AnalyticsParameter("pack", "Ça \"va\"\nbien 🎉"), new AnalyticsParameter("level", 3L));
        // JSON has no NaN number, so this parameter tests that the line still parses; its written
        // value isn't asserted.
        AnalyticsSdk.LogEvent("ad_impression", new AnalyticsParameter("value", 0.0015), new AnalyticsParameter("odd", double.NaN));
        AnalyticsSdk.LogEvent("GDPR_SHOW");

        var lines = JsonLines.Read(File.ReadAllBytes(Path.Combine(Application.DataPath, AnalyticsSdk.EVENT_LOG_FILE)));

        Assert.Equal(["level_start", "ad_impression", "GDPR_SHOW"], lines.Select(l => l.GetProperty("name").GetString()));
        var pack = lines[0].GetProperty("parameters")[0];
        Assert.Equal(("pack", "string", "Ça \"va\"\nbien 🎉"), (pack.GetProperty("name").GetString(), pack.GetProperty("type").GetString(), pack.GetProperty("value").GetString()));
        Assert.Equal(3, lines[0].GetProperty("parameters")[1].GetProperty("value").GetInt64());
        Assert.Equal(0.0015, lines[1].GetProperty("parameters")[0].GetProperty("value").GetDouble());
    }
}
