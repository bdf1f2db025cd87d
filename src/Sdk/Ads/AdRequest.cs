namespace Sdk.Ads;

/// <summary>A mobile-ads request; the default request carries nothing.</summary>
public sealed class AdRequest
{
}
