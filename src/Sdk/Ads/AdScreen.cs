using Engine.Hosting;
using Engine.Platform;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// What the ad stand-ins put on screen: at most one full-screen placeholder and the banner strip
/// at the bottom. A full-screen ad pauses the app while it is open and resumes it on close, as on
/// a phone. The window overlay draws this state; tests read it and press <see cref="Close"/>.
/// </summary>
public static class AdScreen
{
    private static ShownAd? _fullScreen;
    private static BannerAd? _banner;

    public static ShownAd? FullScreen => _fullScreen;

    /// <summary>The banner shown in the strip at the bottom, or null.</summary>
    public static BannerAd? Banner => _banner;

    /// <summary>The placeholder's close button. Does nothing while a rewarded ad still counts down.</summary>
    public static bool Close()
    {
        var shown = _fullScreen;
        if (shown == null || !shown.CanClose)
        {
            return false;
        }

        _fullScreen = null;
        if (Runtime.HasCurrent)
        {
            Runtime.Current.SetPaused(false);
        }

        shown.Closed();
        return true;
    }

    /// <summary>Opens a full-screen ad; false when one is already open. Main thread.</summary>
    internal static bool Present(ShownAd shown)
    {
        if (_fullScreen != null)
        {
            return false;
        }

        _fullScreen = shown;
        Runtime.Current.SetPaused(true);
        if (shown.IsRewarded)
        {
            var seconds = StandInSettings.Current.Ads.RewardSeconds;
            Later.OnMainThread(seconds, () =>
            {
                if (_fullScreen == shown)
                {
                    shown.GrantReward();
                }
            }, "Rewarded countdown");
        }

        if (StandInSettings.Current.Ads.AutoCloseSeconds is { } autoClose)
        {
            var after = autoClose + (shown.IsRewarded ? StandInSettings.Current.Ads.RewardSeconds : 0);
            Later.OnMainThread(after, () =>
            {
                if (_fullScreen == shown)
                {
                    Log.Info("Ad stand-in: the placeholder closes by itself");
                    Close();
                }
            }, "Ad auto-close");
        }

        return true;
    }

    internal static void ShowBanner(BannerAd banner) => _banner = banner;

    internal static void HideBanner(BannerAd banner)
    {
        if (_banner == banner)
        {
            _banner = null;
        }
    }

    internal static void Reset()
    {
        _fullScreen = null;
        _banner = null;
    }
}
