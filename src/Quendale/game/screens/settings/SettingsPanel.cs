using System.Net.Mail;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.GameData;
using Game.SDK;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The settings: music, sound effects and vibration switches written straight to their
/// services, the current language's flag leading to the language list, a support mail, and the
/// terms and privacy pages. Close runs the opener's callback, kept across visits to the
/// language list.
/// </summary>
public sealed class SettingsPanel : PanelBase
{
    private const string SUBJECT = " Quendale";

    internal Button? _buttonClose;
    internal Button? _buttonLanguage;
    internal Image? _iconFlag;

    /// <summary>The current language's own name beside its flag.</summary>
    internal Label? _textLanguage;
    internal LanguageData? _languageData;
    internal ButtonSwitcher? _buttonSwicherMusic;
    internal ButtonSwitcher? _buttonSwicherSoundEffect;
    internal ButtonSwitcher? _buttonSwicherVibrate;
    internal Button? _buttonSupport;
    internal Button? _buttonTermofUse;
    internal Button? _buttonPrivacyPolicy;
    internal string _termsUrl = "";
    internal string _privacyUrl = "";

    private Action? _callBack;

    /// <summary>Opens with the action that brings the opener back when the settings close.</summary>
    public void Show(Action callback, EPanelAnimation ePanelAnimation)
    {
        _callBack = callback;
        Show(ePanelAnimation);
    }

    public override void Show()
    {
        base.Show();
        RefreshUILanguage();
    }

    /// <summary>Shows the flag and name of the language in use; a code the list lacks shows none.</summary>
    public void RefreshUILanguage()
    {
        var code = LocalizationController.Instance?.GetLocalCountryCode() ?? "";
        var language = _languageData?.GetLanguage(code);
        if (_iconFlag != null)
        {
            _iconFlag.Sprite = PackPictures.Get(language?.iconFlag);
            _iconFlag.SceneObject.SetActive(language != null);
        }

        if (_textLanguage != null)
        {
            _textLanguage.Text = language?.localLanguage ?? code;
        }
    }

    protected override void Awake()
    {
        _buttonClose?.OnClick.AddListener(OnClickClose);
        _buttonLanguage?.OnClick.AddListener(OnClickLanguage);
        _buttonSupport?.OnClick.AddListener(OnClickSupport);
        _buttonTermofUse?.OnClick.AddListener(OnClickTermOfUse);
        _buttonPrivacyPolicy?.OnClick.AddListener(OnClickPrivacyPolicy);
        if (AudioService.Instance is { } audio)
        {
            _buttonSwicherMusic?.AddListener(audio.IsEnableBGM, OnMusic, OnOff);
            _buttonSwicherSoundEffect?.AddListener(audio.IsEnableSoundFX, OnSoundEffect, OffSoundEffect);
        }

        if (VibrationService.Instance is { } vibration)
        {
            _buttonSwicherVibrate?.AddListener(vibration.IsEnable, OnVibrate, OffVibrate);
        }

        _termsUrl = ConfigHandler.ReadValue(EIDType.MAX_TERMSOFSERVICE_LINK);
        _privacyUrl = ConfigHandler.ReadValue(EIDType.MAX_PRIVACY_LINK);
    }

    protected override void OnEnable()
    {
        ListenPanelKeys(GameKeyEvent.Panel.SHOW_SETTINGS, GameKeyEvent.Panel.HIDE_SETTINGS);
        MessageSystem.StartListening<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, Show);
    }

    protected override void OnDisable()
    {
        StopPanelKeys(GameKeyEvent.Panel.SHOW_SETTINGS, GameKeyEvent.Panel.HIDE_SETTINGS);
        MessageSystem.StopListening<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, Show);
    }

    private static void Click() => AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);

    private void OnClickClose()
    {
        Click();
        _callBack?.Invoke();
        Hide(EPanelAnimation.MoveRight);
    }

    private void OnClickLanguage()
    {
        Click();
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_LANGUAGE_SELECTION, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickTermOfUse()
    {
        Click();
        OpenPage(_termsUrl, "terms");
    }

    private void OnClickPrivacyPolicy()
    {
        Click();
        OpenPage(_privacyUrl, "privacy");
    }

    /// <summary>The terms and privacy pages are web pages: anything but an http or https address is refused.</summary>
    private static void OpenPage(string url, string what)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Settings: the {what} link is not a web address; it is not opened");
            return;
        }

        Application.OpenUrl(url);
    }

    /// <summary>
    /// Composes the support mail to the remote-configured address with the device in its body.
    /// Every part is escaped, so no address or device name can add headers or recipients.
    /// </summary>
    private void OnClickSupport()
    {
        Click();
        try
        {
            var body = "Device Name: " + Application.DeviceName + ".\n Device Model: " + Application.DeviceModel
                + ".\n Problem: (Describe below, screenshot is recommended).\n Step to reproduce: (Describe below).";
            var address = FireBaseManager.GetConfigValue(ConfigName.email_contact)?.StringValue
                ?? throw new InvalidOperationException("no support address is configured");
            var url = "mailto:" + EscapeAddress(address) + "?subject=" + Uri.EscapeDataString(SUBJECT) + "&body=" + Uri.EscapeDataString(body);
            if (!Application.OpenUrl(url))
            {
                Log.Error("CONTACT ERROR: the mail could not be opened");
            }
        }
        catch (Exception e)
        {
            Log.Error("CONTACT ERROR: " + e.Message);
        }
    }

    /// <summary>One plain mail address, escaped on each side of its "@"; anything else is refused.</summary>
    private static string EscapeAddress(string address)
    {
        if (address.Length == 0 || address.Any(char.IsWhiteSpace)
            || !MailAddress.TryCreate(address, out var mail) || mail.Address != address || mail.DisplayName.Length > 0)
        {
            throw new FormatException("the support address is not a mail address");
        }

        var at = address.LastIndexOf('@');
        return Uri.EscapeDataString(address[..at]) + "@" + Uri.EscapeDataString(address[(at + 1)..]);
    }

    private void OnMusic()
    {
        if (AudioService.Instance is { } audio)
        {
            audio.IsEnableBGM = true;
            audio.PlayBGM();
        }
    }

    private void OnOff()
    {
        if (AudioService.Instance is { } audio)
        {
            audio.IsEnableBGM = false;
            audio.StopBGM();
        }
    }

    private void OnSoundEffect()
    {
        if (AudioService.Instance is { } audio)
        {
            audio.IsEnableSoundFX = true;
        }
    }

    private void OffSoundEffect()
    {
        if (AudioService.Instance is { } audio)
        {
            audio.IsEnableSoundFX = false;
            audio.StopAllSoundFX();
        }
    }

    private void OnVibrate()
    {
        if (VibrationService.Instance is { } vibration)
        {
            vibration.IsEnable = true;
        }
    }

    private void OffVibrate()
    {
        if (VibrationService.Instance is { } vibration)
        {
            vibration.IsEnable = false;
        }
    }
}
