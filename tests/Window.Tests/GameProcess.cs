/*
 * Runs the built program as a child with a data folder of its own and lets a test follow its
 * output. The constructor starts it, and callbacks on other threads put the lines of both streams
 * into one queue, which WaitForLine polls. Lines are never removed, so one printed before a wait
 * began still satisfies it. Dispose ends a child that is still running and then deletes the
 * folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Window.Tests;

/// <summary>The built program run as a child process, its output lines collected as they come.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Concurrent because output callbacks add while the test thread reads. Lines from stdout and
    /// stderr may interleave in a different order than they were written.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public GameProcess(params string[] arguments)
        : this([], arguments)
    {
    }

    /// <summary>Starts the program with files written into its fresh data folder first (stand-in settings).</summary>
    public GameProcess(IEnumerable<(string File, string Text)> dataFiles, params string[] arguments)
    {
        DataDir = Path.Combine(Path.GetTempPath(), $"quendale-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(DataDir);
        foreach (var (file, text) in dataFiles)
        {
            File.WriteAllText(Path.Combine(DataDir, file), text);
        }

        // QUENDALE_PROGRAM runs these tests against another build of the program (the native one).
        var program = Environment.GetEnvironmentVariable("QUENDALE_PROGRAM");
        // An empty variable counts as unset, and the program beside the test assembly is used.
        var start = new ProcessStartInfo(string.IsNullOrEmpty(program) ? Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quendale.exe" : "Quendale") : program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        _process = new Process { StartInfo = start };
        // The handlers are attached before reading begins, so no early line is lost.
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    public int ProcessId => _process.Id;

    /// <summary>
    /// A live view: it can keep growing while the child runs.
    /// </summary>
    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>Waits for the program to end; its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            throw new TimeoutException($"The program did not end within {timeout}. Output:\n{string.Join('\n', _lines)}");
        }

        // The timed wait can return while output is still being delivered. The overload without a
        // timeout also waits for the end of both streams, so Lines is complete afterwards.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until a line containing <paramref name="fragment"/> is printed.</summary>
    public void WaitForLine(string fragment, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
        {
            // True on timeout, or when the child has exited and the line is still missing after a
            // second look.
            if (watch.Elapsed > timeout || _process.HasExited && !_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
            {
                // An exit can be noticed before the last output callbacks have run, so they get
                // 200 ms and a final check before the wait fails.
                Thread.Sleep(200);
                if (_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
                {
                    return;
                }

                throw new TimeoutException($"No line with '{fragment}' within {timeout}. Output:\n{string.Join('\n', _lines)}");
            }

            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            // Gives the killed child up to five seconds to end, since files it holds open could
            // block the delete below.
            _process.WaitForExit(5000);
        }

        _process.Dispose();
        try
        {
            // A folder that can't be deleted is left behind, so cleanup trouble of this kind
            // doesn't fail a test.
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private void Add(string? line)
    {
        // The callback receives null when a stream closes, and that is not a line.
        if (line != null)
        {
            _lines.Enqueue(line);
        }
    }
}
