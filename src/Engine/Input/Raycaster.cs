using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Finds the topmost raycast target under a screen point: the last one in draw order among active
/// objects with an enabled graphic whose raycast flag is on. Subtrees under a canvas group that
/// does not block raycasts are skipped, as are children outside their mask and the hidden face of
/// a two-sided object.
/// </summary>
public static class Raycaster
{
    public static SceneObject? Raycast(UiSystem ui, Vector2 screenPoint)
    {
        var canvas = ui.Fit.Matrix;
        var roots = ui.Runtime.Scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Visit(roots[i], canvas, RectTransform.RootSize, new Vector2(0.5f, 0.5f), false, screenPoint);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Visit(SceneObject sceneObject, in Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot, bool backFacing, Vector2 point)
    {
        if (!sceneObject.ActiveSelf || !sceneObject.IsAlive)
        {
            return null;
        }

        var rect = sceneObject.Rect;
        var size = rect.SizeIn(parentSize);
        var world = UiTransform.Local(rect, parentSize, parentPivot, ref backFacing) * parentWorld;
        var components = sceneObject.Components;
        var masked = false;
        TwoSided? sides = null;
        var target = false;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
                case TwoSided { Enabled: true } s:
                    sides = s;
                    break;
                case Graphic { Enabled: true, RaycastTarget: true }:
                    target = true;
                    break;
            }
        }

        var min = -rect.Pivot * size;
        var inside = UiTransform.Contains(world, min, size, point);
        var children = sceneObject.Children;
        if (!masked || inside)
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (sides != null && child == (backFacing ? sides.Front : sides.Back))
                {
                    continue;
                }

                var hit = Visit(child, world, size, rect.Pivot, backFacing, point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        return target && inside ? sceneObject : null;
    }
}
