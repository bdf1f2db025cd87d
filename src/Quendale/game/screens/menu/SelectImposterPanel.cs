/*
 * Edits three settings of GameSettingController: the fixed imposter count, the random switch and
 * the show-count switch. Showing the popup loads them into the controls, and each click or switch
 * writes its setting straight back. Changes to the count or the random switch also raise the
 * imposter refresh event, so other views can follow; the show-count switch only stores its value.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The imposter popup over the game-setting screen: the fixed count (1 to one less than the
/// players) with the recommended mark, or a count drawn at random each round, and whether the
/// vote screen tells how many imposters there are.
/// </summary>
public sealed class SelectImposterPanel : PanelBase
{
    internal Button? _buttonBack;
    internal LocalizedSmartSetter? _textRandomImposter;
    internal LocalizedSmartSetter? _textRangeImposter;
    internal ButtonSwitcher? _buttonSwitcherRandomImposter;
    internal ButtonSwitcher? _buttonSwitcherShowImposterCount;
    internal SceneObject? _defaultParent;
    internal Label? _textImposterRecommend;
    internal SceneObject? _textRecommend;
    internal Button? _buttonAdd;
    internal Button? _buttonRemove;
    internal SceneObject? _randomParent;

    public override void Show()
    {
        base.Show();
        // Without a controller the popup is still visible, but its texts and switches are left as
        // they were.
        if (GameSettingController.Instance is not { } settings)
        {
            return;
        }

        RefreshUI(settings);
        RefreshUIBottom(settings.IsRandomImposterCount);
        // The switch receives the stored state along with one action for on and one for off, so it
        // has to be set up on each show to match the current setting.
        _buttonSwitcherRandomImposter?.AddListener(
            settings.IsRandomImposterCount,
            () => SetRandom(true),
            () => SetRandom(false));
        _buttonSwitcherShowImposterCount?.AddListener(
            settings.IsShowImposterCount,
            () => SetShowCount(true),
            () => SetShowCount(false));
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonAdd?.OnClick.AddListener(OnClickAdd);
        _buttonRemove?.OnClick.AddListener(OnClickRemove);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_SELECT_IMPOSTER, GameKeyEvent.Panel.HIDE_SELECT_IMPOSTER);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_SELECT_IMPOSTER, GameKeyEvent.Panel.HIDE_SELECT_IMPOSTER);

    private static void SetShowCount(bool value)
    {
        if (GameSettingController.Instance is { } settings)
        {
            settings.IsShowImposterCount = value;
        }
    }

    private void SetRandom(bool value)
    {
        if (GameSettingController.Instance is { } settings)
        {
            settings.IsRandomImposterCount = value;
        }

        // The visible half follows the switch even when there was no controller to store the
        // value.
        RefreshUIBottom(value);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    private void RefreshUI(GameSettingController settings)
    {
        var recommended = settings.RecommentImposterCount;
        // Both range texts run from 1 to the recommended count, not to the highest fixed count the
        // add button allows.
        _textRandomImposter?.Set(1, recommended);
        _textRangeImposter?.Set(1, recommended);
        if (_textImposterRecommend != null)
        {
            // Despite the field's name, this label shows the current fixed count; the recommended
            // mark is the separate object below.
            _textImposterRecommend.Text = settings.ImposterCount.ToString(CultureInfo.InvariantCulture);
        }

        // The mark is on only while the two counts are equal: with 2 recommended, going from 2 to
        // 3 hides it and going back shows it.
        _textRecommend?.SetActive(settings.ImposterCount == recommended);
    }

    private void RefreshUIBottom(bool isActiveRandom)
    {
        // Exactly one half is on: the random text or the fixed-count controls.
        _randomParent?.SetActive(isActiveRandom);
        _defaultParent?.SetActive(!isActiveRandom);
    }

    private void OnClickAdd()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // Leaves at least one player who is not an imposter: with 5 players, 3 can go up to 4, but
        // 4 is refused. The click sound has already played by then.
        if (GameSettingController.Instance is not { } settings || settings.ImposterCount >= settings.Players.Count - 1)
        {
            return;
        }

        // Stored before RefreshUI and the event, because both readers take the count from the
        // settings.
        settings.ImposterCount++;
        RefreshUI(settings);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    private void OnClickRemove()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // The fixed count stops at 1, so 2 can go down to 1 and no further.
        if (GameSettingController.Instance is not { } settings || settings.ImposterCount <= 1)
        {
            return;
        }

        settings.ImposterCount--;
        RefreshUI(settings);
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER);
    }

    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // No other screen is asked for, since this popup lies over one, and there is nothing to
        // save because each change was written when made.
        Hide(EPanelAnimation.MoveDown);
    }
}
