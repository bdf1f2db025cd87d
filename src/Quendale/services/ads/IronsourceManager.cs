using Engine.Platform;
using Game.SDK;
using Modules.Share;
using Sdk.Ads;
using Sdk.Settings;

namespace Modules.MasterControl;

/// <summary>
/// The ad adapter over the mediation SDK (banner, interstitial, rewarded, impression records)
/// and the mobile-ads SDK (the app-open ad). It starts both with the consent the user gave,
/// keeps one load in flight per ad and retries failed loads with a growing wait, and reports
/// shows and rewards to the ad policy. Ids come from the SDK id configuration and are never logged.
/// </summary>
public sealed partial class IronsourceManager : Singleton<IronsourceManager>, IAdsController
{
    public const string BANNER_PLACEMENT = "bannerPlacement";

    internal string _appKey = "";
    internal string _openAdId = "";
    internal string _bannerAdUnitId = "";
    internal string _interstitialAdUnitId = "";
    internal string _rewardedAdUnitId = "";
    internal string _openAdIdTest = "";
    internal string _bannerAdUnitIdTest = "";
    internal string _interstitialAdUnitIdTest = "";
    internal string _rewardedAdUnitIdTest = "";
    internal bool _isTest = true;

    /// <summary>Opens the mediation's test suite once ready; off unless the services settings turn it on.</summary>
    internal bool _isEnableTestSuite;

    internal MasterAdsController? masterAdsController;
    internal IAdsController? next;

    private readonly LoadBackoff _bannerLoad = new();
    private readonly LoadBackoff _interstitialLoad = new();
    private readonly LoadBackoff _rewardedLoad = new();
    private BannerAd? _bannerAd;
    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;
    private Action? _callBack;
    private bool _bannerLoaded;
    private bool _rewardGranted;

    public void Init(MasterAdsController ctr, Action callback)
    {
        masterAdsController = ctr;
        _callBack = callback;
        _appKey = ConfigHandler.ReadValue(EIDType.IRONSOURCE_APP_KEY);
        _openAdId = ConfigHandler.ReadValue(EIDType.ADMOB_OPEN_AD);
        _bannerAdUnitId = ConfigHandler.ReadValue(EIDType.IRONSOURCE_BANNER_AD);
        _interstitialAdUnitId = ConfigHandler.ReadValue(EIDType.IRONSOURCE_INTERSTITIAL_AD);
        _rewardedAdUnitId = ConfigHandler.ReadValue(EIDType.IRONSOURCE_REWARD_AD);
        _isEnableTestSuite = StandInSettings.Current.Services.EnableAdTestSuite;
        StartSdks();
    }

    public void LoadBanner()
    {
        Log.Info("script: call load banner");
        if (_bannerAd != null && !_bannerLoaded && _bannerLoad.TryStart())
        {
            _bannerAd.LoadAd();
        }
    }

    public void ShowBanner() => _bannerAd?.ShowAd();

    public void HideBanner() => _bannerAd?.HideAd();

    public void DestroyBanner()
    {
        _bannerAd?.DestroyAd();
        _bannerLoaded = false;
    }

    /// <summary>Whether a banner has loaded (not merely whether the banner object exists).</summary>
    public bool IsBannerReady() => _bannerAd != null && _bannerLoaded;

    public void LoadInterstitial()
    {
        Log.Info("LoadInterstitial");
        StartLoad(_interstitialAd, _interstitialLoad);
    }

    public void ShowInterstitial()
    {
        Log.Info("ShowInterstitial");
        _interstitialAd?.ShowAd();
    }

    public bool IsInterstitialReady() => _interstitialAd?.IsAdReady() == true;

    public void LoadRewardedVideo()
    {
        Log.Info("LoadRewardedVideo");
        StartLoad(_rewardedAd, _rewardedLoad);
    }

    public void ShowRewardedVideo()
    {
        Log.Info("ShowRewardedVideo");
        _rewardGranted = false;
        _rewardedAd?.ShowAd();
    }

    public void OnRewarded()
    {
        Log.Info("ON REWARDed");
        masterAdsController?.OnRewarded();
    }

    public bool IsRewardReady() => _rewardedAd?.IsAdReady() == true;

    public void LoadNativeAd()
    {
    }

    public void ShowNativeAd()
    {
    }

    public void HideNativeAd()
    {
    }

    public bool IsNativeReady() => false;

    public void SetNext(IAdsController ctr) => next = ctr;

    /// <summary>Resumes (true) or pauses (false) the banner's automatic refresh.</summary>
    public void BannerAutoRefresh(bool isAuto)
    {
        if (isAuto)
        {
            _bannerAd?.ResumeAutoRefresh();
        }
        else
        {
            _bannerAd?.PauseAutoRefresh();
        }
    }

    /// <summary>The mediation SDK is told each time the app goes to the background or comes back.</summary>
    protected override void OnApplicationPause(bool paused) => MediationSdk.SetPauseState(paused);

    protected override void Update() => DrainImpressions();

    /// <summary>Starts a load unless the ad is missing, already loaded, or loading.</summary>
    private static void StartLoad(MediationAd? ad, LoadBackoff load)
    {
        if (ad != null && !ad.IsAdReady() && load.TryStart())
        {
            ad.LoadAd();
        }
    }

    private void StartSdks()
    {
        Log.Info("INIT IRONSOURCE");
        SendConsent();
        MediationSdk.OnInitSucceeded -= OnInitSucceeded;
        MediationSdk.OnInitFailed -= OnInitFailed;
        MediationSdk.OnInitSucceeded += OnInitSucceeded;
        MediationSdk.OnInitFailed += OnInitFailed;
        MediationSdk.Init(_appKey);

        // The mobile-ads SDK and its app-open ad start at once, whatever the mediation answers.
        MobileAds.Initialize(_ => { });
        LoadOpenAd();
    }

    /// <summary>
    /// The consent metadata: consent given; refused after the form was shown or when the consent
    /// service failed (not to sell, no consent); nothing at all for a user who never needed a form.
    /// </summary>
    private static void SendConsent()
    {
        if (MasterControl.SetConsent)
        {
            Log.Info("gdpr: consent");
            MediationSdk.SetMetaData("do_not_sell", "false");
            MediationSdk.SetConsent(true);
        }
        else if (GDPRHandler.IsGDPRShowed() || !MasterControl.IsConsentKnown)
        {
            Log.Info("gdpr: not consent");
            MediationSdk.SetMetaData("do_not_sell", "true");
            MediationSdk.SetConsent(false);
        }
        else
        {
            Log.Info("gdpr: not set consent");
        }
    }

    private void OnInitFailed(AdError error)
    {
        if (IsAlive)
        {
            Log.Error($"Ironsource: code {error.Code}, init failed");
        }
    }

    private void OnInitSucceeded()
    {
        if (!IsAlive)
        {
            return;
        }

        AdQualitySdk.Initialize(_appKey);
        if (_isEnableTestSuite)
        {
            MediationSdk.SetMetaData("is_test_suite", "enable");
            MediationSdk.LaunchTestSuite();
        }

        CreateBanner();
        CreateInterstitial();
        CreateRewarded();
        MediationSdk.OnImpressionDataReady -= ImpressionDataReadyEvent;
        MediationSdk.OnImpressionDataReady += ImpressionDataReadyEvent;
        _callBack?.Invoke();
    }

    private void CreateBanner()
    {
        Log.Info("script: add banner events");
        _bannerAd = new BannerAd(_bannerAdUnitId, new BannerConfig(EBannerSize.Banner, EBannerPosition.BottomCenter, true, false, BANNER_PLACEMENT));
        _bannerAd.OnAdLoaded += _ =>
        {
            _bannerLoad.Succeeded();
            _bannerLoaded = true;
            Log.Info("script: I got BannerOnAdLoadedEvent");
        };
        _bannerAd.OnAdLoadFailed += error =>
        {
            Log.Info("script: I got BannerAdLoadFailedEvent, code: " + error.Message);
            _bannerLoad.Failed(LoadBanner);
        };
        _bannerAd.OnAdDisplayFailed += (_, _) =>
        {
            _bannerLoaded = false;
            LoadBanner();
        };
    }

    private void CreateInterstitial()
    {
        Log.Info("script: add inter events");
        _interstitialAd = new InterstitialAd(_interstitialAdUnitId);
        _interstitialAd.OnAdLoaded += _ =>
        {
            _interstitialLoad.Succeeded();
            Log.Info("script: I got InterstitialOnAdLoadedEvent");
        };
        _interstitialAd.OnAdLoadFailed += error =>
        {
            Log.Info("script: I got InterstitialOnAdLoadFailed, ErrorMessage: " + error.Message);
            _interstitialLoad.Failed(LoadInterstitial);
        };
        _interstitialAd.OnAdDisplayed += _ => masterAdsController?.OnInterstitialShown();
        _interstitialAd.OnAdDisplayFailed += (_, error) =>
        {
            Log.Info("script: I got InterstitialOnAdDisplayFailedEvent, ErrorMessage: " + error.Message);
            MasterAdsController.OnShowFailed();
            LoadInterstitial();
        };
        _interstitialAd.OnAdClosed += _ =>
        {
            AdTimeStore.Write(ServiceClock.UtcNow);
            StartLoad(_interstitialAd, _interstitialLoad);
        };
    }

    private void CreateRewarded()
    {
        Log.Info("script: add reward events");
        _rewardedAd = new RewardedAd(_rewardedAdUnitId);
        _rewardedAd.OnAdLoaded += _ =>
        {
            _rewardedLoad.Succeeded();
            Log.Info("script: I got RewardedOnAdLoadedEvent");
        };
        _rewardedAd.OnAdLoadFailed += _ => _rewardedLoad.Failed(LoadRewardedVideo);
        _rewardedAd.OnAdDisplayFailed += (_, error) =>
        {
            Log.Info("script: I got RewardedVideoOnAdShowFailedEvent, ErrorMessage: " + error.Message);
            masterAdsController?.OnFail();
            LoadRewardedVideo();
        };
        _rewardedAd.OnAdRewarded += (_, _) =>
        {
            _rewardGranted = true;
            OnRewarded();
        };
        _rewardedAd.OnAdClosed += _ =>
        {
            AdTimeStore.Write(ServiceClock.UtcNow);
            if (!_rewardGranted)
            {
                masterAdsController?.OnFail();
            }

            // After a reward the policy has already started the reload; this one then does nothing.
            LoadRewardedVideo();
        };
    }
}
