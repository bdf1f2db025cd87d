using Engine.Storage;
using Game.Enum;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// The game's own start (the background music) and the one-time rate-us prompt after a
/// finished round: it opens once the second round has been played, and never again.
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    /// <summary>1 once the automatic prompt has been shown; never reset.</summary>
    public const string SHOW_RATE_US_KEY = "Game.ShowRateUs";

    /// <summary>
    /// The automatic rate-us check. <paramref name="isClose"/> is true when the players leave to
    /// the game-setting screen, false right after the next round has started (and been counted),
    /// so either way the prompt first opens at the end of the second round.
    /// </summary>
    public void ShowRateUs(bool isClose)
    {
        var played = MasterControl.Instance?.LevelPlay ?? Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0);
        if (played < (isClose ? 2 : 3))
        {
            return;
        }

        if (Preferences.GetInt(SHOW_RATE_US_KEY, 0) != 0)
        {
            return;
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_RATE_US, EPanelAnimation.ZoomOut);
        Preferences.SetInt(SHOW_RATE_US_KEY, 1);
    }

    protected override void Start() => AudioService.Instance?.PlayBGM();
}
