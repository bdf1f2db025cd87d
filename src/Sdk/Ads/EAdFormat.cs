/*
 * Names the ad formats by which AdLoads picks settings and counts loads.
 */
namespace Sdk.Ads;

public enum EAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
