namespace Window.Tests;

/// <summary>The log file of a run in the real window holds the window library's own messages, at their own levels.</summary>
public sealed class LogFileWindowTests
{
    [WindowFact]
    public void TheLogFileHoldsTheWindowLibrarysLines()
    {
        using var game = new GameProcess("--frames", "5");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, string.Join("\n", game.Lines));
        var log = File.ReadAllLines(Path.Combine(game.DataDir, "quendale.log"));
        Assert.Contains(log, l => l.Contains("[Info] raylib: Initializing raylib", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Info] raylib: DISPLAY: Device initialized successfully", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Info] raylib: Window closed successfully", StringComparison.Ordinal) || l.Contains("raylib: GL: OpenGL device information", StringComparison.Ordinal));
    }
}
