namespace Window.Tests;

/// <summary>
/// The log file of a run in the real window holds the window library's own messages, at their own
/// levels, and the sound library's complaints (many on a machine with no sound card) go there too
/// rather than to stderr.
/// Nothing is logged once a frame.
/// </summary>
public sealed class LogFileWindowTests
{
    [WindowFact]
    public void TheLogFileHoldsTheWindowLibrarysLines()
    {
        using var game = new GameProcess("--frames", "30");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, string.Join("\n", game.Lines));
        var log = File.ReadAllLines(Path.Combine(game.DataDir, "quendale.log"));
        Assert.Contains(log, l => l.Contains("[Info] raylib: Initializing raylib", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Info] raylib: DISPLAY: Device initialized successfully", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Info] raylib: Window closed successfully", StringComparison.Ordinal) || l.Contains("raylib: GL: OpenGL device information", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));

        // Nothing is said once a frame (30 frames here): a line a frame would fill the log in minutes.
        var repeated = log.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]).GroupBy(l => l).Where(g => g.Count() >= 25).Select(g => $"{g.Count()}× {g.Key}");
        Assert.Empty(repeated);
    }
}
