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

    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        Later.OnWorker(0.1, () =>
        {
            _isInitialized = true;
            onComplete?.Invoke(new InitializationStatus(true));
        }, "Mobile ads init");
    }

    internal static void Reset()
    {
        _isInitialized = false;
        AppOpenAd.ResetCounts();
    }
}
