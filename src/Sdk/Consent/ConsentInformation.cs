using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Consent;

/// <summary>
/// The consent stand-in's information: an update that answers a frame or more later on the main
/// thread, the status, whether a form is available and whether ads may be requested. The status
/// follows the scenario and the answer kept where the platform keeps it.
/// </summary>
public static class ConsentInformation
{
    private static EConsentStatus _status = EConsentStatus.Unknown;
    private static bool _formAvailable;
    private static int _updateCount;
    private static int _resetCount;

    public static EConsentStatus ConsentStatus => _status;

    public static int UpdateCount => _updateCount;

    public static int ResetCount => _resetCount;

    public static bool IsConsentFormAvailable() => _formAvailable;

    /// <summary>Whether the app may ask for ads: consent is not needed here, or the user has answered.</summary>
    public static bool CanRequestAds() => _status is EConsentStatus.NotRequired or EConsentStatus.Obtained;

    public static void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        _ = request;
        _updateCount++;
        var settings = StandInSettings.Current.Consent;
        Later.OnMainThread(settings.LatencySeconds, () =>
        {
            if (settings.Scenario == EConsentScenario.UpdateError)
            {
                onUpdated(new FormError(1, "Scripted consent-information update error"));
                return;
            }

            if (!NetworkReachability.IsReachable)
            {
                onUpdated(new FormError(2, "No internet connection"));
                return;
            }

            _formAvailable = settings.Scenario != EConsentScenario.NoFormNeeded;
            _status = !_formAvailable ? EConsentStatus.NotRequired
                : ConsentStore.GetString(ConsentStrings.ADDITIONAL_CONSENT_KEY) != null ? EConsentStatus.Obtained
                : EConsentStatus.Required;
            onUpdated(null);
        }, "Consent update");
    }

    /// <summary>Forgets the stored answer and the status, as the SDK's reset does.</summary>
    public static void Reset()
    {
        _resetCount++;
        _status = EConsentStatus.Unknown;
        _formAvailable = false;
        ConsentStore.DeleteKeys(ConsentStrings.Keys);
    }

    internal static void Answered() => _status = EConsentStatus.Obtained;

    /// <summary>Forgets the run's state; the kept answer stays.</summary>
    public static void ResetForTests()
    {
        _status = EConsentStatus.Unknown;
        _formAvailable = false;
        _updateCount = 0;
        _resetCount = 0;
        ConsentForm.ResetForTests();
    }
}
