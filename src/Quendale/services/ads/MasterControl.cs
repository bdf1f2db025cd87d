using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.Share;

namespace Modules.MasterControl;

/// <summary>
/// The services hub: one persistent component that starts the outside services, keeps the
/// games-played counter and the in-run play count by which interstitials are paced, forwards
/// the game's ad requests, and owns the flags the services share.
/// </summary>
public sealed partial class MasterControl : Singleton<MasterControl>
{
    public const string LEVEL_COMPLETED = "MasterControl.LEVEL_COMPLETED";
    public const string NO_INTERNET_MESSAGE = "No Internet!";
    public const int TARGET_FRAME_RATE = 60;

    private const string OPEN_AD_LOG = "call show open Ads - Remote Enable: {0}, countOpen: {1}";

    /// <summary>The rate-us prompt sent the user to the store page; the next return shows no app-open ad.</summary>
    public static bool IsShowingRate;

    /// <summary>A full-screen ad or the consent form is showing; the next return shows no app-open ad.</summary>
    public static bool IsShowingAds;

    /// <summary>The consent handed to the ad mediation when ads start.</summary>
    public static bool SetConsent;

    /// <summary>Round starts in this run since the ad policy last reset it; never stored.</summary>
    public int playCount;

    /// <summary>Analytics and remote configuration; found on the hub's object or below it at creation unless the scene set it.</summary>
    internal FireBaseManager? firebaseManager;

    private bool _isInit;
    private bool _isDebugConsoleStarted;
    private Action<bool>? _rewardCallBack;

    /// <summary>Round starts over all launches; every write also counts one play of this run.</summary>
    public int LevelPlay
    {
        get => Preferences.GetInt(LEVEL_COMPLETED, 0);
        set
        {
            playCount++;
            Preferences.SetInt(LEVEL_COMPLETED, value);
        }
    }

    /// <summary>The in-game debug console was started by the remote switch in this run.</summary>
    public bool IsDebugConsoleStarted => _isDebugConsoleStarted;

    /// <summary>Starts the services once per run: analytics and remote configuration first.</summary>
    public void Init()
    {
        var hub = Instance ?? this;
        if (hub._isInit)
        {
            return;
        }

        hub._isInit = true;
        Log.Info("Start init master control");
        hub.firebaseManager?.Init();
        hub.StartConsent();
    }

    /// <summary>Starts the in-game debug console when the remote value SRDebug is 1; once per run.</summary>
    public void InitSRDebug()
    {
        if (_isDebugConsoleStarted || FireBaseManager.GetConfigValue(ConfigName.SRDebug)?.IntegerValue != 1)
        {
            return;
        }

        _isDebugConsoleStarted = true;
        Log.Info("SRDebug: the in-game debug console is on.");
        Sdk.DebugConsole.DebugConsoleSdk.Init();
    }

    /// <summary>
    /// Reads the remote app-open switch "on,least open count". A value that is not two
    /// comma-separated integers counts as off, with a warning.
    /// </summary>
    public bool IsCanShowOpenAd(out int countOpen)
    {
        countOpen = 0;
        var text = FireBaseManager.GetConfigValue(ConfigName.OpenAd)?.StringValue ?? "";
        var pieces = text.Split(',');
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                numbers = [];
                break;
            }
        }

        if (numbers.Length < 2)
        {
            Log.Warning($"The remote value OpenAd '{text}' is not two integers; app-open ads stay off.");
            return false;
        }

        countOpen = numbers[1];
        var enabled = numbers[0] == 1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, OPEN_AD_LOG, enabled, countOpen));
        return enabled;
    }

    /// <summary>The game's interstitial request at a break point; the ad policy decides whether one shows.</summary>
    public void ShowInterstitialAd(bool isAllowShowinter)
    {
        if (!NetworkCheck.HasInternet)
        {
            return;
        }

        adsController?.ShowInterstitial(isAllowShowinter);
    }

    /// <summary>
    /// Asks for a rewarded ad; the callback is answered once: true on reward, false when offline,
    /// when no ad can show, or when the ad closes without reward.
    /// </summary>
    public void ShowRewardedAd(Action<bool> rewardCallBack)
    {
        _rewardCallBack = rewardCallBack;
        if (!NetworkCheck.HasInternet)
        {
            MessageSystem.TriggerEvent(MessageKey.ADS.NO_INTERNET, NO_INTERNET_MESSAGE);
            OnFail();
            return;
        }

        if (adsController == null)
        {
            OnFail();
            return;
        }

        adsController.ShowRewardedVideo();
    }

    /// <summary>The ad granted its reward: answers the pending callback with true.</summary>
    public void OnRewardedAd()
    {
        if (TakeCallback() is { } callback)
        {
            Log.Info("ON REWARD CALLBACK");
            callback(true);
        }
    }

    /// <summary>The ad failed or closed without reward: answers the pending callback with false.</summary>
    public void OnFail() => TakeCallback()?.Invoke(false);

    internal static void ResetForTests()
    {
        IsShowingRate = false;
        IsShowingAds = false;
        SetConsent = false;
        ResetAdsStateForTests();
    }

    protected override void Awake()
    {
        Application.TargetFrameRate = TARGET_FRAME_RATE;
        Scene.KeepAcrossLoads(SceneObject);
        firebaseManager ??= GetComponentInChildren<FireBaseManager>(includeInactive: true);
        PrefInfo.OpenGame();
        AwakeAds();
    }

    protected override void Start() => Init();

    private Action<bool>? TakeCallback()
    {
        var callback = _rewardCallBack;
        _rewardCallBack = null;
        return callback;
    }
}
