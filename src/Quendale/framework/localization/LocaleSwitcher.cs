using Engine.Localization;
using Engine.Platform;

namespace Modules.Localization;

/// <summary>A thin wrapper over the locale system: the selected code, and selection by code or of the first locale.</summary>
public sealed class LocaleSwitcher
{
    /// <summary>The code of the selected locale; "" when no locale can be selected.</summary>
    public string LocaleCode => LocaleSystem.Current.SelectedCode;

    /// <summary>Selects the available locale with that code; otherwise warns and keeps the selection.</summary>
    public void SetLocale(string localeCode)
    {
        if (!LocaleSystem.Current.Select(localeCode))
        {
            Log.Warning("Locale " + localeCode + " not found!");
        }
    }

    /// <summary>Selects the first available locale, if there is one.</summary>
    public void AutoLocale()
    {
        var locales = LocaleSystem.Current.Locales;
        if (locales.Count > 0)
        {
            LocaleSystem.Current.Select(locales[0].Code);
        }
    }
}
