using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// The layout pass: every active layout controller under a root, with the sizes of its children
/// computed first. Order: horizontal sizes children first, horizontal rects parents first, then
/// the same vertically (so wrapped text knows its width before its height is asked). The UI
/// runs it over the whole scene every frame in the layout stage. Main thread only.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly Stack<List<SceneObject>> _pool = new();

    /// <summary>Lays out the subtree of <paramref name="rect"/> now, so its sizes can be read in the same frame.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect.Owner.ActiveInHierarchy)
        {
            Rebuild(rect.Owner);
        }
    }

    /// <summary>Asks for a layout at the end of the frame; the layout stage lays out everything every frame, so nothing more is needed.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        _ = rect;
    }

    internal static void RebuildScene(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf)
            {
                Rebuild(roots[i]);
            }
        }
    }

    private static void Rebuild(SceneObject root)
    {
        var controlled = _pool.Count > 0 ? _pool.Pop() : [];
        try
        {
            Collect(root, controlled);
            if (controlled.Count == 0)
            {
                return;
            }

            for (var axis = 0; axis < 2; axis++)
            {
                for (var i = controlled.Count - 1; i >= 0; i--)
                {
                    Calculate(controlled[i], axis);
                }

                for (var i = 0; i < controlled.Count; i++)
                {
                    Control(controlled[i], axis, true);
                    Control(controlled[i], axis, false);
                }
            }
        }
        finally
        {
            controlled.Clear();
            _pool.Push(controlled);
        }
    }

    private static void Collect(SceneObject sceneObject, List<SceneObject> into)
    {
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is ILayoutController && components[c].Enabled)
            {
                into.Add(sceneObject);
                break;
            }
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Collect(children[i], into);
            }
        }
    }

    private static void Calculate(SceneObject sceneObject, int axis)
    {
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is ILayoutElement element && components[c].Enabled)
            {
                if (axis == 0)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
        }
    }

    /// <summary>Runs the controllers of one object: first those that size the object itself, then those that place its children.</summary>
    private static void Control(SceneObject sceneObject, int axis, bool selfControllers)
    {
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is ILayoutController controller && components[c].Enabled && (components[c] is ContentSizeFitter) == selfControllers)
            {
                if (axis == 0)
                {
                    controller.SetLayoutHorizontal();
                }
                else
                {
                    controller.SetLayoutVertical();
                }
            }
        }
    }
}
