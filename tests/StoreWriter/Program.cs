using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Sdk.Analytics;
using Sdk.Consent;
using Sdk.Device;
using Sdk.Notifications;

namespace StoreWriter;

/// <summary>
/// The crash tests' child process: keeps rewriting files until it is killed.
/// <c>StoreWriter FILE</c> writes a preference store, the next text then the counter it belongs to,
/// and says "ready" once the first pair is stored.
/// <c>StoreWriter --data-dir DIR KIND</c> first takes the data folder's lock as the game does (a
/// refusal is one line on stderr and the game's exit code), says "locked", then writes the kind's
/// file (<see cref="StoreKinds"/>) in a loop, saying "ack N" each time a write of counter N returned.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.ToConsole = false;
        if (args.Length == 1)
        {
            return WritePairs(args[0]);
        }

        if (args.Length != 3 || args[0] != "--data-dir" || (args[2] != StoreKinds.ALL && !StoreKinds.Each.Contains(args[2])))
        {
            Console.Error.WriteLine("usage: StoreWriter <store file> | StoreWriter --data-dir DIR <kind>");
            return ExitCode.BAD_OPTIONS;
        }

        using var folderLock = DataFolderLock.TryTake(args[1]);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"StoreWriter is already running with data folder {Path.GetFullPath(args[1])}");
            return ExitCode.ALREADY_RUNNING;
        }

        Application.DataPath = folderLock.Folder;
        AtomicFile.RemoveLeftovers(folderLock.Folder);
        Say("locked");
        var kinds = args[2] == StoreKinds.ALL ? StoreKinds.Each : [args[2]];
        var store = new FilePreferenceStore(Path.Combine(folderLock.Folder, StoreKinds.FileOf(StoreKinds.PREFERENCES))) { WriteBehind = true };
        var counter = kinds.Max(k => StoreKinds.Check(folderLock.Folder, k) ?? 0);
        while (true)
        {
            counter++;
            foreach (var kind in kinds)
            {
                Write(kind, counter, store);
            }

            Say(string.Create(CultureInfo.InvariantCulture, $"ack {counter}"));
        }
    }

    private static void Write(string kind, int counter, FilePreferenceStore store)
    {
        var number = counter.ToString(CultureInfo.InvariantCulture);
        switch (kind)
        {
            case StoreKinds.PREFERENCES:
                store.SetString(StoreText.TEXT_KEY, StoreText.For(counter));
                store.SetInt(StoreText.COUNTER_KEY, counter);
                Expect(store.Save(), "the store was not saved");
                break;
            case StoreKinds.NATIVE:
                NativePreferences.SetStrings(new Dictionary<string, string?> { [StoreText.COUNTER_KEY] = number, [StoreText.TEXT_KEY] = StoreText.For(counter) });
                break;
            case StoreKinds.NOTIFICATIONS:
                NotificationCenter.RegisterChannel(new NotificationChannel(StoreKinds.CHANNEL_ID, number, StoreText.For(counter), 3));
                break;
            case StoreKinds.VENDOR_ID:
                // The id is made only when there is none: remove it so each round writes one.
                File.Delete(Path.Combine(Application.DataPath, InstallIds.VENDOR_ID_FILE));
                _ = InstallIds.VendorId;
                break;
            default:
                File.Delete(Path.Combine(Application.DataPath, AnalyticsSdk.INSTANCE_ID_FILE));
                _ = AnalyticsSdk.GetAnalyticsInstanceIdAsync().GetAwaiter().GetResult();
                break;
        }
    }

    private static int WritePairs(string path)
    {
        var store = new FilePreferenceStore(path);
        var counter = store.GetInt(StoreText.COUNTER_KEY, 0);
        for (var first = true; ; first = false)
        {
            counter++;
            store.SetString(StoreText.TEXT_KEY, StoreText.For(counter));
            store.SetInt(StoreText.COUNTER_KEY, counter);
            if (first)
            {
                Say("ready");
            }
        }
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            Console.Error.WriteLine(problem);
            Environment.Exit(1);
        }
    }
}
