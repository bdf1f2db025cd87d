using Sdk.Analytics;
using Sdk.Attribution;
using Sdk.StandIns;

namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// Brings the stand-ins' in-memory records (analytics events, ad-revenue reports) up to their
/// caps with copies of what the rounds so far recorded, so that a short soak starts where a long
/// session settles: from there on, anything a round keeps shows as growth. The copies share
/// their texts with the originals, so a copy is never bigger than what replaces it and no leak
/// hides behind the records shrinking.
/// </summary>
public static class StandInRecords
{
    public static void TopUp()
    {
        const int CAPACITY = RecentList<object>.DEFAULT_CAPACITY;
        var events = AnalyticsSdk.Events;
        for (var i = events.Count; events.Count > 0 && i < CAPACITY; i++)
        {
            var sample = events[i % events.Count];
            AnalyticsSdk.LogEvent(sample.Name, [.. sample.Parameters.Select(Copy)]);
        }

        var revenues = AttributionSdk.Revenues;
        for (var i = revenues.Count; revenues.Count > 0 && i < CAPACITY; i++)
        {
            var sample = revenues[i % revenues.Count];
            AttributionSdk.LogAdRevenue(sample.Data with { }, sample.AdditionalParameters as Dictionary<string, string>);
        }
    }

    private static AnalyticsParameter Copy(AnalyticsParameter p) => p.Type switch
    {
        EParameterType.String => new AnalyticsParameter(p.Name, p.StringValue!),
        EParameterType.Long => new AnalyticsParameter(p.Name, p.LongValue),
        _ => new AnalyticsParameter(p.Name, p.DoubleValue),
    };
}
