using Engine.Platform;
using Engine.Storage;
using Engine.Threading;
using Engine.Timing;
using Modules.Share;
using OV.Utils;
using Sdk.Consent;
using Sdk.Settings;

namespace Modules.MasterControl;

/// <summary>
/// The consent step of every launch, between the analytics start and the ad start: asks the
/// consent SDK whether a form is needed, shows it at most once per run, and hands the ads the
/// consent the user gave. Consent means the ad stack's vendor id in the consented part of the
/// stored additional-consent string; a well-formed stored string is the user's decision either
/// way and is not asked again, only a missing or malformed one is. The string is never logged.
/// </summary>
public sealed class GDPRHandler : Singleton<GDPRHandler>
{
    public const string SHOW_CONSENT_GDPR = "ShowConsentGDPR";
    public const string ADDITIONAL_CONSENT_KEY = "IABTCF_AddtlConsent";
    public const string AD_VENDOR_ID = "2878";
    public const string GDPR_SHOW_EVENT = "GDPR_SHOW";
    public const double POLL_SECONDS = 0.2;

    /// <summary>Nothing reads or writes it.</summary>
    public bool CanInitAd;

    /// <summary>The completion callback given to <see cref="InitGDPR"/>; cleared when called.</summary>
    internal Action<bool>? callbackComplete;

    private ConsentForm? _consentForm;
    private bool _isFormReady;
    private bool _formShownThisRun;
    private bool _formOnScreen;
    private bool _formShowRecorded;
    private bool _outcomeKnown;

    /// <summary>Whether the 200 ms poll after a form show is running.</summary>
    internal bool IsPolling { get; private set; }

    /// <summary>Whether the consent form has been shown at least once on this install.</summary>
    public static bool IsGDPRShowed() => Preferences.GetInt(SHOW_CONSENT_GDPR, 0) == 1;

    /// <summary>Whether the ad stack's vendor holds consent in the stored additional-consent string.</summary>
    public static bool IsCMPConsent()
    {
        if (!HasStoredString(out var text))
        {
            return true;
        }

        if (text == null)
        {
            return false;
        }

        var consented = HasVendorConsent(text, AD_VENDOR_ID);
        Log.Info("CMPString: (not logged; " + text.Length + " characters, vendor consent " + consented + ")");
        return consented;
    }

    /// <summary>
    /// Whether a stored answer decides the launch: a well-formed additional-consent string,
    /// with or without the vendor's consent. Platforms without a consent store always decide.
    /// </summary>
    public static bool IsCMPDecided() => !HasStoredString(out var text) || text != null && IsWellFormed(text);

    /// <summary>
    /// The additional-consent form: a version number, "~", the consented ids, and optionally
    /// "~dv." with the disclosed ids; ids are decimal numbers separated by dots.
    /// </summary>
    internal static bool IsWellFormed(string additionalConsent)
    {
        var parts = additionalConsent.Split('~');
        if (parts.Length is < 2 or > 3 || !IsNumber(parts[0]) || !IsIdList(parts[1]))
        {
            return false;
        }

        return parts.Length == 2 || parts[2].StartsWith("dv.", StringComparison.Ordinal) && IsIdList(parts[2][3..]);

        static bool IsNumber(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

        static bool IsIdList(string text) => text.Length == 0 || text.Split('.').All(IsNumber);
    }

    /// <summary>The stored string of this platform (null when none); false on a platform with no consent store.</summary>
    private static bool HasStoredString(out string? text)
    {
        switch (StandInSettings.Current.Platform)
        {
            case EDevicePlatform.Android:
                text = PlayerPrefsNative.GetString(ADDITIONAL_CONSENT_KEY, "NO");
                return true;
            case EDevicePlatform.Ios:
                text = Preferences.GetString(ADDITIONAL_CONSENT_KEY, "NO");
                return true;
            default:
                text = null;
                return false;
        }
    }

    /// <summary>
    /// The additional-consent string is "version~consented ids~dv.disclosed ids" with ids
    /// separated by dots; only an exact id in the consented part counts.
    /// </summary>
    internal static bool HasVendorConsent(string additionalConsent, string vendorId)
    {
        var parts = additionalConsent.Split('~');
        return parts.Length >= 2 && parts[1].Split('.').Contains(vendorId, StringComparer.Ordinal);
    }

    /// <summary>The consent step; <paramref name="callBackCompleteGDPR"/> runs at most once, on the normal paths.</summary>
    public void InitGDPR(Action<bool> callBackCompleteGDPR)
    {
        callbackComplete = callBackCompleteGDPR;
        Log.Info("Consent: Start");
        if (IsCMPConsent())
        {
            InitLoadAds(true);
            return;
        }

        // A stored refusal is an answer too: the ads start without consent and nobody is asked again.
        if (IsCMPDecided())
        {
            Log.Info("Consent: stored answer without consent");
            InitLoadAds(false);
            return;
        }

        ResetCMP_Admod();
    }

    /// <summary>The outcome is known: the ads start (once per run) with it.</summary>
    public void InitLoadAds(bool isConsent) => StartAds(isConsent, known: true);

    public void CallBack(bool ATTDelay)
    {
        var callback = callbackComplete;
        if (callback == null)
        {
            return;
        }

        callbackComplete = null;
        callback(ATTDelay);
    }

    public void ResetCMP_Admod()
    {
        ConsentInformation.Reset();
        ConsentInformation.Update(new ConsentRequestParameters { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
        Log.Info("Consent: request_2");
    }

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            StartAds(false, known: false);
            Log.Error("Consent: " + error.Message);
            return;
        }

        if (ConsentInformation.IsConsentFormAvailable())
        {
            Log.Info("Consent: Load form...");
            LoadConsentForm();
            return;
        }

        Log.Info("Consent: No form available");
        CallBack(true);
        InitLoadAds(false);
    }

    public void LoadConsentForm()
    {
        ConsentForm.Load(OnLoadConsentForm);
        Log.Info("Consent: Load form done!");
    }

    public void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (error != null || form == null)
        {
            Log.Error("Consent error: " + error?.Message);
            StartAds(false, known: false);
            return;
        }

        _consentForm = form;
        if (ConsentInformation.ConsentStatus != EConsentStatus.Required || IsCMPConsent() || _formShownThisRun)
        {
            Time.TimeScale = 1;
            CallBack(true);
            InitLoadAds(IsCMPConsent());
            return;
        }

        _isFormReady = true;
        Log.Info("Consent: Form ready to show");
        ShowForm(false);
    }

    /// <summary>The form shows over the game; returning from it shows no app-open ad.</summary>
    public void ShowForm(bool isFirt)
    {
        _ = isFirt;
        MasterControl.IsShowingAds = true;
        _ = DelayShowForm();
    }

    /// <summary>Shows the form, then polls every 200 ms (real time) until the outcome is known.</summary>
    public async Task DelayShowForm()
    {
        try
        {
            await Tasks.NextFrame();
            Log.Info("Consent: GDPR on");
            if (_isFormReady && _consentForm != null && !_formShownThisRun)
            {
                _formShownThisRun = true;
                _formOnScreen = true;
                _consentForm.Show(OnShowForm);
            }

            IsPolling = true;
            while (callbackComplete != null && !_outcomeKnown && IsAlive)
            {
                await Tasks.Delay(POLL_SECONDS, realTime: true);
                if (ConsentInformation.CanRequestAds())
                {
                    CallBack(false);
                }
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Consent form");
        }
        finally
        {
            IsPolling = false;
        }
    }

    /// <summary>The user dismissed the form: read the answer through a fresh load; a show error starts the ads without consent.</summary>
    public void OnShowForm(FormError? error)
    {
        _formOnScreen = false;
        if (error != null)
        {
            Log.Error("Consent error: " + error.Message);
            MasterAdsController.OnShowFailed();
            StartAds(false, known: false);
            return;
        }

        Log.Info("Consent: show form completed!");
        RecordFormShown();
        LoadConsentForm();
    }

    /// <summary>When the stored string lacks consent, resets and asks again; nothing calls it.</summary>
    public void CheckReloadCMP()
    {
        if (!IsCMPConsent())
        {
            ResetCMP_Admod();
        }
    }

    /// <summary>The app left the foreground while the form was up: the form did show.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _formOnScreen)
        {
            RecordFormShown();
        }
    }

    private void RecordFormShown()
    {
        if (_formShowRecorded)
        {
            return;
        }

        _formShowRecorded = true;
        FireBaseManager.Instance?.LogEvent(GDPR_SHOW_EVENT);
        Preferences.SetInt(SHOW_CONSENT_GDPR, 1);
    }

    private void StartAds(bool isConsent, bool known)
    {
        _outcomeKnown = true;
        MasterControl.IsConsentKnown = known;
        MasterControl.SetConsent = isConsent;
        MasterControl.ConsentDecided = true;
        MasterControl.Instance?.InitAds();
    }
}
