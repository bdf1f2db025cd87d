using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a rect's placement and of an opacity, each targeting what it moves so that
/// <see cref="Tween.Kill(object, bool)"/> with the rect or its object stops them.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the anchored position (the usual way to slide UI).</summary>
    public static ValueTween<Vector2> MoveAnchored(this RectTransform rect, Vector2 target, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, target, duration).SetTarget(rect);

    public static ValueTween<float> MoveAnchoredX(this RectTransform rect, float x, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration).SetTarget(rect);

    /// <summary>Moves the pivot to a point in canvas space.</summary>
    public static ValueTween<Vector2> MoveTo(this RectTransform rect, Vector2 position, float duration) =>
        Tween.To(() => rect.Position, v => rect.Position = v, position, duration).SetTarget(rect);

    public static ValueTween<Vector3> ScaleTo(this RectTransform rect, Vector3 scale, float duration) =>
        Tween.To(() => rect.LocalScale, v => rect.LocalScale = v, scale, duration).SetTarget(rect);

    public static ValueTween<Vector3> ScaleTo(this RectTransform rect, float scale, float duration) =>
        rect.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// Turns the rect about z to <paramref name="degrees"/>. The shortest way, unless told
    /// otherwise (then a full turn needs the angle to differ by 360).
    /// </summary>
    public static ValueTween<float> RotateZ(this RectTransform rect, float degrees, float duration, bool shortestWay = true) =>
        Rotate(rect, degrees, duration, shortestWay, () => rect.LocalEulerAngles.Z, v => rect.LocalEulerAngles = rect.LocalEulerAngles with { Z = v });

    /// <summary>Turns the rect about its vertical axis (a card flip), the shortest way unless told otherwise.</summary>
    public static ValueTween<float> RotateY(this RectTransform rect, float degrees, float duration, bool shortestWay = true) =>
        Rotate(rect, degrees, duration, shortestWay, () => rect.LocalEulerAngles.Y, v => rect.LocalEulerAngles = rect.LocalEulerAngles with { Y = v });

    /// <summary>Fades an image, label or group to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, v => target.Alpha = v, alpha, duration).SetTarget(target);

    private static ValueTween<float> Rotate(RectTransform rect, float degrees, float duration, bool shortestWay, Func<float> getter, Action<float> setter) =>
        new ValueTween<float>(getter, setter, degrees, duration, Lerp.Float) { AdjustStart = shortestWay ? Shortest : null }.SetTarget(rect);

    /// <summary>The start angle moved by whole turns so that it lies within half a turn of the end.</summary>
    private static float Shortest(float start, float end)
    {
        var difference = (end - start) % 360f;
        if (difference > 180f)
        {
            difference -= 360f;
        }
        else if (difference <= -180f)
        {
            difference += 360f;
        }

        return end - difference;
    }
}
