namespace Sdk.Ads;

public enum EBannerSize
{
    /// <summary>The SDK's standard 320×50 banner.</summary>
    Banner,
    Large,
    MediumRectangle,
}
