using Engine.Platform;

namespace Engine.Tweens;

/// <summary>
/// A tween of one value through a getter and a setter: from the value at its start (or the
/// value given to <see cref="From"/>) to its end value, along an easing curve
/// (<see cref="Ease.DEFAULT"/> unless set). The getter and setter run in a guard.
/// </summary>
public class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T>? _lerp;
    private readonly double _duration;
    private bool _hasFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T>? lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _duration = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
        StartValue = endValue;
        EndValue = endValue;
    }

    public override double Duration => _duration;

    public EEase Easing { get; private set; } = Ease.DEFAULT;

    /// <summary>The value the tween starts from; known once it has started (or after <see cref="From"/>).</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Turns the start value before use, given the end value (rotations take the shortest way).</summary>
    internal Func<T, T, T>? AdjustStart { get; init; }

    public ValueTween<T> SetEase(EEase ease)
    {
        Easing = ease;
        return this;
    }

    /// <summary>
    /// Runs the other way: from the end value given at creation back to the value the target has
    /// now. The target shows the end value at once, so no frame shows it at its old value.
    /// Call it before the tween starts.
    /// </summary>
    public ValueTween<T> From()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("From must be set before the tween starts.");
        }

        var current = Read();
        StartValue = EndValue;
        EndValue = current;
        _hasFrom = true;
        Write(StartValue);
        return this;
    }

    private protected override void Startup()
    {
        if (!_hasFrom)
        {
            StartValue = Read();
        }

        if (AdjustStart != null)
        {
            StartValue = AdjustStart(StartValue, EndValue);
        }
    }

    private protected override void Render(double from, double to, bool silent)
    {
        if (IsTargetAlive)
        {
            Apply(Ease.Evaluate(Easing, Progress(to)));
        }
    }

    /// <summary>Shows the value at eased progress <paramref name="eased"/> (may overshoot 0 and 1).</summary>
    private protected virtual void Apply(float eased) => Write(_lerp!(StartValue, EndValue, eased));

    private protected void Write(T value) => Guard.Run(_setter, value, "Tween setter");

    private T Read() => Guard.Get(_getter, EndValue, "Tween getter");
}
