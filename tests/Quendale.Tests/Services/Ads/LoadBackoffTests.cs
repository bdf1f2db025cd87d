/*
 * Checks how LoadBackoff times its retries by failing eight starts in a row and noting the wait
 * before each failure.
 */
using Modules.MasterControl;
using Quendale.Tests.Sdk.StandIns;

namespace Quendale.Tests.Services.Ads;

public sealed class LoadBackoffTests : StandInTest
{
    [Fact]
    public void The_wait_doubles_from_2_to_64_s_and_a_success_starts_it_again()
    {
        var backoff = new LoadBackoff();
        var waits = new List<double>();
        // Five doublings take 2 to 64, and the last two rounds show that the wait then stays at
        // 64.
        for (var i = 0; i < 8; i++)
        {
            Assert.True(backoff.TryStart());
            Assert.False(backoff.TryStart());
            waits.Add(backoff.NextDelay);
            backoff.Failed(() => { });
        }

        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64, 64], waits);
        Assert.True(backoff.TryStart());
        Assert.False(backoff.RetryPending);
        backoff.Succeeded();
        Assert.Equal(2.0, backoff.NextDelay);
    }
}
