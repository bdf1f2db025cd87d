using Engine.UI.Controls;
using Game.Enum;
using Game.Script.WordMode;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The card pass screen: the phone goes round the table and each player in turn flips the card
/// to see their role. Close leaves the round for the game-setting screen, as a lost level.
/// </summary>
public sealed class DragCardPanel : PanelBase
{
    internal Button? _buttonClose;
    internal DragCardControl? _dragCardControl;

    public DragCardControl? Card => _dragCardControl;

    /// <summary>Stops the music (the table is quiet while cards are read) and deals the first card.</summary>
    public override void Show()
    {
        AudioService.Instance?.StopBGM();
        _dragCardControl?.Init();
        base.Show();
    }

    protected override void Awake() => _buttonClose?.OnClick.AddListener(OnClickClose);

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_DRAG_CARD, GameKeyEvent.Panel.HIDE_DRAG_CARD);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_DRAG_CARD, GameKeyEvent.Panel.HIDE_DRAG_CARD);

    private void OnClickClose()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _dragCardControl?.StopMotion();
        WordRoundLog.LogExit();
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }
}
