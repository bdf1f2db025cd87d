namespace Sdk.Ads;

/// <summary>The mediation's interstitial ad object for one unit id.</summary>
public sealed class InterstitialAd : FullScreenMediationAd
{
    public InterstitialAd(string adUnitId)
        : base(adUnitId, EAdFormat.Interstitial)
    {
    }
}
