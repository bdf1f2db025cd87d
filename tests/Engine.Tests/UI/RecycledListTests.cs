/*
 * Checks that a recycled list shows the right data in the right place while it reuses a small
 * number of row views. The constructor puts the list on a scroll view and gives it a Rows
 * delegate, which supplies names, heights and views made from a template row. Each test fills the
 * names, calls ReloadData, and then moves the list by wheel, by code or by a jump. After the
 * moves, AssertRowsShowTheirOwnData compares the active cells with the delegate's data and the
 * list's own offsets.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI;

public sealed class RecycledListTests
{
    /// <summary>
    /// Height of the scroll view in canvas units. The visibility check in
    /// AssertRowsShowTheirOwnData uses it too, so the two must stay equal.
    /// </summary>
    private const float VIEWPORT = 1000;

    private readonly UiFixture _ui = new(1080, 1920);
    private readonly ScrollView _view;
    private readonly RecycledList _list;
    private readonly Rows _rows;

    public RecycledListTests()
    {
        _view = UiFactory.ScrollView(_ui.Root, "List", new Vector2(800, VIEWPORT), Color.White);
        _list = _view.SceneObject.AddComponent<RecycledList>();
        _rows = new Rows(_ui.Root);
        _list.Delegate = _rows;
    }

    [Fact]
    public void AThousandRowsScrollThroughAScreenfulOfViews()
    {
        _rows.Names = Enumerable.Range(0, 1000).Select(i => $"Row {i}").ToList();
        _list.ReloadData();
        _ui.Frame();
        // One notch leaves the list between rows, so a partly visible row at each end needs a view
        // as well. Scrolled by 120, rows 1 to 11 overlap the viewport, eleven in all, and the
        // range leaves one either way. This count is the baseline that later scrolling must not
        // exceed.
        _ui.Driver.Scroll("Canvas/List", -1);
        var screenful = _list.CreatedViewCount;
        Assert.InRange(screenful, 10, 12);

        // Down by the wheel, then up again by positions set from code, checking every frame.
        for (var step = 0; step < 100; step++)
        {
            _ui.Driver.Scroll("Canvas/List", -2.5f);
            AssertRowsShowTheirOwnData();
        }

        for (var y = _view.ContentPosition.Y; y > 0; y -= 777)
        {
            _view.ContentPosition = new Vector2(0, y);
            _ui.Frame();
            AssertRowsShowTheirOwnData();
        }

        // With no spacing this equals the full height of the rows, one viewport more than the list
        // can scroll, so it also relies on the position being clamped until row 999 sits at the
        // bottom.
        _view.ContentPosition = new Vector2(0, 1000 * 100);
        _ui.Frame();
        AssertRowsShowTheirOwnData();
        Assert.Equal("Row 999", TextsTopToBottom()[^1]);
        Assert.Equal(screenful, _list.CreatedViewCount);
    }

    [Fact]
    public void JumpAndReloadPlaceRowsOfDifferentHeights()
    {
        _rows.Names = Enumerable.Range(0, 600).Select(i => $"Row {i}").ToList();
        // Heights cycle through 60, 100 and 140, so an offset cannot be found by multiplying an
        // index by one height. With the spacing of 10, row 500 starts at 166 * 300 + 60 + 100 +
        // 500 * 10 = 54960.
        _rows.Height = i => 60 + i % 3 * 40;
        _list.Spacing = 10;
        _list.ReloadData();

        _list.JumpToDataIndex(500);
        _ui.Frame();
        AssertRowsShowTheirOwnData();
        var viewportTop = UiTransform.ScreenRect(_view.SceneObject).Top;
        Assert.Equal(viewportTop, UiTransform.ScreenRect(_list.GetActiveCell(500)!.SceneObject).Top, 2);
        Assert.Equal("Row 500", TextsTopToBottom()[0]);

        _rows.Names = Enumerable.Range(0, 30).Select(i => $"Item {i}").ToList();
        // The argument 1 asks for the end of the new data. The 30 rows are 30 * 100 + 29 * 10 =
        // 3290 high, far less than the old scroll position, so the list must drop that position
        // and the old cells.
        _list.ReloadData(1);
        _ui.Frame();
        AssertRowsShowTheirOwnData();
        Assert.Equal("Item 29", TextsTopToBottom()[^1]);
        Assert.Equal(UiTransform.ScreenRect(_view.SceneObject).Bottom, UiTransform.ScreenRect(_list.GetActiveCell(29)!.SceneObject).Bottom, 2);
    }

    [Fact]
    public void AFieldBeingEditedKeepsItsTextWhileItsRowScrollsAway()
    {
        _rows.Names = Enumerable.Range(0, 200).Select(i => $"Player {i}").ToList();
        _list.ReloadData();
        _ui.Frame();
        var cell = (RowView)_list.GetActiveCell(2)!;
        _ui.Driver.Tap(cell.Field!.SceneObject);
        // Selecting the whole text first makes the typing replace "Player 2" instead of adding to
        // it.
        _ui.Driver.Press(EKey.A, EModifiers.Control);
        _ui.Driver.Type("Zed");

        // Forty notches take row 2 far out of view in the middle of the edit. Its view must not be
        // handed to another row, because that would overwrite the typed text and send the commit
        // to the wrong name.
        _ui.Driver.Scroll("Canvas/List", -40);
        AssertRowsShowTheirOwnData();
        Assert.True(cell.Field.IsFocused);
        Assert.Equal(2, cell.DataIndex);
        Assert.Equal("Zed", cell.Field.Text);
        Assert.DoesNotContain("Zed", _ui.Driver.VisibleTexts());

        // The name is written back only when the edit ends, so until this key press the data still
        // holds "Player 2". That is why the check above passes while the field already says "Zed".
        _ui.Driver.Press(EKey.Enter);
        _view.ContentPosition = Vector2.Zero;
        _ui.Frame();

        Assert.Equal("Zed", _rows.Names[2]);
        Assert.Equal("Zed", ((RowView)_list.GetActiveCell(2)!).Field!.Text);
        AssertRowsShowTheirOwnData();
    }

    /// <summary>
    /// Label and field of a row both draw its name, so a name can appear twice; callers look only
    /// at the first or last entry.
    /// </summary>
    private List<string> TextsTopToBottom() =>
        _ui.Ui.DrawList.VisibleTexts().OrderBy(t => t.Bounds.Top).Select(t => t.Text).ToList();

    /// <summary>
    /// Checks both directions: each active cell shows its own name at its own offset, and each row
    /// overlapping the viewport has a cell. Screen positions and list offsets are compared
    /// unscaled, so this holds only while one canvas unit is one screen pixel.
    /// </summary>
    private void AssertRowsShowTheirOwnData()
    {
        var viewport = UiTransform.ScreenRect(_view.SceneObject);
        foreach (RowView cell in _list.ActiveCells)
        {
            Assert.Equal(_rows.Names[cell.DataIndex], cell.Shown);
            var top = UiTransform.ScreenRect(cell.SceneObject).Top;
            Assert.Equal(viewport.Top + _list.GetOffset(cell.DataIndex) - _view.ContentPosition.Y, top, 2);
        }

        // Every row that overlaps the viewport has a view.
        var shown = _list.ActiveCells.Select(c => c.DataIndex).ToHashSet();
        for (var i = 0; i < _rows.Names.Count; i++)
        {
            var top = _list.GetOffset(i) - _view.ContentPosition.Y;
            // Both comparisons are strict, so a row that merely touches an edge of the viewport
            // needs no view.
            if (top < VIEWPORT && top + _rows.Height(i) > 0)
            {
                Assert.Contains(i, shown);
            }
        }
    }

    /// <summary>The list's data: names, row heights, and a template row with a label and a name field.</summary>
    private sealed class Rows : IRecycledListDelegate
    {
        private readonly RowView _template;

        public Rows(SceneObject parent)
        {
            var row = UiFactory.Object(parent, "RowTemplate", new Vector2(800, 100));
            _template = row.AddComponent<RowView>();
            _template.Label = UiFactory.Label(row, "Label", "", 40, new Vector2(300, 80));
            _template.Field = UiFactory.InputField(row, "Field", "name", new Vector2(400, 80), Color.White, Color.Black);
            _template.Field.Rect.AnchoredPosition = new Vector2(200, 0);
            // The template only serves as a model for GetCellView. Left active, it would be drawn
            // on the canvas and its texts would mix with those of the real rows.
            row.SetActive(false);
        }

        public List<string> Names { get; set; } = [];

        public Func<int, float> Height { get; set; } = _ => 100;

        public int GetNumberOfCells(RecycledList list) => Names.Count;

        public float GetCellSize(RecycledList list, int dataIndex) => Height(dataIndex);

        public RecycledCell GetCellView(RecycledList list, int dataIndex)
        {
            var view = list.GetCellView(_template);
            view.SceneObject.Name = $"Row_{dataIndex}";
            view.Load(this, dataIndex);
            return view;
        }
    }

    private sealed class RowView : RecycledCell
    {
        private Rows? _rows;
        private int _index;
        private bool _wired;

        public Label? Label { get; set; }

        public InputField? Field { get; set; }

        /// <summary>
        /// Reads the label rather than the field, because the field may hold text that is still
        /// being edited and not yet stored.
        /// </summary>
        public string Shown => Label!.Text;

        public void Load(Rows rows, int index)
        {
            (_rows, _index) = (rows, index);
            Label!.Text = rows.Names[index];
            Field!.Text = rows.Names[index];
            if (!_wired)
            {
                // Added once per view, since a view is loaded again for each row it shows and
                // would otherwise gain a listener each time. The lambda reads _rows and _index
                // when the edit ends, so it writes to the row the view holds then, not the one it
                // was first loaded for.
                Field.OnEndEdit.AddListener(text => _rows!.Names[_index] = text);
                _wired = true;
            }
        }
    }
}
