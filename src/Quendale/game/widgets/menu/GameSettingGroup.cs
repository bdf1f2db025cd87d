/*
 * Shows the player count, imposter count and time limit held by GameSettingController, and keeps
 * no copy of them. Awake wires the buttons and hands the switch two callbacks that store the
 * on/off state and paint the row. While enabled, the group listens for three refresh messages,
 * each of which rereads the controller, so whoever changes a setting must store it before raising
 * its message. Taps on the three buttons only play a click and raise the message that asks for
 * another panel.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// The players, imposters and time-limit block of the game-setting screen: shows the counts and
/// the time, switches the time limit on and off, and opens the player list and the imposter and
/// time-limit popups over the game-setting screen.
/// </summary>
public sealed class GameSettingGroup : Component
{
    internal Button? _buttonSelectTimeLimit;
    internal LocalizedSmartSetter? _textTimeLimit;
    internal ButtonSwitcher? _buttonSwitcher;
    internal Image? _selectTimePanelPreview;

    /// <summary>The time-limit row's colours: [0] time limit off, [1] on.</summary>
    internal Color[] _selectTimePanelAvailables = [];

    internal Button? _buttonHowManyPlayer;
    internal Label? _textPlayerCount;
    internal Button? _buttonHowManyImposter;
    internal Label? _textImposterCount;
    internal Label? _textRandomRangeImposter;
    /// <summary>
    /// Takes the place of the fixed imposter count while the count is random;
    /// RefreshUIHowManyImposter shows one and hides the other.
    /// </summary>
    internal SceneObject? _randomGroup;

    protected override void Awake()
    {
        _buttonHowManyPlayer?.OnClick.AddListener(OnClickHowManyPlayer);
        _buttonHowManyImposter?.OnClick.AddListener(OnClickHowManyImposter);
        _buttonSelectTimeLimit?.OnClick.AddListener(OnClickSelectTimeLimit);

        // The controller is reached through its accessor, which finishes its own creation (the
        // stored record read back) before handing it out: the switch's first callback writes
        // back the stored value, never a default.
        if (GameSettingController.Instance is not { } settings)
        {
            // Without a controller the three buttons still work, but the switch gets no callbacks,
            // so tapping it would store nothing.
            return;
        }

        _textTimeLimit?.Set(settings.TimeLimit);
        // The switch runs the callback of its starting state on the next tween update, which also
        // gives the row its colour: a stored false writes false back and paints colour [0]. After
        // a tap the callback waits until the knob has settled, so the setting and the colour
        // change together.
        _buttonSwitcher?.AddListener(
            settings.IsUsingTimeLimit,
            () =>
            {
                if (GameSettingController.Instance is { } s)
                {
                    s.IsUsingTimeLimit = true;
                }

                PaintTimeRow(true);
            },
            () =>
            {
                if (GameSettingController.Instance is { } s)
                {
                    s.IsUsingTimeLimit = false;
                }

                PaintTimeRow(false);
            });
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER, RefreshUIHowManyPlayer);
        MessageSystem.StartListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER, RefreshUIHowManyImposter);
        MessageSystem.StartListening(GameKeyEvent.GameSetting.REFRESH_UI_TIME_LIMIT, RefreshUITimeLimt);

        // Counts are read again on every show, so nothing stored while the screen was hidden is missed.
        RefreshUIHowManyPlayer();
        RefreshUIHowManyImposter();
    }

    protected override void Start()
    {
        RefreshUIHowManyPlayer();
        RefreshUIHowManyImposter();
        RefreshUITimeLimt();
    }

    protected override void OnDisable()
    {
        // Each pair must match the one in OnEnable. A disabled group hears no refresh, which is
        // why OnEnable rereads the counts.
        MessageSystem.StopListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER, RefreshUIHowManyPlayer);
        MessageSystem.StopListening(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER, RefreshUIHowManyImposter);
        MessageSystem.StopListening(GameKeyEvent.GameSetting.REFRESH_UI_TIME_LIMIT, RefreshUITimeLimt);
    }

    private void RefreshUIHowManyPlayer()
    {
        if (GameSettingController.Instance is { } settings && _textPlayerCount != null)
        {
            _textPlayerCount.Text = settings.Players.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Depends on the player list too: removing a player resets the imposter count to the
    /// recommended one, so BoxPlayer raises this refresh along with the player one.
    /// </summary>
    private void RefreshUIHowManyImposter()
    {
        if (GameSettingController.Instance is not { } settings)
        {
            return;
        }

        var random = settings.IsRandomImposterCount;
        if (_textImposterCount != null)
        {
            _textImposterCount.SceneObject.SetActive(!random);
            _textImposterCount.Text = settings.ImposterCount.ToString(CultureInfo.InvariantCulture);
        }

        _randomGroup?.SetActive(random);
        if (_textRandomRangeImposter != null)
        {
            // The upper end is the recommended count, not the chosen one: a recommended count of 3
            // reads "1-3".
            _textRandomRangeImposter.Text = "1-" + settings.RecommentImposterCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RefreshUITimeLimt()
    {
        if (GameSettingController.Instance is not { } settings)
        {
            return;
        }

        _textTimeLimit?.Set(settings.TimeLimit);
        // Moves the knob without animation and runs the matching callback now and again once the
        // switch settles. Both runs write back the value just read, so the setting stays as
        // stored.
        _buttonSwitcher?.ActiveSwitcher(settings.IsUsingTimeLimit);
        // Paints the row even when there is no switch or it has no callbacks; otherwise it repeats
        // the callback's colour.
        PaintTimeRow(settings.IsUsingTimeLimit);
    }

    private void PaintTimeRow(bool isUsingTimeLimit)
    {
        // With fewer than two colours the row keeps the colour it has.
        if (_selectTimePanelPreview != null && _selectTimePanelAvailables.Length >= 2)
        {
            _selectTimePanelPreview.Color = _selectTimePanelAvailables[isUsingTimeLimit ? 1 : 0];
        }
    }

    private void OnClickHowManyPlayer()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_PLAYER_SETTING_ROOM, EPanelAnimation.MoveLeft);
    }

    private void OnClickHowManyImposter()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SELECT_IMPOSTER, EPanelAnimation.MoveUp);
    }

    private void OnClickSelectTimeLimit()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SELECT_TIME, EPanelAnimation.MoveUp);
    }
}
