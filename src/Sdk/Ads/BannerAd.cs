using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// The mediation's banner object. With display-on-load it appears in the strip at the bottom as
/// soon as a load fills; each display raises its impression records.
/// </summary>
public sealed class BannerAd : MediationAd
{
    public BannerAd(string adUnitId, BannerConfig config)
        : base(adUnitId, EAdFormat.Banner) => Config = config;

    public event Action<AdInfo>? OnAdLeftApplication;

    public event Action<AdInfo>? OnAdExpanded;

    public BannerConfig Config { get; }

    public bool IsVisible => AdScreen.Banner == this;

    public bool IsAutoRefreshPaused { get; private set; }

    public void ShowAd()
    {
        if (!IsDestroyed && IsAdReady())
        {
            Display();
        }
    }

    public void HideAd() => AdScreen.HideBanner(this);

    public void DestroyAd()
    {
        AdScreen.HideBanner(this);
        MarkDestroyed();
    }

    public void PauseAutoRefresh() => IsAutoRefreshPaused = true;

    public void ResumeAutoRefresh() => IsAutoRefreshPaused = false;

    /// <summary>Pretends the user left the app through the banner (test aid).</summary>
    public void LeaveApplication() => OnAdLeftApplication?.Invoke(Info);

    /// <summary>Pretends the banner was expanded (test aid).</summary>
    public void Expand() => OnAdExpanded?.Invoke(Info);

    protected override void Loaded()
    {
        if (Config.DisplayOnLoad)
        {
            Display();
        }
    }

    private void Display()
    {
        if (AdLoads.For(EAdFormat.Banner).ShowFails)
        {
            Later.OnMainThread(0, () => RaiseDisplayFailed(new AdError(AdError.SHOW_FAILED, "Scripted banner display failure")), "Banner display");
            return;
        }

        AdScreen.ShowBanner(this);
        RaiseDisplayed();
        MediationSdk.RaiseImpressions(EAdFormat.Banner, Config.PlacementName);
    }
}
