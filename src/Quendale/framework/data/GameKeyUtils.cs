/// <summary>Preference keys of the two saved player records (JSON text each).</summary>
public static class GameKeyUtils
{
    public const string PLAYER_GAME_SETTINGS_DATA = "GameKeyUtils.PLAYER_GAME_SETTINGS_DATA";
    public const string PLAYER_CATEGORY_DATA = "GameKeyUtils.PLAYER_CATEGORY_DATA";
}
