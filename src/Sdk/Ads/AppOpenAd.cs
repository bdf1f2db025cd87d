using Engine.Platform;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// The mobile-ads app-open ad. Loads answer on a worker thread; every event of a loaded ad is
/// raised on a worker thread too (the paid value included), as the phone SDK does unless told
/// otherwise. Showing opens the full-screen placeholder, which pauses the app until closed.
/// </summary>
public sealed class AppOpenAd
{
    private static int _loadsStarted;
    private bool _shown;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public static int LoadsStarted => Volatile.Read(ref _loadsStarted);

    public bool IsDestroyed { get; private set; }

    /// <summary>Asks for an app-open ad; <paramref name="onLoaded"/> gets the ad or an error on a worker thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> onLoaded)
    {
        _ = request;
        Interlocked.Increment(ref _loadsStarted);
        var outcome = StandInSettings.Current.Ads.MobileAdsInitFails
            ? new AdError(AdError.SCRIPTED, "Scripted mobile-ads start failure")
            : AdLoads.NextOutcome(EAdFormat.AppOpen, adUnitId);
        Later.OnWorker(StandInSettings.Current.Ads.AppOpen.LatencySeconds, () =>
        {
            if (outcome != null)
            {
                onLoaded(null, outcome);
            }
            else
            {
                onLoaded(new AppOpenAd(), null);
            }
        }, "App-open load");
    }

    public bool CanShowAd() => !IsDestroyed && !_shown;

    /// <summary>Shows the ad over the game; the answer (opened or failed) comes a frame later.</summary>
    public void Show()
    {
        var canShow = CanShowAd() && !StandInSettings.Current.Ads.AppOpen.ShowFails;
        _shown = true;
        Later.OnMainThread(0, () =>
        {
            var shown = canShow ? new ShownAd(EAdFormat.AppOpen, 0, () => Later.StartWorker(() => OnAdFullScreenContentClosed?.Invoke(), "App-open closed"), null) : null;
            if (shown == null || !AdScreen.Present(shown))
            {
                Later.StartWorker(() => OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.SHOW_FAILED, "The ad could not be shown")), "App-open failed");
                return;
            }

            Later.StartWorker(() =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
            }, "App-open opened");
            var ads = StandInSettings.Current.Ads;
            for (var i = 0; i < Math.Max(1, ads.ImpressionBurst); i++)
            {
                var value = new AdValue(ads.AppOpenValueMicros, ads.AppOpenCurrency);
                Later.StartWorker(() => OnAdPaid?.Invoke(value), "App-open paid");
            }
        }, "App-open show");
    }

    /// <summary>Pretends the user tapped the ad (test aid).</summary>
    public void Click() => Later.StartWorker(() => OnAdClicked?.Invoke(), "App-open clicked");

    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Log.Info("Mobile ads stand-in: app-open ad destroyed");
        }
    }

    internal static void ResetCounts()
    {
        Volatile.Write(ref _loadsStarted, 0);
    }
}
