using Spendara;
using Spendara.Attribution;

namespace Modules.MasterControl;

/// <summary>Puts the class-level state of the business services back to the start of a run (the hub's reset runs it); for tests.</summary>
internal static class ServicesState
{
    internal static void ResetForTests()
    {
        AppsFlyerService.ResetForTests();
        SpendaraManager.ResetForTests();
        FacebookManager.ResetForTests();
        MaxManager.ResetForTests();
        AppTrackingListenner.ResetForTests();
        SPTracking.ResetForTests();
        SPFirebase.ResetForTests();
        SPAttribution.instance = null;
        ServiceClock.Use(null);
        AttributionEndpoint.TestBaseAddress = null;
        AttributionEndpoint.RequestTimeout = TimeSpan.FromSeconds(10);
        AttributionEndpoint.FirstRetrySeconds = AttributionEndpoint.FIRST_RETRY_SECONDS;
    }
}
