using System.Numerics;
using Engine.Core;
using Engine.UI;
using Sdk.Ads;

namespace Sdk.Overlays;

/// <summary>
/// Draws the banner the ad stand-in shows: a strip across the window at the banner's edge
/// (the bottom unless it was made for the top), as tall as the banner's size. The strip only
/// draws; taps on it reach the game, so no control of the game is lost under it.
/// </summary>
internal sealed class BannerOverlay : Component
{
    private BannerAd? _banner;

    private const string TITLE = "Banner ad — placeholder";

    internal required SceneObject Strip { get; init; }

    internal required Label Text { get; init; }

    protected override void Awake() => Strip.SetActive(false);

    protected override void Update()
    {
        var banner = AdScreen.Banner;
        if (banner == _banner)
        {
            return;
        }

        _banner = banner;
        Strip.SetActive(banner != null);
        if (banner == null)
        {
            return;
        }

        var top = banner.Config.Position == EBannerPosition.TopCenter;
        var rect = Strip.Rect;
        rect.AnchorMin = new Vector2(0, top ? 1 : 0);
        rect.AnchorMax = new Vector2(1, top ? 1 : 0);
        rect.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rect.SizeDelta = new Vector2(0, BannerLayout.HeightOf(banner.Config.Size));
        rect.AnchoredPosition = Vector2.Zero;
        Text.Text = $"{TITLE}\n{MediationSdk.UnitName(EAdFormat.Banner)}";
    }
}
