namespace Engine.UI.Layout;

/// <summary>
/// Something with sizes for layout groups to read: minimum, preferred and flexible (a share of
/// spare room), per axis. Negative means "no opinion". Higher <see cref="LayoutPriority"/> wins.
/// The calculate calls run children first, horizontal before vertical, in the layout pass.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
