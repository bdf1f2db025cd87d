using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;

/// <summary>
/// Press feedback of a button: a press shrinks it to 1 ÷ strength of its size, a release or the
/// pointer leaving brings it back; disabling it restores its rest scale at once.
/// </summary>
public sealed class UIAnimationClick : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float DURATION = 0.25f;

    /// <summary>How far a press shrinks the element (1.2: to about 83 %).</summary>
    private readonly float _strength = 1.2f;
    private Vector2 _initScale;
    private Tween? _tween;

    public void OnPointerDown(PointerEvent e)
    {
        _tween?.Kill();
        _tween = Rect.ScaleTo(new Vector3(_initScale.X / _strength, _initScale.Y / _strength, 0), DURATION).SetEase(EEase.OutBack);
    }

    public void OnPointerUp(PointerEvent e) => Return();

    public void OnPointerExit(PointerEvent e) => Return();

    protected override void Awake() => _initScale = new Vector2(Rect.LocalScale.X, Rect.LocalScale.Y);

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        if (IsAlive)
        {
            Rect.LocalScale = new Vector3(_initScale.X, _initScale.Y, 0);
        }
    }

    private void Return()
    {
        _tween?.Kill();
        _tween = Rect.ScaleTo(new Vector3(_initScale.X, _initScale.Y, 0), DURATION);
    }
}
