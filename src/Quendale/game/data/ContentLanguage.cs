using Engine.Storage;

namespace Game.Script.GameData;

/// <summary>
/// The language code the pack tables are read in: the code the player chose, as the language
/// settings keep it.
/// </summary>
internal static class ContentLanguage
{
    private const string LOCALIATION_COUNTRY_CODE = "DataPlayer.LOCALIATION_COUNTRY_CODE";

    public static string CurrentCode => Preferences.GetString(LOCALIATION_COUNTRY_CODE, "en") ?? "en";
}
