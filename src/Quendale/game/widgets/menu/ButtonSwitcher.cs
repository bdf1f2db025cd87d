using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Controls;
using Modules.SettingService;

namespace Game.Script;

/// <summary>
/// The animated on/off switch: the knob slides and the on-colour fades in or out, and the
/// setting behind the switch changes through its callback only once the switch has settled.
/// Setting it up runs the callback of its starting state once more, on the next tween update.
/// </summary>
public sealed class ButtonSwitcher : Component
{
    private const float TAP_DURATION = 0.15f;

    internal Button? _button;
    internal Image? _onPanel;
    internal RectTransform? _control;

    /// <summary>Knob x positions: <c>X</c> when off, <c>Y</c> when on.</summary>
    internal Vector2 _anchor;

    private Action? _onCallback;
    private Action? _offCallback;
    private bool _initBool;
    private Sequence? _sequence;

    /// <summary>The state the switch is in or moving to.</summary>
    public bool IsOn => _initBool;

    /// <summary>Sets the state without animation and installs the callbacks, replacing earlier ones.</summary>
    public void AddListener(bool initBool, Action? onCallback, Action? offCallback)
    {
        _initBool = initBool;
        DoAnimation(initBool, 0f);
        _onCallback = onCallback;
        _offCallback = offCallback;
    }

    /// <summary>Sets the state without animation and runs its callback at once (and again when the switch settles).</summary>
    public void ActiveSwitcher(bool isOn)
    {
        DoAnimation(isOn, 0f);
        (isOn ? _onCallback : _offCallback)?.Invoke();
    }

    public void RemoveListener()
    {
        _onCallback = null;
        _offCallback = null;
    }

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    private void DoAnimation(bool isOn, float duration)
    {
        _initBool = isOn;
        if (_sequence is { IsActive: true })
        {
            _sequence.Kill(false);
        }

        var sequence = Tween.Sequence();
        if (_control != null)
        {
            sequence.Append(_control.MoveAnchoredX(isOn ? _anchor.Y : _anchor.X, duration));
        }

        if (_onPanel != null)
        {
            var panel = _onPanel;
            sequence.Join(Tween.To(() => panel.Alpha, a => panel.Alpha = a, isOn ? 1f : 0f, duration).SetTarget(panel));
        }

        sequence.AppendCallback(() => (isOn ? _onCallback : _offCallback)?.Invoke());
        _sequence = sequence;
    }

    private void OnClick()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        DoAnimation(!_initBool, TAP_DURATION);
    }
}
