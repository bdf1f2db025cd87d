namespace Engine.UI.Layout;

/// <summary>Something that sets rects in the layout pass: parents before children, widths before heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
