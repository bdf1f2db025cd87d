using Engine.Storage;

namespace Modules.Share;

/// <summary>App-level counters and flags in the preference store; every read and write goes to the store at once.</summary>
public static class PrefInfo
{
    private const string OPEN_COUNT = "OPEN_COUNT";
    private const string START_SHOW_INTER_AD = "StartShowInterAd";
    private const string GAME_SEASSION = "PrefInfo.GameSeassion";

    /// <summary>How many times the app was launched.</summary>
    public static int OpenCount => Preferences.GetInt(OPEN_COUNT, 0);

    /// <summary>A play-session counter that nothing reads yet.</summary>
    public static int GameSeassion
    {
        get => Preferences.GetInt(GAME_SEASSION, 0);
        set => Preferences.SetInt(GAME_SEASSION, value);
    }

    /// <summary>Counts one more launch.</summary>
    public static void OpenGame() => Preferences.SetInt(OPEN_COUNT, OpenCount + 1);

    /// <summary>True once the first interstitial ad may be shown.</summary>
    public static bool IsStartShowInterAd() => Preferences.GetInt(START_SHOW_INTER_AD, 0) == 1;

    public static void StartShowInterAd() => Preferences.SetInt(START_SHOW_INTER_AD, 1);
}
