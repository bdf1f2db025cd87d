namespace Sdk.Ads;

/// <summary>How a banner is made: size, position, whether it shows as soon as it loads, safe area, placement.</summary>
public sealed record BannerConfig(EBannerSize Size, EBannerPosition Position, bool DisplayOnLoad, bool RespectSafeArea, string? PlacementName);
