/*
 * Runs RemoteConfigSdk through fetch, activate and read against server values that the tests
 * script. Each test gets its own StandInScope, and the constructor then sets the values and a
 * fixed latency. A fetch moves on only as the scope's runtime steps frames and ends on a worker
 * thread, so tests step time and wait for the workers before they assert. GetValue is checked
 * after ActivateAsync, because fetching alone changes nothing a reader sees.
 */
using Engine.Hosting;
using Sdk.Network;
using Sdk.RemoteConfig;

namespace Quendale.Tests.Sdk;

public sealed class RemoteConfigSdkTests : IDisposable
{
    private static readonly Dictionary<string, string> _server = new() { ["OpenAd"] = "1,3", ["SRDebug"] = "1" };

    /// <summary>
    /// Building the scope resets RemoteConfigSdk. A field initializer runs before the constructor
    /// body, so the values set there come after that reset and survive it.
    /// </summary>
    private readonly StandInScope _scope = new();

    public RemoteConfigSdkTests()
    {
        RemoteConfigSdk.SetServerValues(_server);
        // At the scope's 0.1 s per frame, 0.5 s is about five frames.
        RemoteConfigSdk.FetchLatencySeconds = 0.5;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Being offline turns a scripted success into a fault. Pending completes the task yet leaves
    /// nothing to activate, and NeverCompletes leaves the task waiting.
    /// </summary>
    public static TheoryData<EFetchOutcome, bool, TaskStatus, ELastFetchStatus, string> Outcomes => new()
    {
        { EFetchOutcome.Success, true, TaskStatus.RanToCompletion, ELastFetchStatus.Success, "1,3" },
        { EFetchOutcome.Success, false, TaskStatus.Faulted, ELastFetchStatus.Failure, "" },
        { EFetchOutcome.Failure, true, TaskStatus.Faulted, ELastFetchStatus.Failure, "" },
        { EFetchOutcome.Pending, true, TaskStatus.RanToCompletion, ELastFetchStatus.Pending, "" },
        { EFetchOutcome.NeverCompletes, true, TaskStatus.WaitingForActivation, ELastFetchStatus.Pending, "" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void AFetchEndsAsScriptedOnAWorkerThreadAfterItsLatency(
        EFetchOutcome outcome, bool online, TaskStatus expected, ELastFetchStatus status, string activatedOpenAd)
    {
        RemoteConfigSdk.FetchOutcome = outcome;
        NetworkReachability.IsReachable = online;
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;

        var fetch = RemoteConfigSdk.FetchAsync(TimeSpan.Zero);
        // ExecuteSynchronously runs the continuation on the thread that completes the fetch, so
        // the id it stores is that thread's and not one of a later pool thread.
        _ = fetch.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        // Four frames reach 0.4 s, short of the 0.5 s latency. The further 0.2 s below brings it
        // to 0.6 s, past it.
        _scope.Runtime.Run(0.4, 0.1);
        RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(5));
        Assert.False(fetch.IsCompleted);

        _scope.Runtime.Run(0.2, 0.1);
        RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(5));
        StandInScope.Wait(RemoteConfigSdk.ActivateAsync());

        Assert.Equal(expected, fetch.Status);
        Assert.Equal(status, RemoteConfigSdk.LastFetchStatus);
        Assert.Equal(activatedOpenAd, RemoteConfigSdk.GetValue("OpenAd").StringValue);
        // The NeverCompletes row has no completing thread to compare.
        if (fetch.IsCompleted)
        {
            Assert.NotEqual(mainThread, completedOn);
        }
    }

    [Fact]
    public void AFetchThatCannotStartThrowsInsideTheCall()
    {
        RemoteConfigSdk.FetchOutcome = EFetchOutcome.Throws;
        // The braces discard the returned task, so only an exception thrown by the call itself is
        // recorded, not a faulted task.
        var thrown = Record.Exception(() => { RemoteConfigSdk.FetchAsync(TimeSpan.Zero); });
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Equal(ELastFetchStatus.Pending, RemoteConfigSdk.LastFetchStatus);
    }

    /// <summary>
    /// With expiry 0 the second fetch goes to the server again, giving 2. With 3600 s the first
    /// result is still fresh, giving 1, though both calls count as requests.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3600, 1)]
    public void AFetchWithinTheCacheExpiryDoesNotReachTheServer(int expirySeconds, int serverFetches)
    {
        Fetch(TimeSpan.Zero);
        Fetch(TimeSpan.FromSeconds(expirySeconds));

        Assert.Equal(2, RemoteConfigSdk.FetchRequestCount);
        Assert.Equal(serverFetches, RemoteConfigSdk.ServerFetchCount);
        Assert.Equal(ELastFetchStatus.Success, RemoteConfigSdk.LastFetchStatus);
    }

    [Fact]
    public void FetchedValuesTakeEffectOnlyWhenActivated()
    {
        Fetch(TimeSpan.Zero);
        Assert.Equal("", RemoteConfigSdk.GetValue("SRDebug").StringValue);

        Assert.True(StandInScope.Wait(RemoteConfigSdk.ActivateAsync()));
        // The second activation gives false because nothing new was fetched since the first.
        Assert.False(StandInScope.Wait(RemoteConfigSdk.ActivateAsync()));

        Assert.Equal("1", RemoteConfigSdk.GetValue("SRDebug").StringValue);
        Assert.Equal("", RemoteConfigSdk.GetValue("email_contact").StringValue);
    }

    [Fact]
    public void TheDataFolderServerFileWinsOverTheShippedOne()
    {
        // Null takes the scripted values away, so the fetch falls back to the files. With none in
        // the data folder yet, the shipped one answers "1,2".
        RemoteConfigSdk.SetServerValues(null);
        Fetch(TimeSpan.Zero);
        StandInScope.Wait(RemoteConfigSdk.ActivateAsync());
        Assert.Equal("1,2", RemoteConfigSdk.GetValue("OpenAd").StringValue);

        Directory.CreateDirectory(Path.Combine(_scope.DataPath, RemoteConfigSdk.FOLDER));
        // SRDebug is a JSON number here and still reads back as the string "1".
        File.WriteAllText(Path.Combine(_scope.DataPath, RemoteConfigSdk.FOLDER, RemoteConfigSdk.SERVER_FILE), """{"OpenAd":"0,1","SRDebug":1}""");
        Fetch(TimeSpan.Zero);
        StandInScope.Wait(RemoteConfigSdk.ActivateAsync());

        Assert.Equal("0,1", RemoteConfigSdk.GetValue("OpenAd").StringValue);
        Assert.Equal("1", RemoteConfigSdk.GetValue("SRDebug").StringValue);
        Assert.Equal("", RemoteConfigSdk.GetValue("email_contact").StringValue);
    }

    [Fact]
    public void AnUnreadableServerFileFailsTheFetch()
    {
        RemoteConfigSdk.SetServerValues(null);
        Directory.CreateDirectory(Path.Combine(_scope.DataPath, RemoteConfigSdk.FOLDER));
        File.WriteAllText(Path.Combine(_scope.DataPath, RemoteConfigSdk.FOLDER, RemoteConfigSdk.SERVER_FILE), "{ not json");

        var fetch = Fetch(TimeSpan.Zero);

        Assert.True(fetch.IsFaulted);
        Assert.Equal(ELastFetchStatus.Failure, RemoteConfigSdk.LastFetchStatus);
    }

    /// <summary>
    /// Steps frames until the fetch ends and hands the task back without awaiting it, so a faulted
    /// fetch does not throw here and the caller can inspect it.
    /// </summary>
    private Task Fetch(TimeSpan expiry)
    {
        var fetch = RemoteConfigSdk.FetchAsync(expiry);
        _scope.StepUntil(() => fetch.IsCompleted);
        return fetch;
    }
}
