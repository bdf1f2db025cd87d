using Engine.Core;
using Sdk.Ads;

namespace Quendale.Scene;

/// <summary>
/// Keeps the screens clear of the banner: while a banner shows, the screens' area ends where
/// the banner begins, so no button sits under it.
/// </summary>
public sealed class BannerSpace : Component
{
    private BannerAd? _banner;

    protected override void Update()
    {
        var banner = AdScreen.Banner;
        if (banner == _banner)
        {
            return;
        }

        _banner = banner;
        var height = banner == null ? 0 : BannerLayout.HeightOf(banner.Config.Size);
        var top = banner?.Config.Position == EBannerPosition.TopCenter;
        SceneObject.Fill(top: top ? height : 0, bottom: top ? 0 : height);
    }
}
