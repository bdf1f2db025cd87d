using System.Text.Json;
using Sdk.Analytics;

namespace Quendale.Tests.Sdk;

public sealed class AnalyticsSdkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own scope, and
    /// Dispose ends it even when an assertion fails.
    /// </summary>
    private readonly StandInScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1, EDependencyStatus.Available)]
    [InlineData(3, EDependencyStatus.Available)]
    [InlineData(2, EDependencyStatus.UnavailableMissing)]
    public void DependencyCheckCompletesFramesLaterWithTheScriptedStatus(int frames, EDependencyStatus status)
    {
        AnalyticsApp.CheckFrames = frames;
        AnalyticsApp.CheckResult = status;

        var check = AnalyticsApp.CheckAndFixDependenciesAsync();

        Assert.False(check.IsCompleted);
        // StepUntil returns the number of frames it took, so the check must finish on exactly the
        // scripted frame: with CheckFrames at 3, neither 2 nor 4 will do.
        Assert.Equal(frames, _scope.StepUntil(() => check.IsCompleted));
        Assert.Equal(status, StandInScope.Wait(check));
        // A check that completes is not enough: with UnavailableMissing the task still ends
        // normally, but the SDK stays unavailable.
        Assert.Equal(status == EDependencyStatus.Available, AnalyticsApp.IsAvailable);
    }

    /// <summary>
    /// Start is left out on purpose here. The refused event must leave no trace, neither in the
    /// list nor as an empty log file.
    /// </summary>
    [Fact]
    public void EventsBeforeTheSdkIsAvailableAreRefused()
    {
        Assert.Throws<InvalidOperationException>(() => AnalyticsSdk.LogEvent("level_start"));
        Assert.Empty(AnalyticsSdk.Events);
        Assert.False(File.Exists(Path.Combine(_scope.DataPath, AnalyticsSdk.EVENT_LOG_FILE)));
    }

    [Fact]
    public void EventsKeepTheirParameterOrderAndTypesInMemoryAndOnDisk()
    {
        Start();

        AnalyticsSdk.LogEvent("level_start", new AnalyticsParameter("level", 5L), new AnalyticsParameter("level_mode", "WordGame"),
            new AnalyticsParameter("value", 0.25), new AnalyticsParameter("pack", "Mèo, chó"));
        AnalyticsSdk.LogEvent("Ads_Openad");

        var sent = AnalyticsSdk.Events;
        Assert.Equal(["level_start", "Ads_Openad"], sent.Select(e => e.Name));
        // Each parameter prints as name:type=value, so a long turned into a double, or a changed
        // order, fails here.
        Assert.Equal(["level:Long=5", "level_mode:String=WordGame", "value:Double=0.25", "pack:String=Mèo, chó"],
            sent[0].Parameters.Select(p => p.ToString()));

        var lines = File.ReadAllLines(Path.Combine(_scope.DataPath, AnalyticsSdk.EVENT_LOG_FILE));
        Assert.Equal(2, lines.Length);
        // The file is parsed as well as the list, since types are written there as lower-case
        // names next to the values.
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("level_start", first.RootElement.GetProperty("name").GetString());
        var parameters = first.RootElement.GetProperty("parameters").EnumerateArray().ToArray();
        Assert.Equal(["long", "string", "double", "string"], parameters.Select(p => p.GetProperty("type").GetString()));
        Assert.Equal(5, parameters[0].GetProperty("value").GetInt64());
        Assert.Equal(0.25, parameters[2].GetProperty("value").GetDouble());
        Assert.Equal("Mèo, chó", parameters[3].GetProperty("value").GetString());
    }

    /// <summary>
    /// An event logged while collection is off is dropped, not queued: turning collection on again
    /// brings back only what is logged afterwards.
    /// </summary>
    [Fact]
    public void NothingIsKeptWhileCollectionIsOff()
    {
        Start();
        AnalyticsSdk.SetAnalyticsCollectionEnabled(false);
        AnalyticsSdk.LogEvent("GDPR_SHOW");
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        AnalyticsSdk.LogEvent("Ads_Rewarded");

        Assert.Equal(["Ads_Rewarded"], AnalyticsSdk.Events.Select(e => e.Name));
    }

    /// <summary>
    /// The rows are an empty name, a leading digit, a space and a name of 43 characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1st_event")]
    [InlineData("level start")]
    [InlineData("a_name_that_is_much_longer_than_forty_chars")]
    public void InvalidNamesAreRefused(string name)
    {
        Start();
        Assert.Throws<ArgumentException>(() => AnalyticsSdk.LogEvent(name));
        // The event name is valid here, so the exception can only come from the parameter name,
        // which follows the same rules.
        Assert.Throws<ArgumentException>(() => AnalyticsSdk.LogEvent("level_end", new AnalyticsParameter(name, 1L)));
        Assert.Empty(AnalyticsSdk.Events);
    }

    [Fact]
    public void TheInstanceIdIsKeptPerInstall()
    {
        var first = StandInScope.Wait(AnalyticsSdk.GetAnalyticsInstanceIdAsync());
        // Reset clears the state in memory, so the second id can match the first only if it was
        // read from the file.
        AnalyticsSdk.Reset();
        var again = StandInScope.Wait(AnalyticsSdk.GetAnalyticsInstanceIdAsync());
        // No Reset follows the deletion, so the missing file alone must lead to a new id.
        File.Delete(Path.Combine(_scope.DataPath, AnalyticsSdk.INSTANCE_ID_FILE));
        var reinstalled = StandInScope.Wait(AnalyticsSdk.GetAnalyticsInstanceIdAsync());

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, reinstalled);
    }

    /// <summary>
    /// Setting a property to null removes its key rather than storing an empty value. Properties
    /// can be set without waiting for the dependency check.
    /// </summary>
    [Fact]
    public void UserPropertiesAreSetAndRemoved()
    {
        AnalyticsSdk.SetUserProperty("game_mode", "WordGame");
        AnalyticsSdk.SetUserProperty("language", "fr");
        AnalyticsSdk.SetUserProperty("game_mode", null);

        Assert.Equal(new Dictionary<string, string> { ["language"] = "fr" }, AnalyticsSdk.UserProperties);
    }

    /// <summary>
    /// Logs numbered events until the first rotation, then reads both files and expects the numbers
    /// 0 to count - 1 with no gap, repeat or split line.
    /// </summary>
    [Fact]
    public void TheEventLogIsStrictJsonLinesWithNoByteOrderMarkAndRotatesWholeLines()
    {
        Start();
        var pack = new string('é', 200);
        var folder = _scope.DataPath;
        var current = Path.Combine(folder, AnalyticsSdk.EVENT_LOG_FILE);
        var rotated = Path.Combine(folder, "analytics.1.jsonl");
        var count = 0;
        // About 2,500 of these fill a file; a log that never rotates fails here instead of running on.
        while (!File.Exists(rotated) && count < 20_000)
        {
            // The post-increment numbers the first event 0 and leaves count equal to the number of
            // events logged.
            AnalyticsSdk.LogEvent("level_start", new AnalyticsParameter("level", (long)count++), new AnalyticsParameter("pack", pack));
        }

        Assert.True(File.Exists(rotated), $"{count} events and the event log has not rotated");

        var levels = new List<long>();
        // The rotated file holds the older events, so it is read first; the other order would
        // break the sequence compared below.
        foreach (var file in new[] { rotated, current })
        {
            var bytes = File.ReadAllBytes(file);
            // Each file stays within 1 MiB, and the lower bound means the new current file already
            // holds an event when the loop stops.
            Assert.InRange(bytes.Length, 1, 1024 * 1024);
            foreach (var line in JsonLines.Read(bytes))
            {
                levels.Add(line.GetProperty("parameters")[0].GetProperty("value").GetInt64());
            }
        }

        Assert.Equal(Enumerable.Range(0, count).Select(n => (long)n), levels);
    }

    /// <summary>
    /// Makes the SDK available by running the dependency check to its end; LogEvent throws without
    /// it.
    /// </summary>
    private void Start()
    {
        var check = AnalyticsApp.CheckAndFixDependenciesAsync();
        _scope.StepUntil(() => check.IsCompleted);
    }
}
