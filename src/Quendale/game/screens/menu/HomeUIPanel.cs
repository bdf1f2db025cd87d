/*
 * Routes the player from the home screen to the other menu screens. Each button raises the show
 * event of its target and then slides this screen out to the left. The pack selection and the
 * settings also receive BackToHome as a callback, which runs the ad break and shows this screen
 * again; the how-to-play screen gets no callback and comes back through the show event.
 */
using Engine.UI.Controls;
using Game.Enum;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>The home screen, the hub every menu returns to: a new game, the packs, how to play, the settings.</summary>
public sealed class HomeUIPanel : PanelBase
{
    internal Button? _buttonNewGame;
    internal Button? _buttonMyPack;
    internal Button? _howToPlay;
    internal Button? _buttonSetting;

    public override void Show()
    {
        base.Show();
        // Runs on every show, animated or not, because PanelBase.Show(EPanelAnimation) calls this
        // override.
        AudioService.Instance?.PlayBGM();
    }

    protected override void Awake()
    {
        _buttonNewGame?.OnClick.AddListener(OnClickNewGame);
        _buttonMyPack?.OnClick.AddListener(OnClickMyPack);
        _howToPlay?.OnClick.AddListener(OnClickHowToPlay);
        _buttonSetting?.OnClick.AddListener(OnClickSetting);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_HOME_PANEL, GameKeyEvent.Panel.HIDE_HOME_PANEL);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_HOME_PANEL, GameKeyEvent.Panel.HIDE_HOME_PANEL);

    private void OnClickNewGame()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveLeft);
        // PanelBase takes the distance from the show tween: with a show end X of 1080, MoveLeft
        // makes the hide end at X -1080.
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickMyPack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // The type arguments name the payload, a callback and a direction, and turn the method
        // group into an Action.
        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, BackToHome, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickHowToPlay()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickSetting()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, BackToHome, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    /// <summary>Run by the pack selection or the settings when left: a break where an interstitial may show, then home again.</summary>
    private void BackToHome()
    {
        // Without a MasterControl instance the break is skipped and home is still shown.
        MasterControl.Instance?.ShowInterstitialAd(false);
        Show(EPanelAnimation.MoveRight);
    }
}
