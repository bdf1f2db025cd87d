using System.Diagnostics;
using System.Globalization;

namespace Quendale.Bench;

/// <summary>What one run of a child program showed: its output, when a marker line came out, and its peak memory.</summary>
public sealed record ChildRun(List<string> Lines, double MarkerMs, long PeakBytes)
{
    /// <summary>
    /// Runs <paramref name="program"/> to its end; the milliseconds from its start until a line
    /// with <paramref name="marker"/> came out, and its peak resident memory as the kernel counts
    /// it (the high-water mark in /proc, read until the process ends).
    /// </summary>
    public static ChildRun Run(string program, string[] arguments, string? marker)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var lines = new List<string>();
        var seen = -1.0;
        var watch = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            lock (lines)
            {
                if (marker != null && seen < 0 && e.Data.Contains(marker, StringComparison.Ordinal))
                {
                    seen = watch.Elapsed.TotalMilliseconds;
                }

                lines.Add(e.Data);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var peak = 0L;
        while (!process.WaitForExit(5))
        {
            peak = Math.Max(peak, HighWaterMark(process.Id));
            if (watch.Elapsed > TimeSpan.FromMinutes(2))
            {
                process.Kill();
                throw new TimeoutException($"{program} did not end");
            }
        }

        process.WaitForExit();
        if (marker != null && seen < 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} never printed '{marker}':\n{string.Join('\n', lines)}");
        }

        return new ChildRun(lines, seen, peak);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public static double Median(int runs, Func<double> measure) => Median(Enumerable.Range(0, runs).Select(_ => measure()));

    /// <summary>The game's build output beside this bench's own.</summary>
    public static string QuendalePath() => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quendale.exe" : "Quendale");

    /// <summary>The bare loop's build output, beside this bench's own (same configuration).</summary>
    public static string BareLoopPath()
    {
        var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;
        return Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "BareLoop", "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? "BareLoop.exe" : "BareLoop"));
    }

    // VmHWM: the most resident memory the process has had; it only grows, so the last read before exit is the peak.
    private static long HighWaterMark(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
            // Ended between the check and the read.
        }
        catch (UnauthorizedAccessException)
        {
        }

        return 0;
    }
}
