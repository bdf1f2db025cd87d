namespace Sdk.Ads;

/// <summary>How much of the window a banner takes, so the game can keep its controls clear of it.</summary>
public static class BannerLayout
{
    /// <summary>The banner's height in canvas units for each size (50, 90 and 250 dp tall).</summary>
    public static float HeightOf(EBannerSize size) => Overlays.OverlayLook.UNITS_PER_DP * size switch
    {
        EBannerSize.Large => 90,
        EBannerSize.MediumRectangle => 250,
        _ => 50,
    };
}
