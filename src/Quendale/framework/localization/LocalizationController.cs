using Engine.Storage;
using Modules.Localization;
using Modules.Share;

/// <summary>
/// Remembers the chosen language code in the preference store, applies it when created, and
/// tells the rest of the game which code is selected. The locale list must be set before the
/// controller is first used.
/// </summary>
public sealed class LocalizationController : Singleton<LocalizationController>
{
    public const string LOCALIATION_COUNTRY_CODE = "DataPlayer.LOCALIATION_COUNTRY_CODE";

    private readonly LocaleSwitcher _localeSwitcher = new();
    private string _currentCountryCode = "";

    /// <summary>Selects the language and remembers its code, even when no such locale is available.</summary>
    public void SetLocalLanguage(string countryCode)
    {
        _localeSwitcher.SetLocale(countryCode);
        Preferences.SetString(LOCALIATION_COUNTRY_CODE, countryCode);
        _currentCountryCode = countryCode;
    }

    /// <summary>The code of the selected locale; "" when there is none.</summary>
    public string GetLocalCountryCode() => _localeSwitcher.LocaleCode;

    /// <summary>True when the selected locale's code is exactly <paramref name="countryCode"/>.</summary>
    public bool IsLocalCode(string countryCode) => string.Equals(_localeSwitcher.LocaleCode, countryCode, StringComparison.Ordinal);

    public void AutoLocalLanguage() => _localeSwitcher.AutoLocale();

    protected override void Awake()
    {
        SetLocalLanguage(Preferences.GetString(LOCALIATION_COUNTRY_CODE, "en") ?? "en");
    }
}
