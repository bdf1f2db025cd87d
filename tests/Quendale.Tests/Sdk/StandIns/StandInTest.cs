using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Sdk.Analytics;
using Sdk.RemoteConfig;
using Sdk.StandIns;

namespace Quendale.Tests.Sdk.StandIns;

/// <summary>
/// A fresh runtime stepped at 0.1 s per frame, clean framework and stand-in state, an in-memory
/// preference store, a private data folder and a log capture; all put back afterwards. Each step
/// waits for the stand-ins' worker answers, so a test reads as a story of frames.
/// </summary>
public abstract class StandInTest : IDisposable
{
    private readonly string _savedDataPath = Application.DataPath;
    private readonly string _savedContentPath = Application.ContentPath;

    protected StandInTest()
    {
        ResetStatics();
        Log.ToConsole = false;
        Folder = Directory.CreateTempSubdirectory("quendale-services-").FullName;
        Application.DataPath = Path.Combine(Folder, "data");
        Application.ContentPath = Path.Combine(Folder, "content");
        Directory.CreateDirectory(Application.DataPath);
        Directory.CreateDirectory(Application.ContentPath);
        Preferences.Use(new MemoryPreferenceStore());
        Runtime = new Runtime(fixedDelta: 0.1);
        Logs = Log.Capture();
    }

    protected Runtime Runtime { get; }

    protected LogCapture Logs { get; }

    protected string Folder { get; }

    protected IEnumerable<string> AllLines => Logs.Entries.Select(e => e.Message);

    /// <summary>Steps <paramref name="frames"/> frames, letting worker answers land between them.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step();
            SettleWorkers();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    protected int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        Assert.Fail($"The condition did not hold within {maxFrames} frames.");
        return -1;
    }

    protected static void SettleWorkers()
    {
        Assert.True(Later.WaitForWorkers(TimeSpan.FromSeconds(10)), "A stand-in worker did not end.");
        RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(10));
    }

    public virtual void Dispose()
    {
        SettleWorkers();
        Logs.Dispose();
        ResetStatics();
        Application.DataPath = _savedDataPath;
        Application.ContentPath = _savedContentPath;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        FrameworkState.ResetForTests();
        StandInState.ResetAll();
        AnalyticsSdk.Reset();
        RemoteConfigSdk.Reset();
    }
}
