/*
 * Lays children out in two steps per axis. CalcAlongAxis folds the children's sizes into min,
 * preferred and flexible totals kept in the base class, and SetChildrenAlongAxis later compares
 * those totals with the group's real size to place the children. The horizontal calculation has to
 * come first, because it fills the child list that the other three passes read. LayoutRebuilder
 * finishes both horizontal steps before the vertical ones, so heights can depend on final widths.
 */
using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// Places children in a row or a column with <see cref="Spacing"/> between them. With child
/// control on an axis the group sizes the children from their min, preferred and flexible sizes;
/// without it children keep their size. Force-expand gives every child a share of spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills LayoutChildren, so it must precede the totals; the vertical
        // calculation reuses that list without refreshing it.
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when this axis runs across the stacking direction: a row (IsVertical false) on axis
        // 1, or a column on axis 0. Sizes then combine by maximum instead of by sum.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        // The loop adds a gap after each child, one too many. Padding 20, two children of min 100
        // and spacing 10 give 20 + 110 + 110 - 10 = 230. An empty group stays at its padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = Rect.Size[axis];
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var children = LayoutChildren;
        if (alongOtherAxis)
        {
            var innerSize = size - padding;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner size, others stop at preferred. With size 200,
                // padding 20, min 50 and preferred 80 the result is 180 if flexible, else 80; a
                // min of 250 stays 250 and overflows.
                var required = ClampLoose(innerSize, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is aligned inside its cell: a cell of 180, a
                    // child of 100 and alignment 0.5 shift it by 40.
                    var offsetInCell = (required - child.Rect.SizeDelta[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // With no flexible child to absorb the surplus, the whole block moves by the
                // alignment. GetStartOffset adds the padding itself, so it is taken off the total
                // here.
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - padding);
            }
            else
            {
                // Spare room per unit of flexible size: size 500, preferred total 300 and flexible
                // total 4 give 50 per unit.
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }

        var minMaxLerp = 0f;
        // Equal totals would divide by zero below; leaving the factor at 0 then gives children
        // their min, plus any flexible share.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            // How far children grow from min towards preferred: size 250 between totals 200 and
            // 300 gives 0.5. Below the min total it stays 0, so children keep their min and run
            // past the group's edge.
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - child.Rect.SizeDelta[axis]) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }

            // Advances by the cell, not by the child's own size, so children that keep their size
            // still get evenly computed slots.
            position += childSize + Spacing;
        }
    }

    /// <summary>Min wins over max when they cross, as children larger than the group keep their minimum.</summary>
    private static float ClampLoose(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static void GetChildSizes(SceneObject child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.Rect.SizeDelta[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        if (forceExpand)
        {
            // Applies to uncontrolled children too: their cell grows while the child itself does
            // not. A larger flexible value is kept.
            flexible = MathF.Max(flexible, 1);
        }
    }
}
