/*
 * Stands in for a real ad adapter, so that policy tests can decide what is ready and see what was
 * asked. Most load, show and banner calls just add their method name to Calls, in the order they
 * arrive; nothing is displayed and no closing or reward event is raised.
 */
using Engine.Core;
using Engine.Threading;
using Modules.MasterControl;

namespace Quendale.Tests.Services.Ads;

/// <summary>An ad adapter with knobs: ready flags, and a record of what the policy asked. Its SDK is ready a frame after Init.</summary>
public sealed class FakeAdapter : Component, IAdsController
{
    public bool InterstitialReady { get; set; } = true;

    public bool RewardReady { get; set; } = true;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Compares whole names, so callers pass nameof of the interface method.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void Init(MasterAdsController ctr, Action callback)
    {
        Calls.Add(nameof(Init));
        // Half a frame at the tests' 0.1 s step, so the callback comes from a later step and not
        // from inside Init.
        Tasks.Invoke(callback, 0.05);
    }

    public void LoadBanner() => Calls.Add(nameof(LoadBanner));

    public void ShowBanner() => Calls.Add(nameof(ShowBanner));

    public void HideBanner() => Calls.Add(nameof(HideBanner));

    public void DestroyBanner() => Calls.Add(nameof(DestroyBanner));

    public bool IsBannerReady() => true;

    public void LoadInterstitial() => Calls.Add(nameof(LoadInterstitial));

    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));

    public bool IsInterstitialReady() => InterstitialReady;

    public void LoadRewardedVideo() => Calls.Add(nameof(LoadRewardedVideo));

    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));

    public void OnRewarded() => Calls.Add(nameof(OnRewarded));

    public bool IsRewardReady() => RewardReady;

    /// <summary>
    /// The native ad methods leave no record, so Calls cannot show whether they were used.
    /// </summary>
    public void LoadNativeAd()
    {
    }

    public void ShowNativeAd()
    {
    }

    public void HideNativeAd()
    {
    }

    public bool IsNativeReady() => false;

    public void LoadOpenAd() => Calls.Add(nameof(LoadOpenAd));

    public void ShowOpenAd() => Calls.Add(nameof(ShowOpenAd));

    public bool IsOpenReady() => true;

    public void SetNext(IAdsController ctr) => Calls.Add(nameof(SetNext));
}
