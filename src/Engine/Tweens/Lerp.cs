/*
 * Blends start and end values for the tweens made by Tween.To and Virtual; weighting both ends
 * avoids the rounding that a + (b - a) * t can leave at t = 1, and overshooting eases extrapolate.
 */
namespace Engine.Tweens;

/// <summary>Unclamped interpolation that gives the end points exactly at 0 and 1.</summary>
internal static class Lerp
{
    public static float Float(float a, float b, float t) => a * (1f - t) + b * t;

    public static System.Numerics.Vector2 Vector2(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float t) => a * (1f - t) + b * t;

    public static System.Numerics.Vector3 Vector3(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float t) => a * (1f - t) + b * t;

    public static System.Numerics.Vector4 Vector4(System.Numerics.Vector4 a, System.Numerics.Vector4 b, float t) => a * (1f - t) + b * t;
}
