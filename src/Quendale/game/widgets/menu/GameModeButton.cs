using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Share;
using Modules.SettingService;

namespace Game.Script;

/// <summary>One of the mode buttons: paints itself selected or not, and asks for its mode when tapped.</summary>
public sealed class GameModeButton : Component
{
    internal EGameMode _mode;
    internal Button? _buttonClick;
    internal Image? _panel;
    internal Label? _textTitle;

    /// <summary>The plate colours: [0] selected, [1] not selected.</summary>
    internal Color[] _panelAvailables = [];

    /// <summary>The title colour while selected; white otherwise.</summary>
    internal Color _colorActive = Color.White;

    /// <summary>Set by the mode group: what to run with this button's mode when it is tapped.</summary>
    internal Action<EGameMode>? _callBack;

    public EGameMode Mode => _mode;

    public void AddListener(Action<EGameMode> callBack) => _callBack = callBack;

    public void RefreshUI(EGameMode mode)
    {
        var selected = mode == _mode;
        if (_panel != null && _panelAvailables.Length >= 2)
        {
            _panel.Color = _panelAvailables[selected ? 0 : 1];
        }

        if (_textTitle != null)
        {
            _textTitle.Color = selected ? _colorActive : Color.White;
        }
    }

    protected override void Awake()
    {
        _buttonClick ??= GetComponent<Button>();
        _panel ??= GetComponent<Image>();
        _buttonClick?.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        var settings = GameSettingController.Instance;
        if (settings == null || settings.Mode == _mode)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _callBack?.Invoke(_mode);
        MessageSystem.TriggerEvent(GameKeyEvent.Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE, _mode);
    }
}
