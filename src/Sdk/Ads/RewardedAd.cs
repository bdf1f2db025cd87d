namespace Sdk.Ads;

/// <summary>The mediation's rewarded ad object: a countdown, then the reward, then the close button.</summary>
public sealed class RewardedAd : FullScreenMediationAd
{
    public RewardedAd(string adUnitId)
        : base(adUnitId, EAdFormat.Rewarded)
    {
    }

    public event Action<Reward, AdInfo>? OnAdRewarded;

    protected override Action? RewardHandler() => () => OnAdRewarded?.Invoke(new Reward("reward", 1), Info);
}
