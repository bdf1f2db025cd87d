using System.Numerics;
using Engine.Hosting;

namespace Engine.Tweens;

/// <summary>The ways to make tweens, and the per-target controls, on the current runtime.</summary>
public abstract partial class Tween
{
    /// <summary>Tweens a float from the value <paramref name="getter"/> gives at the start to <paramref name="endValue"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerp.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerp.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerp.Vector3);

    /// <summary>Tweens a 4-vector; colours are tweened this way, as RGBA.</summary>
    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerp.Vector4);

    /// <summary>A float that belongs to nothing, from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every frame.</summary>
    public static ValueTween<float> Virtual(float from, float to, float duration, Action<float> onUpdate) =>
        new(() => from, onUpdate, to, duration, Lerp.Float);

    /// <summary>
    /// Types <paramref name="endText"/> out: the setter gets ever longer beginnings of it, one
    /// character (text element) at a time. With <paramref name="richText"/> a markup tag appears
    /// whole, together with the character after it.
    /// </summary>
    public static TextTween Text(Func<string> getter, Action<string> setter, string endText, float duration, bool richText = false) =>
        new(getter, setter, endText, duration, richText);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, or of real time.</summary>
    public static DelayedCall DelayedCall(float seconds, Action action, bool realTime = false) => new(seconds, action, realTime);

    /// <summary>An empty sequence; fill it before its first update.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every top-level tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);

    /// <summary>Whether <paramref name="target"/> has a top-level tween alive (playing or paused).</summary>
    public static bool IsTweening(object target) => Runtime.Current.Tweens.IsTweening(target);
}
