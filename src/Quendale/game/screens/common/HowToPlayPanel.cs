/*
 * Shows a page of scrolling content that is opened and closed by its own pair of panel events.
 * Showing puts the content back to its start position; closing asks for the home screen by event
 * and slides this one away.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>The rules of both modes as scrolling content; every visit starts at the top.</summary>
public sealed class HowToPlayPanel : PanelBase
{
    internal Button? _buttonClose;
    internal RectTransform? _content;

    public override void Show()
    {
        if (_content != null)
        {
            // Reset before the root becomes visible. PanelBase.Show(EPanelAnimation) calls this
            // override first, so an animated show resets it too.
            _content.AnchoredPosition = Vector2.Zero;
        }

        base.Show();
    }

    protected override void Awake() => _buttonClose?.OnClick.AddListener(OnClickClose);

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY, GameKeyEvent.Panel.HIDE_HOW_TO_PLAY);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY, GameKeyEvent.Panel.HIDE_HOW_TO_PLAY);

    private void OnClickClose()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_HOME_PANEL, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }
}
