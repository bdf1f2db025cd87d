using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;

namespace Game.Script.Panel;

/// <summary>
/// The time-limit popup over the game-setting screen: whole minutes to choose from. A choice
/// takes effect when tapped and switches the time limit on; closing changes nothing.
/// </summary>
public sealed class SelectTimeLimitPanel : PanelBase
{
    /// <summary>The list's step per minute and how far it can scroll, so the stored choice is in view.</summary>
    public const float ROW_STEP = 135;
    public const float MAX_SCROLL = 700;

    internal Button? _buttonBack;
    internal Button? _buttonConfirm;
    internal LocalizedSmartSetter? _textLimitTimeBetween;
    internal TimeSelect[] _timeSelects = [];
    internal RectTransform? _content;

    public override void Show()
    {
        base.Show();
        if (_content != null && GameSettingController.Instance is { } settings)
        {
            _content.AnchoredPosition = new System.Numerics.Vector2(0, Math.Clamp((settings.TimeLimit - 1) * ROW_STEP, 0, MAX_SCROLL));
        }
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonConfirm?.OnClick.AddListener(OnClickConfirm);
    }

    protected override void Start()
    {
        _textLimitTimeBetween?.Set((int)GameSettingController.MIN_TIME_LIMIT, (int)GameSettingController.MAX_TIME_LIMIT);
        for (var i = 0; i < _timeSelects.Length; i++)
        {
            _timeSelects[i].AddListener(RefreshUI, i + 1);
        }
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_SELECT_TIME, GameKeyEvent.Panel.HIDE_SELECT_TIME);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_SELECT_TIME, GameKeyEvent.Panel.HIDE_SELECT_TIME);

    private void RefreshUI(float minute)
    {
        foreach (var item in _timeSelects)
        {
            item.RefreshUI(minute);
        }
    }

    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Hide(EPanelAnimation.MoveDown);
    }

    private void OnClickConfirm()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Hide(EPanelAnimation.MoveDown);
    }
}
