namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// A short soak of each mode: once the pools and caches are warm and the stand-ins' records full,
/// more rounds must not keep anything. The long soak (thousands of rounds, with the file caps)
/// is the bench's "soak" command.
/// </summary>
public sealed class SoakTests
{
    private const int ROUNDS = 200;

    /// <summary>
    /// What settles in the first rounds after the warm-up stays well below this (about 60 KiB);
    /// a leak of a KiB a round (rows, screens, listeners, tweens or records left behind) passes it.
    /// </summary>
    private const long GROWTH_LIMIT = 192 * 1024;

    [Theory]
    [InlineData(SoakRun.WORD)]
    [InlineData(SoakRun.QUESTION)]
    public void RoundAfterRoundTheManagedMemoryStaysWhereItWas(string mode)
    {
        var result = SoakRun.Play(mode, ROUNDS, topUpRecords: true);
        if (result.GrowthBytes > GROWTH_LIMIT)
        {
            // The heap is the whole test process's: the test host's own first-time caches (made
            // while it reports the first test to the runner) can land inside one measurement.
            // They are made once; a leak grows again on a second soak.
            result = SoakRun.Play(mode, ROUNDS, topUpRecords: true);
        }

        Assert.True(
            result.GrowthBytes <= GROWTH_LIMIT,
            $"{mode}: {result.Rounds - result.WarmUpRounds} rounds grew the managed heap by {result.GrowthBytes} bytes, from {result.StartBytes} to {result.EndBytes}");
    }
}
