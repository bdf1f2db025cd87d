using Engine.UI.Controls;
using Game.Enum;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The hub of a Question round: one tile per player. Each player taps their own tile to see
/// their question in private; the room comes back until everyone has answered. A new round
/// starts the grid from the top; coming back from a question keeps it where it was.
/// </summary>
public sealed class RevealQuestionRoomPanel : PanelBase
{
    internal Button? _buttonBack;
    internal BoxPlayerRevealWordScroller? _playerRevealWordScroller;

    public override void Show(EPanelAnimation animationType)
    {
        if (animationType == EPanelAnimation.MoveLeft && _playerRevealWordScroller != null)
        {
            _playerRevealWordScroller.lastAnchorPosition = default;
        }

        base.Show(animationType);
    }

    public override void Show()
    {
        AudioService.Instance?.StopBGM();
        base.Show();
        _playerRevealWordScroller?.LoadData();
    }

    /// <summary>Leaves the round for the game settings; the round counts as abandoned.</summary>
    public void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        FirebaseTracking.LogLevelEnd(nameof(EGameMode.QuestionGame), false, "exit_game_setting", [QuestionRoundLog.PackParameter()]);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }

    protected override void Awake() => _buttonBack?.OnClick.AddListener(OnClickBack);

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, GameKeyEvent.Panel.HIDE_REVEAL_QUESTION);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, GameKeyEvent.Panel.HIDE_REVEAL_QUESTION);
}
