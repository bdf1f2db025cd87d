using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// The mobile-ads stand-in's start-up. Like the phone SDK it raises its callbacks on worker
/// threads; the app hands them to its main thread itself.
/// </summary>
public static class MobileAds
{
    private static volatile bool _isInitialized;

    public static bool IsInitialized => _isInitialized;

    /// <summary>Starts the SDK; the status answers on a worker thread, not ready when the settings script a failure.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        var fails = StandInSettings.Current.Ads.MobileAdsInitFails;
        Later.OnWorker(0.1, () =>
        {
            _isInitialized = !fails;
            onComplete?.Invoke(new InitializationStatus(!fails));
        }, "Mobile ads init");
    }

    internal static void Reset()
    {
        _isInitialized = false;
        AppOpenAd.ResetCounts();
    }
}
