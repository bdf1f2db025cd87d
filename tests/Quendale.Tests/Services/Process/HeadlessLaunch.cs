using System.Diagnostics;
using System.Text;

namespace Quendale.Tests.Services.Process;

/// <summary>
/// The built program run as a child process with no window over one data folder, launch after
/// launch, as a player who opens and closes the game would. Each launch runs a fixed number of
/// frames of 1/60 s; its output is kept.
/// </summary>
public sealed class HeadlessLaunch : IDisposable
{
    private static readonly string _program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quendale.exe" : "Quendale");

    public HeadlessLaunch() => DataDir = Directory.CreateTempSubdirectory("quendale-launch-").FullName;

    public string DataDir { get; }

    /// <summary>Variables set for every launch; inherited QUENDALE_SDK_ variables are cleared.</summary>
    public Dictionary<string, string> Environment { get; } = [];

    /// <summary>Standard output and error of every launch so far.</summary>
    public StringBuilder Output { get; } = new();

    public string LogText => Read("quendale.log");

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(DataDir, file), text);

    public string Read(string file)
    {
        var path = Path.Combine(DataDir, file);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>One launch of <paramref name="frames"/> frames; fails the test unless it ends by itself with code 0.</summary>
    public void Run(int frames)
    {
        var start = new ProcessStartInfo(_program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("QUENDALE_SDK_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        foreach (var argument in new[] { "--headless", "--data-dir", DataDir, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7" })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill();
            Assert.Fail("A headless launch did not end within two minutes.");
        }

        Output.Append(stdout.Result).Append(stderr.Result);
        Assert.True(process.ExitCode == 0, $"The launch ended with code {process.ExitCode}:\n{stderr.Result}");
    }

    /// <summary>How many log lines hold <paramref name="fragment"/>.</summary>
    public int LogLines(string fragment) => LogText.Split('\n').Count(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The analytics events of every launch by name, read as strict JSON lines.</summary>
    public IReadOnlyList<string> EventNames()
    {
        var path = Path.Combine(DataDir, "analytics.jsonl");
        return File.Exists(path) ? [.. JsonLines.Read(File.ReadAllBytes(path)).Select(e => e.GetProperty("name").GetString()!)] : [];
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
