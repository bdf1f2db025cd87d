/*
 * Checks that the debug console collects log lines only after Init, keeps at most MAX_LINES of
 * them and opens through Toggle. Before Init, logging leaves Lines empty and Toggle does nothing.
 */
using Engine.Platform;
using Quendale.Tests.Sdk.StandIns;
using Sdk.DebugConsole;

namespace Quendale.Tests.Sdk.DebugConsole;

public sealed class DebugConsoleSdkTests : StandInTest
{
    [Fact]
    public void Once_started_it_keeps_the_last_log_lines_only()
    {
        Log.Info("before");
        Assert.Empty(DebugConsoleSdk.Lines);
        DebugConsoleSdk.Toggle();
        Assert.False(DebugConsoleSdk.IsOpen);

        DebugConsoleSdk.Init();
        DebugConsoleSdk.Init();
        for (var i = 0; i < 2_500; i++)
        {
            Log.Info("line " + i);
            // Reads at 0, 700, 1400 and 2100 mix reading with logging, so trimming must hold up
            // when Lines is fetched partway.
            if (i % 700 == 0)
            {
                _ = DebugConsoleSdk.Lines;
            }
        }

        var lines = DebugConsoleSdk.Lines;
        Assert.Equal(DebugConsoleSdk.MAX_LINES, lines.Count);
        Assert.Equal("line 2499", lines[^1].Message);
        Assert.Equal("line 2498", lines[^2].Message);
        DebugConsoleSdk.Toggle();
        Assert.True(DebugConsoleSdk.IsOpen);
    }
}
