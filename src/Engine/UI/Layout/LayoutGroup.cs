using System.Numerics;
using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// Base of the groups that place their active children (those not marked to ignore layout) inside
/// their own rect less <see cref="Padding"/>. A group is both an element (its sizes come from its
/// children) and a controller (it sets its children's rects). Children are anchored at the top-left.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];
    private List<SceneObject> _children = [];

    public Padding Padding { get; set; }

    public EChildAlignment ChildAlignment { get; set; } = EChildAlignment.UpperLeft;

    public float MinWidth => _min[0];

    public float PreferredWidth => _preferred[0];

    public float FlexibleWidth => _flexible[0];

    public float MinHeight => _min[1];

    public float PreferredHeight => _preferred[1];

    public float FlexibleHeight => _flexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children taking part, in sibling order, as of the last horizontal calculation.</summary>
    protected IReadOnlyList<SceneObject> LayoutChildren => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.IsIgnored(children[i]))
            {
                _children.Add(children[i]);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected internal override void OnCloned(Component original) => _children = [];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    protected float GetTotalMinSize(int axis) => _min[axis];

    protected float GetTotalPreferredSize(int axis) => _preferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _flexible[axis];

    /// <summary>0, 0.5 or 1: where the alignment puts children along an axis (0 = left / top).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts on an axis, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = Rect.Size[axis];
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left (or top) edge and gives it <paramref name="size"/> on that axis.</summary>
    protected static void SetChildAlongAxis(SceneObject child, int axis, float position, float size)
    {
        var rect = child.Rect;
        var anchor = new Vector2(0, 1);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        var delta = rect.SizeDelta;
        delta[axis] = size;
        rect.SizeDelta = delta;
        PlaceAlongAxis(rect, axis, position, size);
    }

    /// <summary>Places a child without changing its size.</summary>
    protected static void SetChildAlongAxis(SceneObject child, int axis, float position)
    {
        var rect = child.Rect;
        var anchor = new Vector2(0, 1);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        PlaceAlongAxis(rect, axis, position, rect.SizeDelta[axis]);
    }

    private static void PlaceAlongAxis(RectTransform rect, int axis, float position, float size)
    {
        var anchored = rect.AnchoredPosition;
        anchored[axis] = axis == 0 ? position + size * rect.Pivot.X : -position - size * (1 - rect.Pivot.Y);
        rect.AnchoredPosition = anchored;
    }
}
