using Engine.Core;
using Engine.Platform;
using Modules.Share;

namespace Modules.MasterControl;

/// <summary>
/// The ad policy: drives the ad adapters on its child objects, decides when interstitials and
/// app-open ads may show (remote pacing tiers and the first-interstitial gate), forwards
/// rewarded and banner requests, and asks for an app-open ad when the app comes back. Shows,
/// hides and the ad analytics happen only once an adapter's SDK is ready; loads go to every
/// adapter, the rest to the first.
/// </summary>
public sealed partial class MasterAdsController : Component
{
    public const string NOT_AVAILABLE_MESSAGE = "Ad is not available right now! Please try again";
    public const string ADS_INTERSTITIAL_EVENT = "Ads_Interstitial";
    public const string ADS_REWARDED_EVENT = "Ads_Rewarded";
    public const string ADS_OPENAD_EVENT = "Ads_Openad";

    /// <summary>Nothing reads it.</summary>
    public static bool UserConsent = true;

    /// <summary>The hub; set by the hub at its creation.</summary>
    internal MasterControl? masterControl;

    /// <summary>The adapter the scene put under this object (editor data).</summary>
    internal AdNetwork adNetwork = AdNetwork.Ironsource;

    /// <summary>Nothing reads or writes it.</summary>
    internal bool isLoadingSuccess;

    private List<IAdsController> _adsControllers = [];
    private bool _isInit;

    /// <summary>True when the network is reachable; logs when it is not.</summary>
    public static bool HasInternet => NetworkCheck.HasInternet;

    /// <summary>An adapter's SDK has reported ready.</summary>
    public bool IsInitialized => _isInit;

    private IAdsController? First => _adsControllers.Count > 0 ? _adsControllers[0] : null;

    /// <summary>Ad start, once the consent outcome is known: time pacing counts from now; every active child's adapter starts.</summary>
    public void Init()
    {
        Engine.Storage.Preferences.DeleteKey(AdTimeStore.KEY);
        AdTimeStore.Write(ServiceClock.UtcNow);
        Log.Info("INIT ADS CONTROLLER");
        _adsControllers = [];
        foreach (var child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<IAdsController>() is not { } adapter)
            {
                continue;
            }

            if (_adsControllers.Count > 0)
            {
                _adsControllers[^1].SetNext(adapter);
            }

            _adsControllers.Add(adapter);
            adapter.Init(this, OnInitComnpleted);
        }
    }

    /// <summary>An adapter's SDK is ready: load everything, start attribution and offer the first app-open ad.</summary>
    public void OnInitComnpleted()
    {
        _isInit = true;
        LoadInterstitial();
        LoadBanner();
        LoadRewardedVideo();
        AppsFlyerService.Instance?.Init();
        masterControl?.ShowOpenAd();
    }

    public void LoadInterstitial()
    {
        if (_isInit)
        {
            _adsControllers.ForEach(a => a.LoadInterstitial());
        }
    }

    public void LoadRewardedVideo()
    {
        if (_isInit)
        {
            _adsControllers.ForEach(a => a.LoadRewardedVideo());
        }
    }

    public void LoadBanner()
    {
        if (!_isInit)
        {
            return;
        }

        Log.Info("LOAD BANNER MAC");
        _adsControllers.ForEach(a => a.LoadBanner());
    }

    /// <summary>Shows the rewarded ad when one is ready; otherwise says so, loads one and answers the hub's request with false.</summary>
    public void ShowRewardedVideo()
    {
        if (!_isInit || First is not { } first)
        {
            masterControl?.OnFail();
            return;
        }

        if (!first.IsRewardReady())
        {
            MessageSystem.TriggerEvent(MessageKey.ADS.NO_AVAILABLE, NOT_AVAILABLE_MESSAGE);
            LoadRewardedVideo();
            masterControl?.OnFail();
            return;
        }

        Log.Info("SHOW REWARD MAC");
        MasterControl.IsShowingAds = true;
        first.ShowRewardedVideo();
        if (masterControl != null)
        {
            masterControl.playCount = 0;
        }
    }

    /// <summary>The rewarded ad granted its reward.</summary>
    public void OnRewarded()
    {
        Log.Info("ON REWARD MAC");
        masterControl?.OnRewardedAd();
        FireBaseManager.Instance?.LogEvent(ADS_REWARDED_EVENT);
        LoadRewardedVideo();
    }

    /// <summary>A full-screen ad could not show or closed without reward: the hub's request is answered false.</summary>
    public void OnFail()
    {
        masterControl?.OnFail();
        MasterControl.IsShowingAds = false;
    }

    /// <summary>Nothing calls it: the play count starts again as after a rewarded ad.</summary>
    public void SetRewardUser()
    {
        if (masterControl != null)
        {
            masterControl.playCount = 0;
        }
    }

    /// <summary>The first adapter's app-open ad (it waits 0.1 s and shows only a fresh loaded ad).</summary>
    public void ShowOpenAds() => First?.ShowOpenAd();

    /// <summary>The app-open ad closed or failed: the first adapter loads another.</summary>
    public void LoadOpenAds() => First?.LoadOpenAd();

    public void ShowBanner()
    {
        if (!_isInit || First is not { } first)
        {
            return;
        }

        if (first.IsBannerReady())
        {
            first.ShowBanner();
        }
        else
        {
            LoadBanner();
        }
    }

    public void HideBanner()
    {
        if (_isInit && First is { } first)
        {
            first.HideBanner();
            LoadBanner();
        }
    }

    public void DestroyBanner()
    {
        if (_isInit)
        {
            First?.DestroyBanner();
        }
    }

    /// <summary>The adapter shows an interstitial on screen: now it counts for analytics.</summary>
    internal void OnInterstitialShown() => FireBaseManager.Instance?.LogEvent(ADS_INTERSTITIAL_EVENT);

    /// <summary>The adapter shows an app-open ad on screen.</summary>
    internal void OnOpenAdShown() => FireBaseManager.Instance?.LogEvent(ADS_OPENAD_EVENT);

    /// <summary>A full-screen show that was issued did not happen: the next return may show an app-open ad again.</summary>
    internal static void OnShowFailed() => MasterControl.IsShowingAds = false;

    /// <summary>
    /// Back from the background: no app-open ad after the system's own full-screen ad or consent
    /// form, nor after the store page of the rate-us prompt; any other return asks the hub's gate.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        if (MasterControl.IsShowingAds)
        {
            MasterControl.IsShowingAds = false;
        }
        else if (!MasterControl.IsShowingRate)
        {
            masterControl?.ShowOpenAd();
        }

        MasterControl.IsShowingRate = false;
    }
}
