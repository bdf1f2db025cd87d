namespace Modules.MasterControl;

/// <summary>An ad-network adapter as the ad policy drives it; the slot order is fixed.</summary>
public interface IAdsController
{
    /// <summary>Starts the SDK; <paramref name="callback"/> runs once it is ready.</summary>
    void Init(MasterAdsController ctr, Action callback);

    void LoadBanner();

    void ShowBanner();

    void HideBanner();

    void DestroyBanner();

    bool IsBannerReady();

    void LoadInterstitial();

    void ShowInterstitial();

    bool IsInterstitialReady();

    void LoadRewardedVideo();

    void ShowRewardedVideo();

    /// <summary>The reward was granted.</summary>
    void OnRewarded();

    bool IsRewardReady();

    void LoadNativeAd();

    void ShowNativeAd();

    void HideNativeAd();

    bool IsNativeReady();

    void LoadOpenAd();

    void ShowOpenAd();

    bool IsOpenReady();

    /// <summary>The adapter that follows this one in the policy's list.</summary>
    void SetNext(IAdsController ctr);
}
