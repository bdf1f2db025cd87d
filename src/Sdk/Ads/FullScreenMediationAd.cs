using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>An interstitial or rewarded ad object: shows over the game as a placeholder until closed.</summary>
public abstract class FullScreenMediationAd : MediationAd
{
    protected FullScreenMediationAd(string adUnitId, EAdFormat format)
        : base(adUnitId, format)
    {
    }

    public event Action<AdInfo>? OnAdClosed;

    public void ShowAd(string? placementName = null)
    {
        var ready = IsAdReady();
        var fails = AdLoads.For(Format).ShowFails;
        Consume();
        Later.OnMainThread(0, () =>
        {
            if (!ready)
            {
                RaiseDisplayFailed(new AdError(AdError.NOT_READY, "No ads to show"));
                return;
            }

            if (fails)
            {
                RaiseDisplayFailed(new AdError(AdError.SHOW_FAILED, "Scripted show failure"));
                return;
            }

            var shown = new ShownAd(Format, Settings.StandInSettings.Current.Ads.RewardSeconds, () => Later.OnMainThread(0, () => OnAdClosed?.Invoke(Info), "Ad closed"), RewardHandler());
            if (!AdScreen.Present(shown))
            {
                RaiseDisplayFailed(new AdError(AdError.SHOW_FAILED, "Another ad is showing"));
                return;
            }

            RaiseDisplayed();
            MediationSdk.RaiseImpressions(Format, placementName);
        }, "Ad show");
    }

    /// <summary>What runs when the countdown grants the reward; null for an ad without one.</summary>
    protected virtual Action? RewardHandler() => null;
}
