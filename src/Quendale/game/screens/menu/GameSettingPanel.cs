using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// Where a game is prepared and started: the mode, the players, imposters and time-limit block
/// and the category block. Start begins a round in the current mode; a round that cannot start
/// leaves the screen where it is and says what to change.
/// </summary>
public sealed class GameSettingPanel : PanelBase
{
    internal Button? _buttonBack;
    internal Button? _buttonStartGame;
    internal Button? _buttonSetting;
    internal RectTransform? _rectContent;

    public override void Show()
    {
        AudioService.Instance?.PlayBGM();
        base.Show();
        if (GameSettingController.Instance is { } settings)
        {
            MessageSystem.TriggerEvent(GameKeyEvent.Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE, settings.Mode);
        }
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonStartGame?.OnClick.AddListener(OnClickStartGame);
        _buttonSetting?.OnClick.AddListener(OnClickSetting);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_GAME_SETTING, GameKeyEvent.Panel.HIDE_GAME_SETTING);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_GAME_SETTING, GameKeyEvent.Panel.HIDE_GAME_SETTING);

    private void OnClickStartGame()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        var settings = GameSettingController.Instance;
        var mode = settings?.Mode ?? EGameMode.WordGame;
        var started = mode == EGameMode.QuestionGame
            ? QuestionModeController.Instance?.SetupGame() ?? false
            : WordModeController.Instance?.PlayRandomPack() ?? false;
        if (started)
        {
            Hide(EPanelAnimation.MoveLeft);
            return;
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.Entry(mode));
    }

    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_HOME_PANEL, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }

    private void OnClickSetting()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, BackToGameSetting, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    /// <summary>Run by the settings when left: this screen again, with no ad break.</summary>
    private void BackToGameSetting() => Show(EPanelAnimation.MoveRight);
}
