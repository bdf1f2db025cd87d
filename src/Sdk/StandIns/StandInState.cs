using Sdk.Ads;
using Sdk.Attribution;
using Sdk.Consent;
using Sdk.InstallReferrer;
using Sdk.Notifications;
using Sdk.Settings;
using Sdk.Social;
using Sdk.Tracking;

namespace Sdk.StandIns;

/// <summary>Puts the business-service stand-ins back to the start of a run, with default settings (tests, new games).</summary>
public static class StandInState
{
    public static void ResetAll()
    {
        Later.Reset();
        Network.NetworkReachability.Reset();
        StandInSettings.Current = new StandInSettings();
        MediationSdk.Reset();
        ConsentInformation.ResetForTests();
        AttributionSdk.Reset();
        SocialSdk.Reset();
        TrackingAuthorization.Reset();
        NotificationCenter.Reset();
        DebugConsole.DebugConsoleSdk.Reset();
    }
}
