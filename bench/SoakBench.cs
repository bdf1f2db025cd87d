using System.Globalization;
using Engine.Platform;
using Quendale.Tests.Game.Screens.Soak;

namespace Quendale.Bench;

/// <summary>
/// The long soak: thousands of Word rounds, then thousands of Question rounds, each mode on a
/// fresh private data folder with the real file-backed stores, played through the screens
/// headless by the scene tests' round drivers.
/// <c>dotnet run -c Release --project bench -- soak [rounds per mode]</c> (10,000 unless given).
/// Prints managed memory after a full collection at the start and at the end, the growth, and
/// the log and analytics files; exits with 1 when the memory grew by more than 2 MiB, a file
/// passed its cap or a round went wrong.
/// </summary>
public static class SoakBench
{
    private const int DEFAULT_ROUNDS = 10_000;
    private const long GROWTH_LIMIT = 2 * 1024 * 1024;

    public static int Report(string[] args)
    {
        var rounds = DEFAULT_ROUNDS;
        if (args.Length > 0 && (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out rounds) || rounds < 10))
        {
            Console.Error.WriteLine($"soak: the rounds per mode are a whole number of at least 10, not '{args[0]}'");
            return 2;
        }

        Log.ToConsole = false;
        var broken = new List<string>();
        foreach (var mode in new[] { SoakRun.WORD, SoakRun.QUESTION })
        {
            Console.WriteLine($"{mode} soak: {rounds} rounds");
            var started = DateTime.UtcNow;
            SoakResult result;
            try
            {
                result = SoakRun.Play(mode, rounds, progress: played => Console.WriteLine(Invariant(
                    $"  {played,6} rounds  {(DateTime.UtcNow - started).TotalSeconds,6:0} s  managed {MiB(SoakRun.SettledManagedBytes())} MiB")));
            }
            catch (Exception e)
            {
                Console.WriteLine($"  stopped: {e.GetType().Name}: {e.Message}");
                broken.Add($"{mode}: a round went wrong");
                continue;
            }

            Print(result);
            if (result.GrowthBytes > GROWTH_LIMIT)
            {
                broken.Add(Invariant($"{mode}: managed memory grew by {MiB(result.GrowthBytes)} MiB"));
            }

            foreach (var files in new[] { result.Log, result.Analytics })
            {
                if (!files.WithinCaps)
                {
                    broken.Add(Invariant($"{mode}: {files.Name} reached {KiB(files.LargestBytes)} KiB with {files.Rotated} older files"));
                }
            }
        }

        Console.WriteLine(broken.Count == 0 ? "every bound held" : "bounds broken:\n  " + string.Join("\n  ", broken));
        return broken.Count == 0 ? 0 : 1;
    }

    private static void Print(SoakResult r)
    {
        Console.WriteLine(Invariant($"  {r.Rounds} rounds ({r.WarmUpRounds} of them warm-up) in {r.Wall.TotalSeconds:0} s"));
        Console.WriteLine(Invariant(
            $"  managed memory after a full collection: start {MiB(r.StartBytes)} MiB, end {MiB(r.EndBytes)} MiB, growth {(r.GrowthBytes >= 0 ? "+" : "")}{MiB(r.GrowthBytes)} MiB (bound {MiB(GROWTH_LIMIT)} MiB)"));
        foreach (var f in new[] { r.Log, r.Analytics })
        {
            Console.WriteLine(Invariant(
                $"  {f.Name}: {KiB(f.CurrentBytes)} KiB now, {f.Rotated} older files (highest .{f.HighestGeneration}), largest {KiB(f.LargestBytes)} KiB, {KiB(f.TotalBytes)} KiB in all (cap {KiB(SoakFiles.FILE_LIMIT)} KiB a file, {SoakFiles.KEPT_FILES} older)"));
        }

        Console.WriteLine("  other files: " + string.Join(", ", r.OtherFiles.Select(f => Invariant($"{f.Name} {KiB(f.Bytes)} KiB"))));
    }

    private static string MiB(long bytes) => (bytes / (1024.0 * 1024)).ToString("0.000", CultureInfo.InvariantCulture);

    private static string KiB(long bytes) => (bytes / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
