using Engine.Core;
using Engine.Threading;
using Engine.UI.Layout;

namespace Game.Script;

/// <summary>
/// Lays a rect out again one frame after rows were filled, when the sizes that follow their
/// text are known; then runs a follow-up (such as scrolling to the end). Skipped when the
/// owner is gone by then.
/// </summary>
public static class DelayedLayout
{
    public static async void Rebuild(Component owner, RectTransform? rect, Action? after = null)
    {
        await Tasks.NextFrame();
        if (!owner.IsAlive)
        {
            return;
        }

        if (rect != null && rect.Owner.IsAlive)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        after?.Invoke();
    }
}
