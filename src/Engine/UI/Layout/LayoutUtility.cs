/*
 * Answers the size questions layout groups ask about a child, and whether the child takes part at
 * all. The three size getters pick a value by axis (0 is width, otherwise height) and pass it to
 * Get, which scans the object's components on each call and caches nothing. Element sizes must
 * therefore be calculated before they are read here, which the layout pass ensures by calculating
 * children first.
 */
using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// Reads an object's layout sizes from its enabled <see cref="ILayoutElement"/>s: per value, the
/// highest priority that gives one (0 or more) wins, the largest among equals. Preferred is never
/// below min.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(SceneObject sceneObject, int axis) =>
        Get(sceneObject, axis == 0 ? ELayoutValue.MinWidth : ELayoutValue.MinHeight, 0);

    /// <summary>
    /// Raises preferred to min: a min of 120 with a preferred of 80 gives 120.
    /// </summary>
    public static float GetPreferredSize(SceneObject sceneObject, int axis) =>
        MathF.Max(GetMinSize(sceneObject, axis), Get(sceneObject, axis == 0 ? ELayoutValue.PreferredWidth : ELayoutValue.PreferredHeight, 0));

    public static float GetFlexibleSize(SceneObject sceneObject, int axis) =>
        Get(sceneObject, axis == 0 ? ELayoutValue.FlexibleWidth : ELayoutValue.FlexibleHeight, 0);

    /// <summary>Whether a layout group skips the object: inactive, or marked to be ignored.</summary>
    public static bool IsIgnored(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveSelf)
        {
            return true;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // One enabled element with the flag is enough; a disabled one has no effect.
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets the rect's size on one axis, keeping its anchors.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform rect, int axis, float size)
    {
        // A rect's size is its anchor span times the parent size plus SizeDelta, so this solves
        // for SizeDelta. Anchors 0 to 1 in a parent of 400 with a wanted size of 300 give -100;
        // with equal anchors it is the size itself.
        var parentSize = rect.ParentSize;
        var delta = rect.SizeDelta;
        if (axis == 0)
        {
            delta.X = size - (rect.AnchorMax.X - rect.AnchorMin.X) * parentSize.X;
        }
        else
        {
            delta.Y = size - (rect.AnchorMax.Y - rect.AnchorMin.Y) * parentSize.Y;
        }

        rect.SizeDelta = delta;
    }

    private static float Get(SceneObject sceneObject, ELayoutValue which, float fallback)
    {
        var components = sceneObject.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled)
            {
                continue;
            }

            var value = which switch
            {
                ELayoutValue.MinWidth => element.MinWidth,
                ELayoutValue.PreferredWidth => element.PreferredWidth,
                ELayoutValue.FlexibleWidth => element.FlexibleWidth,
                ELayoutValue.MinHeight => element.MinHeight,
                ELayoutValue.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // Skipped before priorities are compared, so a LayoutElement left at -1 doesn't hide a
            // group's value of lower priority. Zero counts as a real value.
            if (value < 0)
            {
                continue;
            }

            // Higher priority wins even with a smaller value: 50 at priority 1 replaces 300 at
            // priority 0, whatever the component order.
            if (element.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
            else if (element.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }

        return best;
    }
}
