using Game.Enum;
using Modules.MasterControl;

namespace Game.Script.Panel;

/// <summary>The level end of a Word round: won at the reveal, lost when the players leave it.</summary>
internal static class WordRoundLog
{
    public const string EXIT_GAME_SETTING = "exit_game_setting";

    /// <summary>The round was left for the game-setting screen before the reveal.</summary>
    public static void LogExit() =>
        FirebaseTracking.LogLevelEnd(nameof(EGameMode.WordGame), false, EXIT_GAME_SETTING, [PackParameter()]);

    /// <summary>The round reached its reveal.</summary>
    public static void LogWin() =>
        FirebaseTracking.LogLevelEnd(nameof(EGameMode.WordGame), true, "", [PackParameter()]);

    private static LoggableParameter PackParameter() =>
        RoundSetup.PackParameter(CategoryController.Instance?.PlayerWordPacksSelection ?? []);
}
