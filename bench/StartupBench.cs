using System.Globalization;
using Engine.Raylib;

namespace Quendale.Bench;

/// <summary>
/// Start-up to the first drawn frame, and peak memory, of the game's JIT build and of its native
/// build, each against the bare Raylib-cs loop, run in turn in one session so that the machine's
/// drift hits all alike; ratios are taken pair by pair. <c>dotnet run -c Release --project bench -- startup [runs]</c>
/// under a display (xvfb-run). The native build is the one the README's publish command makes,
/// or the program named by QUENDALE_NATIVE; it is skipped when there is none.
/// </summary>
public static class StartupBench
{
    private const string GAME_MARKER = "first frame drawn";
    private const string BARE_MARKER = "first frame";

    public static void Report(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 7;
        if (!WindowHost.HasDisplay(out var reason))
        {
            Console.WriteLine($"start-up figures skipped: {reason}");
            return;
        }

        var data = Path.Combine(Path.GetTempPath(), "quendale-startup-bench");
        Directory.CreateDirectory(data);
        string[] game = ["--frames", "60", "--data-dir", data];
        var native = NativePath();
        var contenders = new List<(string Name, string Program, string[] Arguments, string Marker)>
        {
            ("bare loop", ChildRun.BareLoopPath(), ["--frames", "60"], BARE_MARKER),
            ("JIT build", ChildRun.QuendalePath(), game, GAME_MARKER),
        };
        if (native != null)
        {
            contenders.Add(("native build", native, game, GAME_MARKER));
        }
        else
        {
            Console.WriteLine("native build not found: publish it with `dotnet publish src/Quendale -c Release -r linux-x64 -p:PublishAot=true`, or name it in QUENDALE_NATIVE");
        }

        // One launch of each first, not counted: the first launch writes the defaults and fills the disk cache.
        foreach (var c in contenders)
        {
            ChildRun.Run(c.Program, c.Arguments, c.Marker);
        }

        var results = contenders.ToDictionary(c => c.Name, _ => new List<ChildRun>());
        for (var i = 0; i < runs; i++)
        {
            foreach (var c in contenders)
            {
                results[c.Name].Add(ChildRun.Run(c.Program, c.Arguments, c.Marker));
            }
        }

        Console.WriteLine($"{runs} runs each, in turn; min / median / max");
        foreach (var c in contenders)
        {
            var r = results[c.Name];
            Console.WriteLine(Invariant($"{c.Name,-13} first frame {Spread(r.Select(x => x.MarkerMs), "0")} ms   peak memory {Spread(r.Select(x => x.PeakBytes / 1048576.0), "0.0")} MiB"));
        }

        var bare = results["bare loop"];
        foreach (var c in contenders.Skip(1))
        {
            var r = results[c.Name];
            var time = r.Zip(bare, (a, b) => a.MarkerMs / b.MarkerMs);
            var memory = r.Zip(bare, (a, b) => (double)a.PeakBytes / b.PeakBytes);
            Console.WriteLine(Invariant($"{c.Name} / bare loop: first frame {Spread(time, "0.00")}x   peak memory {Spread(memory, "0.00")}x"));
        }
    }

    private static string? NativePath()
    {
        var named = Environment.GetEnvironmentVariable("QUENDALE_NATIVE");
        if (!string.IsNullOrEmpty(named))
        {
            return File.Exists(named) ? named : null;
        }

        var published = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Quendale", "bin", "Release", "net10.0", "linux-x64", "publish", "Quendale"));
        return File.Exists(published) ? published : null;
    }

    private static string Spread(IEnumerable<double> values, string format)
    {
        var sorted = values.Order().ToList();
        return $"{sorted[0].ToString(format, CultureInfo.InvariantCulture)} / {ChildRun.Median(sorted).ToString(format, CultureInfo.InvariantCulture)} / {sorted[^1].ToString(format, CultureInfo.InvariantCulture)}";
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
