/*
 * Offers one time limit in minutes and, when tapped, stores it and switches the limit on.
 * AddListener must supply the minutes and callback first; the tick then follows whatever time is
 * passed to RefreshUI.
 */
using Engine.Core;
using Engine.UI.Controls;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>One choice of the time-limit list: a number of minutes with a tick when it is the stored time.</summary>
public sealed class TimeSelect : Component
{
    internal float _minute;
    internal LocalizedSmartSetter? _textMinute;
    internal SceneObject? _tick;
    internal Button? _buttonClick;

    private Action<float>? _callBack;

    public float Minute => _minute;

    public void AddListener(Action<float> callback, float minute)
    {
        _callBack = callback;
        _minute = minute;
        _textMinute?.Set(_minute);
        RefreshUI(GameSettingController.Instance?.TimeLimit ?? 0);
    }

    /// <summary>
    /// Exact float comparison works because a tap stores this same _minute value unchanged.
    /// </summary>
    public void RefreshUI(float minute) => _tick?.SetActive(_minute == minute);

    protected override void Awake()
    {
        _buttonClick ??= GetComponent<Button>();
        _buttonClick?.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (GameSettingController.Instance is not { } settings || settings.TimeLimit == _minute)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // Runs before the new time is stored, so the callback must use its argument; the message
        // comes last because its listeners reread both settings.
        _callBack?.Invoke(_minute);
        settings.TimeLimit = _minute;
        settings.IsUsingTimeLimit = true;
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_TIME_LIMIT);
    }
}
