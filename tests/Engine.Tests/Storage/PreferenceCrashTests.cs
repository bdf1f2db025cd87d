/*
 * Runs 30 rounds over one store file, so each round starts from what the last one left. A round
 * waits for the child's "ready" line, sleeps for 0 to 39 milliseconds, kills the child, then opens
 * the store in this process. The counter has to grow every round, so a store that fell back to its
 * defaults fails the test.
 */
using System.Diagnostics;
using Engine.Platform;
using Engine.Storage;
using StoreWriter;
using Xunit;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process writes to a store as fast as it can and is killed (SIGKILL) at random
/// moments; each time, the store must open cleanly and hold a whole pair the child wrote.
/// </summary>
public sealed class PreferenceCrashTests : IDisposable
{
    private const int KILLS = 30;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnixFact]
    public async Task AKilledWriterLeavesAWholeEarlierStore()
    {
        var path = _folder.File("prefs.json");
        // The fixed seed repeats the same sleeps on each run, though where a kill lands still
        // depends on scheduling.
        var random = new Random(20240611);
        var last = 0;

        for (var kill = 0; kill < KILLS; kill++)
        {
            using (var child = StartWriter(path))
            {
                string? ready = null;
                try
                {
                    ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                    if (ready == "ready")
                    {
                        Thread.Sleep(random.Next(0, 40));
                    }
                }
                finally
                {
                    // This runs even when the wait for "ready" times out. Waiting for the exit
                    // ensures that the child is no longer writing when the store is opened below.
                    child.Kill();
                    await child.WaitForExitAsync();
                }

                Assert.True(ready == "ready", $"the writer did not start: {await child.StandardError.ReadToEndAsync()}");
            }

            using var log = Log.Capture();
            var store = new FilePreferenceStore(path);
            var counter = store.GetInt(StoreText.COUNTER_KEY, -1);
            var text = store.GetString(StoreText.TEXT_KEY, null);

            Assert.Empty(log.Messages(ELogLevel.Error));
            Assert.True(counter > last, $"kill {kill}: counter {counter} after {last}");
            // A kill between the writes of the two keys may leave the text one step ahead. With
            // counter 7, the text for 7 or for 8 passes and anything else counts as torn.
            Assert.True(text == StoreText.For(counter) || text == StoreText.For(counter + 1), $"kill {kill}: the text is not whole");
            Assert.False(File.Exists(path + ".tmp"));
            last = counter;
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    private static Process StartWriter(string path) => Process.Start(WriterStart.For(typeof(PreferenceCrashTests).Assembly, path))!;
}
