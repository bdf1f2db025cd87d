using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Script.UIAnimation;

namespace Game.Script.UIAnimation;

/// <summary>
/// A tween described by settings, as the scene sets them: target, kind, duration, easing, end
/// value and whether it runs from the end value back to the target's value. Screens change the
/// end value and ask it to (re)create and restart its tween. A finished tween is discarded, so
/// an end value set afterwards takes effect at the next creation; a tween still alive is kept.
/// </summary>
public sealed class TweenAnimation : Component
{
    internal RectTransform? target;
    internal ETweenAnimationKind kind = ETweenAnimationKind.Move;
    internal float duration = 0.35f;
    internal EEase ease = EEase.OutQuad;
    internal bool isFrom;

    private ValueTween<Vector2>? _move;
    private ValueTween<Vector3>? _scale;

    /// <summary>The end value; only x and y matter for a move.</summary>
    public Vector3 EndValue { get; set; }

    public bool IsFrom => isFrom;

    public float Duration => duration;

    public RectTransform Target => target ?? Rect;

    /// <summary>The live tween, if there is one.</summary>
    public Tween? Current => IsAliveTween ? (Tween?)_move ?? _scale : null;

    private bool IsAliveTween => (_move?.IsActive ?? false) || (_scale?.IsActive ?? false);

    /// <summary>Builds the tween from the current settings unless one is still alive.</summary>
    public void CreateTween()
    {
        if (IsAliveTween)
        {
            return;
        }

        var rect = Target;
        _move = null;
        _scale = null;
        if (kind == ETweenAnimationKind.Move)
        {
            _move = rect.MoveAnchored(new Vector2(EndValue.X, EndValue.Y), duration).SetEase(ease).SetTarget(rect);
            if (isFrom)
            {
                _move.From();
            }
        }
        else
        {
            if (isFrom)
            {
                // A zoom always lands on the natural size, whatever the last hide left.
                if (rect.Owner.GetComponent<UIAnimationReset>() is { } reset)
                {
                    reset.ResetScale(1);
                }
                else
                {
                    rect.LocalScale = Vector3.One;
                }
            }

            _scale = rect.ScaleTo(EndValue, duration).SetEase(ease).SetTarget(rect);
            if (isFrom)
            {
                _scale.From();
            }
        }
    }

    /// <summary>Plays the tween again from its beginning.</summary>
    public void Restart()
    {
        ((Tween?)_move ?? _scale)?.Restart();
    }

    /// <summary>Sets the action run when the tween completes, replacing any earlier one.</summary>
    public void SetCompletion(Action action)
    {
        _move?.OnComplete(action);
        _scale?.OnComplete(action);
    }
}
