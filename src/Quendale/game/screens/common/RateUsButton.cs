using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>A button that opens the rate-us popup on demand, any number of times.</summary>
public sealed class RateUsButton : Component
{
    internal Button? _buttonClick;

    protected override void Awake()
    {
        _buttonClick ??= GetComponent<Button>();
        _buttonClick?.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_RATE_US, EPanelAnimation.ZoomOut);
    }
}
