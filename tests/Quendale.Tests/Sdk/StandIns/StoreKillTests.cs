/*
 * Starts StoreWriter child processes on temporary folders, kills them without warning and checks
 * through StoreKinds what is left on disk. One test takes a single kind through a series of kills
 * on the same folder. The other runs parallel lanes, where several writers race for one folder and
 * RunLane kills the one that got the lock. WriterProcess supplies the last acknowledged counter,
 * which is compared with the stored one after the process has ended and its output has been read.
 */
using Engine.Platform;
using StoreWriter;
using Xunit.Abstractions;

namespace Quendale.Tests.Sdk.StandIns;

/// <summary>
/// Writers of the data folder's files killed (SIGKILL) at random moments: each file must open whole
/// afterwards and hold at least the last write its writer acknowledged, and a second writer on a
/// folder must always be refused while the first lives.
/// </summary>
public sealed class StoreKillTests(ITestOutputHelper output) : IDisposable
{
    private const int KILLS_PER_KIND = 12;
    /// <summary>
    /// Must be a multiple of LANES: each lane gets the integer quotient, 300 / 10 = 30 rounds, and
    /// the test expects the full number of kills.
    /// </summary>
    private const int CROWDED_KILLS = 300;
    private const int LANES = 10;

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases share no folder and Dispose deletes
    /// just its own.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("quendale-kills-").FullName;

    public static TheoryData<string> Kinds => [.. StoreKinds.Each];

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFileKilledMidWriteIsWhole(string kind)
    {
        var folder = Path.Combine(_root, kind);
        // The seed makes the delays repeatable for a kind; where in a write the kill lands still
        // depends on process timing.
        var random = new Random(kind.Length);
        var last = 0;
        for (var kill = 0; kill < KILLS_PER_KIND; kill++)
        {
            using var writer = new WriterProcess(folder, kind);
            Assert.True(writer.WaitUntilWritingOrEnded(), $"the writer did not start: {string.Join(" | ", writer.Errors)}");
            Thread.Sleep(random.Next(0, 30));
            Assert.True(writer.Kill(), $"kill {kill}: the writer had stopped by itself: {string.Join(" | ", writer.Errors)}");
            Assert.True(writer.LastAck > 0);

            // A kind with a counter has acknowledged one, so its file must be there and hold it.
            var counter = StoreKinds.Check(folder, kind);
            if (kind is StoreKinds.PREFERENCES or StoreKinds.NATIVE or StoreKinds.NOTIFICATIONS)
            {
                Assert.NotNull(counter);
            }

            if (counter != null)
            {
                // The stored counter may be ahead of the acknowledged one, as a write can land
                // just before its ack line is printed. It must also pass the value left by the
                // previous kill, so a writer has to carry on from the store it finds.
                Assert.True(counter >= writer.LastAck && counter > last, $"kill {kill}: {counter} stored, {writer.LastAck} acknowledged, {last} before");
                last = counter.Value;
            }
        }

        // The next writer removes what the killed ones left half-made.
        using var cleaner = new WriterProcess(folder, kind);
        Assert.True(cleaner.WaitUntilWritingOrEnded());
        Assert.True(cleaner.Kill());
        // Temporary files younger than 30 seconds are tolerated, since the cleaner is itself
        // killed and may leave one.
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(f) < DateTime.UtcNow.AddSeconds(-30));
    }

    [Fact]
    public async Task CrowdedStartsLetOneWriterInAndLoseNothingItAcknowledged()
    {
        var lanes = Enumerable.Range(0, LANES).Select(lane => Task.Run(() => RunLane(lane, CROWDED_KILLS / LANES)));
        var results = await Task.WhenAll(lanes);

        var kills = results.Sum(r => r.Kills);
        var checkedStores = results.Sum(r => r.StoresChecked);
        output.WriteLine($"Crowded writers: {kills} kills, {results.Sum(r => r.Refused)} refused starts, {checkedStores} stores checked");
        Assert.Equal(CROWDED_KILLS, kills);
        Assert.Equal(CROWDED_KILLS * StoreKinds.Each.Length, checkedStores);
    }

    /// <summary>Rounds on one folder: two to four writers started at once, the one that got in killed.</summary>
    private (int Kills, int Refused, int StoresChecked) RunLane(int lane, int rounds)
    {
        var folder = Path.Combine(_root, $"lane{lane}");
        var random = new Random(lane);
        var (kills, refused, stores) = (0, 0, 0);
        var last = 0;
        for (var round = 0; round < rounds; round++)
        {
            // Next(2, 5) gives 2 to 4. ToArray matters: a lazy sequence would start new processes
            // each time it is enumerated.
            var writers = Enumerable.Range(0, random.Next(2, 5)).Select(_ => new WriterProcess(folder, StoreKinds.ALL)).ToArray();
            try
            {
                // Waits on each starter in turn, then keeps those that printed the lock line.
                var inside = writers.Where(w => w.WaitUntilWritingOrEnded()).ToArray();
                var winner = Assert.Single(inside);
                foreach (var other in writers.Where(w => w != winner))
                {
                    Assert.Equal(ExitCode.ALREADY_RUNNING, other.WaitForExit());
                    Assert.Equal([$"StoreWriter is already running with data folder {folder}"], other.Errors);
                    refused++;
                }

                Thread.Sleep(random.Next(0, 40));
                Assert.True(winner.Kill(), $"lane {lane}, round {round}: the writer had stopped by itself: {string.Join(" | ", winner.Errors)}");
                kills++;

                foreach (var kind in StoreKinds.Each)
                {
                    var counter = StoreKinds.Check(folder, kind);
                    stores++;
                    if (kind is StoreKinds.PREFERENCES or StoreKinds.NATIVE or StoreKinds.NOTIFICATIONS)
                    {
                        // A missing counter fails here too, because comparing null with >= gives
                        // false. Here last is the acknowledged value of the previous round's
                        // winner, and equality is accepted.
                        Assert.True(counter >= winner.LastAck && counter >= last, $"lane {lane}, round {round}, {kind}: {counter} stored, {winner.LastAck} acknowledged, {last} before");
                    }
                }

                last = winner.LastAck;
            }
            finally
            {
                // Runs after a failed assertion as well, so no child process outlives its round
                // and keeps the folder in use.
                foreach (var writer in writers)
                {
                    writer.Dispose();
                }
            }
        }

        return (kills, refused, stores);
    }
}
