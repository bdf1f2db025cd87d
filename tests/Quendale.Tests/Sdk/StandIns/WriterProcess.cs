using System.Collections.Concurrent;
using System.Diagnostics;
using StoreWriter;

namespace Quendale.Tests.Sdk.StandIns;

/// <summary>A StoreWriter child process with its output lines collected as they come.</summary>
public sealed class WriterProcess : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public WriterProcess(string dataFolder, string kind)
    {
        var start = WriterStart.For(typeof(WriterProcess).Assembly, "--data-dir", dataFolder, kind);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Add(_errors, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The last counter the writer said it had written, 0 when none.</summary>
    public int LastAck => _output.Where(l => l.StartsWith("ack ", StringComparison.Ordinal)).Select(l => int.Parse(l[4..])).LastOrDefault();

    public bool Locked => _output.Contains("locked");

    /// <summary>Waits until the writer holds the lock and has written at least once, or has ended; whether it holds the lock.</summary>
    public bool WaitUntilWritingOrEnded()
    {
        var watch = Stopwatch.StartNew();
        while (!(_output.Any(l => l.StartsWith("ack ", StringComparison.Ordinal)) || _process.HasExited))
        {
            Assert.True(watch.Elapsed < _patience, $"the writer neither wrote nor ended: {string.Join(" | ", _errors)}");
            Thread.Sleep(2);
        }

        if (_process.HasExited)
        {
            // The output is read to its end before the exit is reported.
            _process.WaitForExit();
        }

        return Locked;
    }

    /// <summary>Kills the writer (SIGKILL) and waits until its output is read to the end; false when it had ended by itself.</summary>
    public bool Kill()
    {
        var running = !_process.HasExited;
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
            running = false;
        }

        _process.WaitForExit();
        return running;
    }

    /// <summary>Waits for the writer to end by itself; its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(_patience), "the writer did not end");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _ = Kill();
        _process.Dispose();
    }

    private static void Add(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
        {
            lines.Enqueue(line);
        }
    }
}
