using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The matrices that place rects on the screen. A rect's local space has its origin at its pivot
/// and y up. Rotation about y (a card flip) is drawn as a horizontal scale of |cos|, and past 90°
/// the rect counts as showing its back; rotation about x likewise squeezes vertically.
/// </summary>
public static class UiTransform
{
    private const float DEGREES = MathF.PI / 180f;

    /// <summary>Local → parent space, for a parent of the given size and pivot; flips <paramref name="backFacing"/> when the rect turns its back.</summary>
    public static Matrix3x2 Local(RectTransform rect, Vector2 parentSize, Vector2 parentPivot, ref bool backFacing)
    {
        var euler = rect.LocalEulerAngles;
        var scale = rect.LocalScale;
        float sx = scale.X, sy = scale.Y;
        if (euler.Y != 0)
        {
            var cos = MathF.Cos(euler.Y * DEGREES);
            sx *= MathF.Abs(cos);
            backFacing ^= cos < 0;
        }

        if (euler.X != 0)
        {
            var cos = MathF.Cos(euler.X * DEGREES);
            sy *= MathF.Abs(cos);
            backFacing ^= cos < 0;
        }

        var position = rect.LocalPositionIn(parentSize, parentPivot);
        if (euler.Z == 0)
        {
            return new Matrix3x2(sx, 0, 0, sy, position.X, position.Y);
        }

        var (sin, cosZ) = MathF.SinCos(euler.Z * DEGREES);
        return new Matrix3x2(sx * cosZ, sx * sin, -sy * sin, sy * cosZ, position.X, position.Y);
    }

    /// <summary>Local → screen for an object, walking up to its root. Also gives its size and whether it shows its back.</summary>
    public static Matrix3x2 LocalToScreen(SceneObject sceneObject, out Vector2 size, out bool backFacing)
    {
        var ui = UiSystem.Of(sceneObject.Runtime);
        backFacing = false;
        return Resolve(sceneObject, ui.Fit.Matrix, ref backFacing, out size);
    }

    public static Matrix3x2 LocalToScreen(SceneObject sceneObject) => LocalToScreen(sceneObject, out _, out _);

    /// <summary>The rect's corners on the screen, as an axis-aligned box.</summary>
    public static RectangleF ScreenRect(SceneObject sceneObject)
    {
        var matrix = LocalToScreen(sceneObject, out var size, out _);
        var pivot = sceneObject.Rect.Pivot;
        return Bounds(matrix, -pivot * size, size);
    }

    /// <summary>The centre of the rect on the screen.</summary>
    public static Vector2 ScreenCentre(SceneObject sceneObject)
    {
        var matrix = LocalToScreen(sceneObject, out var size, out _);
        return Vector2.Transform((new Vector2(0.5f) - sceneObject.Rect.Pivot) * size, matrix);
    }

    /// <summary>Whether a screen point falls inside the rect (local box from -pivot·size, of the given size).</summary>
    public static bool Contains(in Matrix3x2 localToScreen, Vector2 min, Vector2 size, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(localToScreen, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(screenPoint, inverse) - min;
        return local.X >= 0 && local.Y >= 0 && local.X <= size.X && local.Y <= size.Y;
    }

    /// <summary>The axis-aligned screen box of a local box.</summary>
    public static RectangleF Bounds(in Matrix3x2 localToScreen, Vector2 min, Vector2 size)
    {
        var a = Vector2.Transform(min, localToScreen);
        var b = Vector2.Transform(min + new Vector2(size.X, 0), localToScreen);
        var c = Vector2.Transform(min + size, localToScreen);
        var d = Vector2.Transform(min + new Vector2(0, size.Y), localToScreen);
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return RectangleF.FromLTRB(left, top, right, bottom);
    }

    private static Matrix3x2 Resolve(SceneObject sceneObject, in Matrix3x2 canvas, ref bool backFacing, out Vector2 size)
    {
        Matrix3x2 parentMatrix;
        Vector2 parentSize, parentPivot;
        if (sceneObject.Parent is { } parent)
        {
            parentMatrix = Resolve(parent, canvas, ref backFacing, out parentSize);
            parentPivot = parent.Rect.Pivot;
        }
        else
        {
            parentMatrix = canvas;
            parentSize = RectTransform.RootSize;
            parentPivot = new Vector2(0.5f, 0.5f);
        }

        size = sceneObject.Rect.SizeIn(parentSize);
        return Local(sceneObject.Rect, parentSize, parentPivot, ref backFacing) * parentMatrix;
    }
}
