namespace Game.Script.GameData;

/// <summary>The language code the pack tables are read in: the code of the locale the player chose.</summary>
internal static class ContentLanguage
{
    public static string CurrentCode => LocalizationController.Instance?.GetLocalCountryCode() ?? "";
}
