using Engine.Content;
using Engine.Platform;
using Engine.Threading;
using Modules.Share;

namespace Modules.MasterControl;

/// <summary>The hub's side of the ads and consent: their start-up order, the app-open gate, banners and low memory.</summary>
public sealed partial class MasterControl
{
    /// <summary>Seconds after a low-memory cleanup during which further notices are ignored.</summary>
    public const double LOW_MEMORY_QUIET_SECONDS = 5;

    private static MasterControl? _lowMemoryHub;
    private static bool _lowMemorySubscribed;

    /// <summary>The ad policy; found on the hub's object or below it at creation unless the scene set it.</summary>
    internal MasterAdsController? adsController;

    /// <summary>The tracking-consent step; set by the scene, else found below the hub.</summary>
    internal AppTrackingListenner? ATT;

    /// <summary>The consent step; set by the scene, else the single instance.</summary>
    internal GDPRHandler? GDPR;

    private bool _isHandlingLowMemory;
    private bool _initAds;

    /// <summary>
    /// Whether the consent step learnt the user's consent (given, refused or not needed); false
    /// when the consent service failed, so the ads are then told not to personalise.
    /// </summary>
    public static bool IsConsentKnown { get; internal set; }

    /// <summary>The consent step has handed its outcome to the ads in this run (see <see cref="SetConsent"/>).</summary>
    public static bool ConsentDecided { get; internal set; }

    /// <summary>Low-memory cleanups run in this run (each ends with a 5 s quiet time).</summary>
    internal int LowMemoryCleanups { get; private set; }

    /// <summary>Starts the ad policy, once per run, when the consent outcome is known.</summary>
    public void InitAds()
    {
        if (_initAds)
        {
            return;
        }

        _initAds = true;
        adsController?.Init();
    }

    /// <summary>The app-open gate: started, online, switched on remotely and launched often enough.</summary>
    public void ShowOpenAd()
    {
        if (!_isInit || !NetworkCheck.HasInternet || !IsCanShowOpenAd(out var countOpen) || PrefInfo.OpenCount < countOpen)
        {
            return;
        }

        adsController?.ShowOpenAds();
    }

    public void ShowBanner()
    {
        if (NetworkCheck.HasInternet)
        {
            adsController?.ShowBanner();
        }
    }

    public void HideBanner() => adsController?.HideBanner();

    /// <summary>Frees what can be freed (content no hold references, then unreferenced memory), at most once per quiet time of 5 s.</summary>
    public void OnLowMemory()
    {
        if (_isHandlingLowMemory)
        {
            return;
        }

        _isHandlingLowMemory = true;
        LowMemoryCleanups++;
        ContentCatalog.UnloadUnusedAssets();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _ = ResetHandlingFlag();
    }

    /// <summary>Ends the low-memory quiet time after 5 s of game time.</summary>
    public async Task ResetHandlingFlag()
    {
        await Tasks.Delay(LOW_MEMORY_QUIET_SECONDS);
        _isHandlingLowMemory = false;
    }

    private static void OnLowMemoryNotice()
    {
        if (_lowMemoryHub is { IsAlive: true } hub)
        {
            hub.OnLowMemory();
        }
    }

    private static void ResetAdsStateForTests()
    {
        IsConsentKnown = false;
        ConsentDecided = false;
        _lowMemoryHub = null;
        ServicesState.ResetForTests();
    }

    /// <summary>Creation step: the ad policy learns its hub, and the hub listens for low memory.</summary>
    private void AwakeAds()
    {
        adsController ??= GetComponentInChildren<MasterAdsController>(includeInactive: true);
        if (adsController != null)
        {
            adsController.masterControl = this;
        }

        ATT ??= GetComponentInChildren<AppTrackingListenner>(includeInactive: true);
        _lowMemoryHub = this;
        if (!_lowMemorySubscribed)
        {
            _lowMemorySubscribed = true;
            Application.LowMemory += OnLowMemoryNotice;
        }
    }

    /// <summary>After analytics: the consent step, whose completion runs the tracking-consent step.</summary>
    private void StartConsent()
    {
        var consent = GDPR ?? GDPRHandler.Instance;
        if (consent == null)
        {
            Log.Warning("Consent: no consent step; the ads start without consent");
            SetConsent = false;
            ConsentDecided = true;
            InitAds();
            return;
        }

        consent.InitGDPR(delay => ATT?.ShowATT(delay));
    }
}
