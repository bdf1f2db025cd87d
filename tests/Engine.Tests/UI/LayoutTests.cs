/*
 * Builds small UI trees on a headless canvas, runs layout, and compares the resulting rectangles
 * with numbers worked out by hand. The column, row and grid tests force an immediate rebuild of
 * their container, while the size fitter test lets an ordinary frame do the layout. Positions are
 * read through Top and Left, which turn pivot-based local positions into distances from the
 * parent's top and left edges. xUnit creates a new instance for each case, so the fixture and its
 * canvas are not shared between cases.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    private readonly UiFixture _ui = new(1080, 1920);

    /// <summary>
    /// The column is 500 high with 10 of top padding and 10 of spacing. For "a-c-" the stack is 100
    /// + 10 + 100 = 210 high, so LowerLeft starts it at 500 - 210 = 290, and MiddleCenter at 10 +
    /// (490 - 210) / 2 = 150. Skipped children take neither height nor spacing, which is why c
    /// moves up from 180 to 120 when b is inactive.
    /// </summary>
    public static TheoryData<string, EChildAlignment, bool, string> Columns => new()
    {
        // active flags of the children (a,b,c,d; "-" inactive, "i" ignored), alignment, control height → "name:top,height"
        { "abcd", EChildAlignment.UpperLeft, false, "a:10,100 b:120,50 c:180,100 d:290,50" },
        { "a-c-", EChildAlignment.UpperLeft, false, "a:10,100 c:120,100" },
        { "-bi-", EChildAlignment.UpperLeft, false, "b:10,50" },
        { "a-c-", EChildAlignment.LowerLeft, false, "a:290,100 c:400,100" },
        { "a-c-", EChildAlignment.MiddleCenter, false, "a:150,100 c:260,100" },
        // With child control the preferred heights (from layout elements) are used instead of the rects'.
        { "ab--", EChildAlignment.UpperLeft, true, "a:10,70 b:90,70" },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void AColumnStacksItsActiveChildrenAndSkipsTheRest(string active, EChildAlignment alignment, bool controlHeight, string expected)
    {
        var column = UiFactory.Object(_ui.Root, "Column", new Vector2(300, 500));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(20, 20, 10, 0);
        group.Spacing = 10;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = false;
        group.ChildControlHeight = controlHeight;
        var children = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            // Rect heights alternate between 100 and 50 while the preferred height below is 70 for
            // every child, so the expected heights reveal which of the two sources the group used.
            var child = UiFactory.Object(column, ((char)('a' + i)).ToString(), new Vector2(120, i % 2 == 0 ? 100 : 50));
            child.AddComponent<LayoutElement>().PreferredHeight = 70;
            child.SetActive(active[i] != '-');
            if (active[i] == 'i')
            {
                child.GetComponent<LayoutElement>()!.IgnoreLayout = true;
            }

            children.Add(child);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(column.Rect);

        // An ignored child is still active, so it has to be filtered out by its flag as well. The
        // group does not place it, and its position would say nothing about the stacking.
        var placed = children.Where(c => c.ActiveSelf && active[children.IndexOf(c)] != 'i')
            .Select(c => $"{c.Name}:{Top(c, column):0},{c.Rect.Size.Y:0}");
        Assert.Equal(expected, string.Join(" ", placed));
        if (alignment == EChildAlignment.MiddleCenter)
        {
            // Horizontal centring uses the width left inside the padding: 300 - 20 - 20 = 260, so
            // a child 120 wide starts at 20 + (260 - 120) / 2 = 90. The expression reaches the
            // same 90 from the column's middle, with the equal paddings cancelling out.
            Assert.All(children.Where(c => c.ActiveSelf), c => Assert.Equal(150 - 60 + 20 - 20, Left(c, column), 2));
        }
    }

    [Fact]
    public void ARowSharesSpareRoomByFlexibleSizeAndForceExpand()
    {
        var row = UiFactory.Object(_ui.Root, "Row", new Vector2(1000, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildForceExpandHeight = true;
        // The three children start with zero size, so any width or height measured later was
        // assigned by the group. This one sets no flexible width and must stay at its preferred
        // 200 while the other two grow.
        var fixedChild = UiFactory.Object(row, "Fixed", Vector2.Zero);
        var fixedElement = fixedChild.AddComponent<LayoutElement>();
        fixedElement.PreferredWidth = 200;
        var grow = UiFactory.Object(row, "Grow", Vector2.Zero);
        var growElement = grow.AddComponent<LayoutElement>();
        growElement.PreferredWidth = 100;
        growElement.FlexibleWidth = 3;
        var growLess = UiFactory.Object(row, "GrowLess", Vector2.Zero);
        var growLessElement = growLess.AddComponent<LayoutElement>();
        growLessElement.PreferredWidth = 100;
        growLessElement.FlexibleWidth = 1;

        LayoutRebuilder.ForceRebuildLayoutImmediate(row.Rect);

        // Spare room: 1000 - (200 + 100 + 100 + 2·20) = 560, shared 3:1.
        Assert.Equal(200, fixedChild.Rect.Size.X, 2);
        Assert.Equal(100 + 420, grow.Rect.Size.X, 2);
        Assert.Equal(100 + 140, growLess.Rect.Size.X, 2);
        Assert.Equal(200 + 20, Left(grow, row), 2);
        Assert.Equal(100, grow.Rect.Size.Y, 2);
    }

    [Fact]
    public void AGridFillsRowsOfFixedColumns()
    {
        var grid = UiFactory.Object(_ui.Root, "Grid", new Vector2(500, 600));
        var group = grid.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(200, 100);
        group.Spacing = new Vector2(10, 20);
        group.Constraint = EGridConstraint.FixedColumnCount;
        group.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.Object(grid, $"c{i}", Vector2.One)).ToList();
        // Switching off the second of five cells leaves four, which must close up into two full
        // rows with no hole where c1 was.
        cells[1].SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.Rect);

        var positions = cells.Where(c => c.ActiveSelf).Select(c => $"{Left(c, grid):0},{Top(c, grid):0}");
        // A column step is 200 + 10 = 210 and a row step is 100 + 20 = 120. The order of the pairs
        // also proves that cells fill a row from left to right before the next row starts.
        Assert.Equal("0,0 210,0 0,120 210,120", string.Join(" ", positions));
        Assert.Equal(2 * 100 + 20, group.PreferredHeight, 2);
    }

    [Fact]
    public void ContentSizeFitterWrapsWrappedLabelsInAColumn()
    {
        var column = UiFactory.Object(_ui.Root, "Column", new Vector2(400, 10));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(0, 0, 5, 5);
        group.Spacing = 10;
        group.ChildForceExpandWidth = true;
        var fitter = column.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = EFitMode.PreferredSize;
        var shortLabel = UiFactory.Label(column, "Short", "one line", 40, Vector2.Zero);
        var longLabel = UiFactory.Label(column, "Long", string.Join(' ', Enumerable.Repeat("words", 30)), 40, Vector2.Zero);
        var hidden = UiFactory.Label(column, "Hidden", "not counted", 40, Vector2.Zero);
        // The hidden label must add neither its height nor another gap of 10, so the total below
        // counts two labels and one gap.
        hidden.SceneObject.SetActive(false);

        _ui.Frame();

        var lineHeight = _ui.Ui.Fonts.Regular.LineHeight * 40;
        Assert.Equal(400, longLabel.Rect.Size.X, 2);
        // The wrapped height depends on the width, so it is asked for at 400, the width that force
        // expand gives the label. Requiring at least five lines guards against a label that did
        // not wrap, for which the later equalities could still hold.
        var longHeight = longLabel.GetPreferredHeight(400);
        Assert.True(longHeight >= 5 * lineHeight, $"{longHeight}");
        Assert.Equal(lineHeight, shortLabel.Rect.Size.Y, 2);
        Assert.Equal(longHeight, longLabel.Rect.Size.Y, 2);
        Assert.Equal(5 + lineHeight + 10 + longHeight + 5, column.Rect.Size.Y, 2);
    }

    /// <summary>A child's top edge, measured down from its parent's top edge.</summary>
    private static float Top(SceneObject child, SceneObject parent)
    {
        // Y grows upwards and LocalPosition is the child's pivot relative to the parent's pivot,
        // so both top edges are first expressed from the parent's pivot. With centred pivots, a
        // parent 500 high has its top at 250; a child 100 high at Y 190 has its top at 240, which
        // gives 10.
        var parentTop = (1 - parent.Rect.Pivot.Y) * parent.Rect.Size.Y;
        var childTop = child.Rect.LocalPosition.Y + (1 - child.Rect.Pivot.Y) * child.Rect.Size.Y;
        return parentTop - childTop;
    }

    /// <summary>
    /// A child's left edge, measured rightwards from its parent's left edge. X already grows to the
    /// right, so the subtraction runs the opposite way from the one in Top.
    /// </summary>
    private static float Left(SceneObject child, SceneObject parent)
    {
        var parentLeft = -parent.Rect.Pivot.X * parent.Rect.Size.X;
        var childLeft = child.Rect.LocalPosition.X - child.Rect.Pivot.X * child.Rect.Size.X;
        return childLeft - parentLeft;
    }
}
