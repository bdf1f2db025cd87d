using Engine.Platform;
using Engine.Threading;
using Sdk.Ads;

namespace Modules.MasterControl;

/// <summary>
/// The app-open ad: loaded once the mobile-ads SDK starts, kept for at most 4 hours, shown after
/// a 0.1 s wait and loaded again after it closes, fails, expires or fails to load (with the same
/// growing wait as the other ads). Its SDK answers on worker threads; every event but the paid
/// value is handed to the main thread, the paid value only goes into its queue.
/// </summary>
public sealed partial class IronsourceManager
{
    public static readonly TimeSpan OPEN_AD_LIFETIME = TimeSpan.FromHours(4);
    public const double OPEN_AD_SHOW_DELAY_SECONDS = 0.1;

    private readonly LoadBackoff _openAdLoad = new();
    private AppOpenAd? _adOpen;

    /// <summary>When the loaded app-open ad stops being shown (UTC).</summary>
    private DateTime _expireTime;

    public void LoadOpenAd()
    {
        if (!_openAdLoad.TryStart())
        {
            return;
        }

        if (_adOpen != null)
        {
            _adOpen.Destroy();
            _adOpen = null;
        }

        AppOpenAd.Load(_openAdId, new AdRequest(), (ad, error) => MainThread.Post(() => OnOpenAdLoaded(ad, error)));
    }

    public void ShowOpenAd() => _ = DelayShowOpenAd();

    public bool IsOpenReady() => _adOpen != null && ServiceClock.UtcNow < _expireTime;

    private void OnOpenAdLoaded(AppOpenAd? ad, AdError? error)
    {
        if (!IsAlive)
        {
            return;
        }

        if (ad == null)
        {
            Log.Error("app open ad failed to load an ad with error : " + error);
            _openAdLoad.Failed(LoadOpenAd);
            return;
        }

        _openAdLoad.Succeeded();
        _adOpen = ad;
        _expireTime = ServiceClock.UtcNow + OPEN_AD_LIFETIME;
        ad.OnAdPaid += HandlePaidEvent_OpenAd;
        ad.OnAdImpressionRecorded += () => MainThread.Post(() => Log.Info("Recorded ad impression"));
        ad.OnAdClicked += () => MainThread.Post(() => Log.Info("App open ad was clicked."));
        ad.OnAdFullScreenContentOpened += () => MainThread.Post(() =>
        {
            Log.Info("App open ad full screen content opened.");
            masterAdsController?.OnOpenAdShown();
        });
        ad.OnAdFullScreenContentClosed += () => MainThread.Post(() =>
        {
            Log.Info("App open ad full screen content closed.");
            masterAdsController?.LoadOpenAds();
        });
        ad.OnAdFullScreenContentFailed += failure => MainThread.Post(() =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + failure);
            MasterAdsController.OnShowFailed();
            masterAdsController?.LoadOpenAds();
        });
    }

    private async Task DelayShowOpenAd()
    {
        await Tasks.Delay(OPEN_AD_SHOW_DELAY_SECONDS);
        if (!IsAlive)
        {
            return;
        }

        if (!IsOpenReady())
        {
            Log.Error("App open ad is not ready yet.");
            if (_adOpen != null)
            {
                // Expired: it will never show, so a fresh one is asked for.
                LoadOpenAd();
            }

            return;
        }

        Log.Info("Showing app open ad.");
        MasterControl.IsShowingAds = true;
        _adOpen!.Show();
    }
}
