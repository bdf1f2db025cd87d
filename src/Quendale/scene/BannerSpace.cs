using Engine.Core;
using Sdk.Ads;

namespace Quendale.Scene;

/// <summary>
/// Keeps the screens clear of the banner. The band the game's banner takes (the standard size at
/// the bottom) is kept free from the first frame, so nothing moves when the banner arrives; a
/// banner of another size or edge moves the band to fit it. The band stays when a banner goes,
/// so the screens do not jump back and forth as banners come and go.
/// </summary>
public sealed class BannerSpace : Component
{
    /// <summary>The banner the game shows: its band is kept free before it first arrives.</summary>
    public const EBannerSize RESERVED_SIZE = EBannerSize.Banner;

    private BannerAd? _banner;
    private float _height = -1;
    private bool _top;

    /// <summary>Height of the band kept free, in canvas units.</summary>
    public float Height => _height;

    /// <summary>Whether the band is at the top (else the bottom).</summary>
    public bool AtTop => _top;

    protected override void Awake() => Reserve(BannerLayout.HeightOf(RESERVED_SIZE), top: false);

    protected override void Update()
    {
        var banner = AdScreen.Banner;
        if (banner == _banner)
        {
            return;
        }

        _banner = banner;
        if (banner != null)
        {
            Reserve(BannerLayout.HeightOf(banner.Config.Size), banner.Config.Position == EBannerPosition.TopCenter);
        }
    }

    private void Reserve(float height, bool top)
    {
        if (height == _height && top == _top)
        {
            return;
        }

        _height = height;
        _top = top;
        SceneObject.Fill(top: top ? height : 0, bottom: top ? 0 : height);
    }
}
