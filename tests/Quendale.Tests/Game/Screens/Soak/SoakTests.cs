namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// A short soak of each mode: once the pools and caches are warm, more rounds must not keep
/// anything. The long soak (thousands of rounds, with the file caps) is the bench's "soak" command.
/// </summary>
public sealed class SoakTests
{
    private const int ROUNDS = 200;

    /// <summary>
    /// The stand-ins keep their last events and ad-revenue reports in memory by design, about
    /// half a MiB over these rounds before their caps are reached; a leak of a few KiB a round
    /// (rows, screens, listeners or tweens left behind) passes this.
    /// </summary>
    private const long GROWTH_LIMIT = 1024 * 1024;

    [Theory]
    [InlineData(SoakRun.WORD)]
    [InlineData(SoakRun.QUESTION)]
    public void RoundAfterRoundTheManagedMemoryStaysWhereItWas(string mode)
    {
        var result = SoakRun.Play(mode, ROUNDS);

        Assert.True(
            result.GrowthBytes <= GROWTH_LIMIT,
            $"{mode}: {result.Rounds - result.WarmUpRounds} rounds grew the managed heap by {result.GrowthBytes} bytes, from {result.StartBytes} to {result.EndBytes}");
    }
}
