using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Modules.Share;

public static partial class Helper
{
    /// <summary>Recomputes the layout of <paramref name="rectTransform"/> and everything below it now, not at the end of the frame.</summary>
    public static void RebuildLayoutImmediate(RectTransform rectTransform) => LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);

    /// <summary>True when the pointer is over a UI element.</summary>
    public static bool ClickOverUI() => UiSystem.Current.Input.IsPointerOverUi;

    /// <summary>Scrolls the field's shown text back to its start; the text itself is unchanged.</summary>
    public static void ResetInputField(InputField input) => input.ResetScroll();
}
