using Engine.Hosting;
using Engine.Platform;
using Sdk.Analytics;
using Sdk.Network;
using Sdk.RemoteConfig;
using Sdk.Settings;
using Sdk.StandIns;

namespace Quendale.Tests.Sdk;

/// <summary>
/// A fresh runtime stepped at 0.1 s per frame, a private data folder, the stand-ins reset and
/// the log captured; everything is put back on dispose. A data folder given by the caller is the
/// caller's to delete; one made here is deleted on dispose.
/// </summary>
public sealed class StandInScope : IDisposable
{
    private readonly string _previousDataPath = Application.DataPath;
    private readonly bool _previousToConsole = Log.ToConsole;
    private readonly bool _ownsDataPath;

    public StandInScope(string? dataPath = null)
    {
        _ownsDataPath = dataPath == null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "quendale-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Application.DataPath = DataPath;
        Log.ToConsole = false;
        ResetStandIns();
        Runtime = new Runtime(fixedDelta: 0.1);
        LogLines = Log.Capture();
    }

    public string DataPath { get; }

    public Runtime Runtime { get; }

    public LogCapture LogLines { get; }

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; gives the frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Runtime.Step();
            RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(5));
        }

        return condition() ? maxFrames : -1;
    }

    /// <summary>Blocks until a stand-in's worker-thread task ends (they never need the main thread).</summary>
    public static T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }

    public static void Wait(Task task)
    {
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("A stand-in task did not end.");
        }
    }

    public void Dispose()
    {
        RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(5));
        LogLines.Dispose();
        ResetStandIns();
        Application.DataPath = _previousDataPath;
        Log.ToConsole = _previousToConsole;
        if (!_ownsDataPath)
        {
            return;
        }

        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void ResetStandIns()
    {
        AnalyticsSdk.Reset();
        RemoteConfigSdk.Reset();
        NetworkReachability.Reset();
        StandInState.ResetAll();

        // Game and analytics tests run the hub's start-up; a user outside any consent region keeps it free of the form.
        StandInSettings.Current.Consent.Scenario = EConsentScenario.NoFormNeeded;

        // The ads still run, but out of the players' way: a full-screen ad closes by itself a frame after it opens,
        // and banners find no fill. Tests of what the ads draw turn these back.
        StandInSettings.Current.Ads.AutoCloseSeconds = 0;
        StandInSettings.Current.Ads.Banner.FillRate = 0;
    }
}
