using System.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Sdk.Analytics;

namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// Plays many rounds of one mode through the screens, headless, on a fresh private data folder
/// held with the program's lock, with the file-backed preference store, the log file and the
/// analytics event log, as the program keeps them. Memory is measured after a full collection
/// once the warm-up rounds have filled the pools and caches, and again after the last round. A
/// round that logs an error stops the soak.
/// </summary>
public static class SoakRun
{
    public const string WORD = "Word";
    public const string QUESTION = "Question";
    public const string LOG_FILE = "quendale.log";

    /// <summary>Enough rounds for every player count of both drivers to have come round once.</summary>
    public const int WARM_UP_ROUNDS = 32;

    public static ISoakGame Build(string mode, string dataFolder, int seed) => mode switch
    {
        WORD => new WordSoak(dataFolder, seed),
        QUESTION => new QuestionSoak(dataFolder, seed),
        _ => throw new ArgumentException($"No soak of mode '{mode}'; the modes are {WORD} and {QUESTION}.", nameof(mode)),
    };

    /// <summary>The preference store the program uses: the file in the data folder, written at the end of each frame.</summary>
    public static FilePreferenceStore ProgramStore(string dataFolder) =>
        new(Path.Combine(dataFolder, FilePreferenceStore.FILE_NAME)) { WriteBehind = true };

    /// <summary>Saves the preferences at the end of every frame of <paramref name="runtime"/>, as the program does.</summary>
    public static void SaveAtFrameEnd(Runtime runtime) =>
        runtime.AddStage(EFrameStage.EndOfFrame, "Preferences", () => Preferences.Save());

    /// <summary>
    /// Plays <paramref name="rounds"/> rounds in all, the first <see cref="WARM_UP_ROUNDS"/> (or half,
    /// when fewer) before the start is measured; <paramref name="progress"/> hears the rounds played.
    /// With <paramref name="topUpRecords"/> the stand-ins' records are brought to their caps before
    /// the start is measured (<see cref="StandInRecords"/>), for a soak too short to fill them.
    /// </summary>
    public static SoakResult Play(string mode, int rounds, int seed = 1234, Action<int>? progress = null, bool topUpRecords = false)
    {
        var warmUp = Math.Min(WARM_UP_ROUNDS, rounds / 2);
        var folder = Directory.CreateTempSubdirectory("quendale-soak-").FullName;
        var watch = Stopwatch.StartNew();
        var folderLock = DataFolderLock.TryTake(folder) ?? throw new InvalidOperationException($"The soak's data folder {folder} is held by another process.");
        Log.OpenFile(Path.Combine(folder, LOG_FILE));
        try
        {
            long start;
            long end;
            using (var game = Build(mode, folder, seed))
            {
                for (var round = 0; round < warmUp; round++)
                {
                    PlayChecked(mode, game, round);
                }

                if (topUpRecords)
                {
                    StandInRecords.TopUp();
                }

                start = SettledManagedBytes();
                for (var round = warmUp; round < rounds; round++)
                {
                    PlayChecked(mode, game, round);
                    if ((round + 1) % 1000 == 0)
                    {
                        progress?.Invoke(round + 1);
                    }
                }

                end = SettledManagedBytes();
            }

            Log.CloseFile();
            watch.Stop();
            var log = SoakFiles.Of(folder, LOG_FILE);
            var analytics = SoakFiles.Of(folder, AnalyticsSdk.EVENT_LOG_FILE);
            var others = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => (Name: Path.GetRelativePath(folder, path), Bytes: new FileInfo(path).Length))
                .Where(f => !IsOf(f.Name, LOG_FILE) && !IsOf(f.Name, AnalyticsSdk.EVENT_LOG_FILE))
                .OrderBy(f => f.Name, StringComparer.Ordinal)
                .ToList();
            return new SoakResult(mode, rounds, warmUp, start, end, watch.Elapsed, log, analytics, others);
        }
        finally
        {
            Log.CloseFile();
            folderLock.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The managed heap once everything unreachable is collected and finalised.</summary>
    public static long SettledManagedBytes()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void PlayChecked(string mode, ISoakGame game, int round)
    {
        using var capture = Log.Capture();
        game.PlayRound(round);
        var error = capture.Messages(ELogLevel.Error).FirstOrDefault();
        if (error != null)
        {
            throw new InvalidOperationException($"{mode} round {round + 1} logged an error: {error}");
        }
    }

    private static bool IsOf(string file, string name) =>
        file.StartsWith(Path.GetFileNameWithoutExtension(name) + ".", StringComparison.Ordinal)
        && file.EndsWith(Path.GetExtension(name), StringComparison.Ordinal);
}
