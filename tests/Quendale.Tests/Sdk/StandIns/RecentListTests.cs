using Sdk.Analytics;
using Sdk.Attribution;
using Sdk.StandIns;

namespace Quendale.Tests.Sdk.StandIns;

public sealed class RecentListTests : StandInTest
{
    [Fact]
    public void The_stand_ins_keep_only_the_last_thousand_events_in_memory()
    {
        AnalyticsApp.CheckAndFixDependenciesAsync();
        Step(2);
        for (var i = 0; i < 2_500; i++)
        {
            AnalyticsSdk.LogEvent("round_" + i);
            AttributionSdk.SendEvent("round_" + i, null);
            AttributionSdk.LogAdRevenue(new AdRevenueData("net", EMediationNetwork.IronSource, "USD", i), null);
        }

        // Of 2,500 entries numbered from 0, the last 1,000 are 1500 to 2499, kept oldest first:
        // index 0 is round_1500 and the last revenue is 2499.
        Assert.Equal([.. Enumerable.Range(1_500, 1_000).Select(i => "round_" + i)], AnalyticsSdk.Events.Select(e => e.Name));
        Assert.Equal("round_1500", AttributionSdk.Events[0].Name);
        Assert.Equal(1_000, AttributionSdk.Revenues.Count);
        Assert.Equal(2_499, AttributionSdk.Revenues[^1].Data.EventRevenue);
    }
}
