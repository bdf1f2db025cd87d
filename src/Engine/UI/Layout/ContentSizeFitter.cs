using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>Sizes its own rect to the min or preferred size of its object's layout elements, per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public EFitMode HorizontalFit { get; set; }

    public EFitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, EFitMode mode)
    {
        if (mode == EFitMode.Unconstrained)
        {
            return;
        }

        var size = mode == EFitMode.MinSize ? LayoutUtility.GetMinSize(SceneObject, axis) : LayoutUtility.GetPreferredSize(SceneObject, axis);
        LayoutUtility.SetSizeWithCurrentAnchors(Rect, axis, size);
    }
}
