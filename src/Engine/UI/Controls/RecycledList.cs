using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.UI.Controls;

/// <summary>
/// A vertical list of many rows on a <see cref="ScrollView"/> on the same object, where only the
/// rows in view exist as objects: as the content moves (drag, wheel, glide, or its position set
/// from code) views leaving the viewport go back to a pool and are handed out again for rows
/// coming in. The <see cref="Delegate"/> gives the row count, each row's height and each row's
/// view. A view holding the focused input field is kept on its row, off screen if need be, until
/// the focus leaves it, so the text being typed stays with its row. Main thread only.
/// </summary>
public sealed class RecycledList : Component, IUiTicker
{
    private readonly List<RecycledCell> _active = [];
    private Dictionary<RecycledCell, Stack<RecycledCell>> _pools = new(ReferenceEqualityComparer.Instance);
    private Dictionary<RecycledCell, RecycledCell> _templates = new(ReferenceEqualityComparer.Instance);
    private float[] _offsets = [];
    private float[] _sizes = [];
    private int _count;
    private float _lastTop = float.NaN;
    private float _lastViewportHeight = float.NaN;
    private RecycledCell? _held;
    private bool _registered;
    private bool _refreshing;

    public IRecycledListDelegate? Delegate { get; set; }

    /// <summary>The scroll view that moves the content; the one on this object unless set.</summary>
    public ScrollView? ScrollView { get; set; }

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>The rows as of the last reload.</summary>
    public int NumberOfCells => _count;

    /// <summary>The views on screen now (and a held one off screen), in no particular order.</summary>
    public IReadOnlyList<RecycledCell> ActiveCells => _active;

    /// <summary>How many views have been made from templates so far (views are made only when the pool is empty).</summary>
    public int CreatedViewCount { get; private set; }

    /// <summary>The content height: every row, the spacing and the padding.</summary>
    public float ContentHeight { get; private set; }

    int IUiTicker.TickOrder => 1;

    private SceneObject? Content => View?.Content;

    private ScrollView? View => ScrollView ??= GetComponent<ScrollView>();

    /// <summary>
    /// A view made from <paramref name="template"/>: a pooled one when there is one, else a new copy
    /// under the content. The view is active; the caller fills it.
    /// </summary>
    public T GetCellView<T>(T template) where T : RecycledCell
    {
        if (_pools.TryGetValue(template, out var pool) && pool.Count > 0)
        {
            var reused = (T)pool.Pop();
            reused.SceneObject.SetActive(true);
            return reused;
        }

        var parent = Content ?? SceneObject;
        var copy = SceneObject.Instantiate(template.SceneObject, parent);
        copy.SetActive(true);
        var view = copy.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' lost its {typeof(T).Name} when copied.");
        _templates[view] = template;
        CreatedViewCount++;
        return view;
    }

    /// <summary>
    /// Asks the delegate again for everything: count, heights and the views in view. The content
    /// moves to <paramref name="scrollPositionFactor"/> of its range (0 = top, 1 = bottom).
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        var keep = HeldCell();
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i] != keep)
            {
                Recycle(i);
            }
        }

        _count = Delegate == null ? 0 : Math.Max(0, Guard.Get(() => Delegate.GetNumberOfCells(this), 0, "GetNumberOfCells"));
        if (_offsets.Length < _count)
        {
            _offsets = new float[Math.Max(_count, _offsets.Length * 2)];
            _sizes = new float[_offsets.Length];
        }

        var y = PaddingTop;
        for (var i = 0; i < _count; i++)
        {
            _sizes[i] = CellSize(i);
            _offsets[i] = y;
            y += _sizes[i] + (i < _count - 1 ? Spacing : 0);
        }

        ContentHeight = y + PaddingBottom;
        if (keep != null && keep.DataIndex >= _count)
        {
            Recycle(_active.IndexOf(keep));
        }

        if (Content is { } content)
        {
            content.Rect.AnchorMin = new Vector2(0, 1);
            content.Rect.AnchorMax = new Vector2(1, 1);
            content.Rect.Pivot = new Vector2(0.5f, 1);
            content.Rect.SizeDelta = new Vector2(0, ContentHeight);
            var range = MathF.Max(0, ContentHeight - ViewportHeight());
            content.Rect.AnchoredPosition = new Vector2(content.Rect.AnchoredPosition.X, Math.Clamp(scrollPositionFactor, 0, 1) * range);
            View?.StopMovement();
        }

        RefreshActiveCells();
    }

    /// <summary>Moves the content at once so row <paramref name="dataIndex"/> is at the top of the viewport (as far as the range allows).</summary>
    public void JumpToDataIndex(int dataIndex)
    {
        if (Content is not { } content || _count == 0)
        {
            return;
        }

        var index = Math.Clamp(dataIndex, 0, _count - 1);
        var range = MathF.Max(0, ContentHeight - ViewportHeight());
        View?.StopMovement();
        content.Rect.AnchoredPosition = new Vector2(content.Rect.AnchoredPosition.X, Math.Clamp(_offsets[index], 0, range));
        RefreshActiveCells();
    }

    /// <summary>The top of row <paramref name="dataIndex"/> from the top of the content.</summary>
    public float GetOffset(int dataIndex) => dataIndex >= 0 && dataIndex < _count ? _offsets[dataIndex] : 0;

    /// <summary>The view showing a row, or null when that row is not on screen.</summary>
    public RecycledCell? GetActiveCell(int dataIndex)
    {
        foreach (var cell in _active)
        {
            if (cell.DataIndex == dataIndex)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>Brings the views in line with the content's position now (the layout stage does it every frame).</summary>
    public void RefreshActiveCells()
    {
        if (_refreshing || Content is not { } content || Delegate == null)
        {
            return;
        }

        _refreshing = true;
        try
        {
            var top = content.Rect.AnchoredPosition.Y;
            var height = ViewportHeight();
            _lastTop = top;
            _lastViewportHeight = height;
            var (first, last) = VisibleRange(top, height);
            _held = HeldCell();
            for (var i = _active.Count - 1; i >= 0; i--)
            {
                var cell = _active[i];
                if ((cell.DataIndex < first || cell.DataIndex > last || cell.DataIndex >= _count) && cell != _held)
                {
                    Recycle(i);
                }
            }

            for (var index = first; index <= last; index++)
            {
                if (GetActiveCell(index) != null)
                {
                    continue;
                }

                var dataIndex = index;
                var cell = Guard.Get(() => Delegate.GetCellView(this, dataIndex), null, "GetCellView");
                if (cell == null)
                {
                    continue;
                }

                cell.DataIndex = index;
                if (cell.SceneObject.Parent != content)
                {
                    cell.SceneObject.SetParent(content);
                }

                if (!cell.SceneObject.ActiveSelf)
                {
                    cell.SceneObject.SetActive(true);
                }

                _active.Add(cell);
            }

            foreach (var cell in _active)
            {
                Place(cell);
            }
        }
        finally
        {
            _refreshing = false;
        }
    }

    void IUiTicker.BeforeLayout() => RefreshIfMoved();

    void IUiTicker.AfterLayout() => RefreshIfMoved();

    protected internal override void OnEnable()
    {
        UiSystem.Of(Runtime).AddTicker(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        if (_registered)
        {
            UiSystem.Of(Runtime).RemoveTicker(this);
            _registered = false;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        _active.Clear();
        _pools = new Dictionary<RecycledCell, Stack<RecycledCell>>(ReferenceEqualityComparer.Instance);
        _templates = new Dictionary<RecycledCell, RecycledCell>(ReferenceEqualityComparer.Instance);
        _offsets = [];
        _sizes = [];
        _count = 0;
        _registered = false;
        _held = null;
        CreatedViewCount = 0;
    }

    private void RefreshIfMoved()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        var moved = content.Rect.AnchoredPosition.Y != _lastTop || ViewportHeight() != _lastViewportHeight;
        var released = _held != null && HeldCell() != _held;
        if (moved || released)
        {
            RefreshActiveCells();
        }
    }

    private (int First, int Last) VisibleRange(float top, float height)
    {
        if (_count == 0)
        {
            return (0, -1);
        }

        var bottom = top + height;
        var first = LowerBound(top);
        var last = first;
        while (last + 1 < _count && _offsets[last + 1] < bottom)
        {
            last++;
        }

        return (first, last);
    }

    /// <summary>The first row whose bottom lies below <paramref name="y"/>.</summary>
    private int LowerBound(float y)
    {
        int low = 0, high = _count - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (_offsets[mid] + _sizes[mid] <= y)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private void Place(RecycledCell cell)
    {
        if (cell.DataIndex < 0 || cell.DataIndex >= _count)
        {
            return;
        }

        var rect = cell.Rect;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, _sizes[cell.DataIndex]);
        rect.AnchoredPosition = new Vector2(0, -_offsets[cell.DataIndex]);
    }

    private void Recycle(int activeIndex)
    {
        if (activeIndex < 0)
        {
            return;
        }

        var cell = _active[activeIndex];
        _active.RemoveAt(activeIndex);
        if (!cell.IsAlive)
        {
            return;
        }

        cell.Call(c => ((RecycledCell)c).OnRecycled(), nameof(RecycledCell.OnRecycled));
        cell.DataIndex = -1;
        cell.SceneObject.SetActive(false);
        if (!_templates.TryGetValue(cell, out var template))
        {
            template = cell;
            _templates[cell] = cell;
        }

        if (!_pools.TryGetValue(template, out var pool))
        {
            _pools[template] = pool = new Stack<RecycledCell>();
        }

        pool.Push(cell);
    }

    /// <summary>The active view that contains the focused input field, if any.</summary>
    private RecycledCell? HeldCell()
    {
        if (UiSystem.Of(Runtime).Input.Focused is not Component { IsAlive: true } focused)
        {
            return null;
        }

        foreach (var cell in _active)
        {
            for (var o = focused.SceneObject; o != null; o = o.Parent)
            {
                if (o == cell.SceneObject)
                {
                    return cell;
                }
            }
        }

        return null;
    }

    private float CellSize(int index)
    {
        try
        {
            return Math.Max(0, Delegate!.GetCellSize(this, index));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"GetCellSize({index}) on '{Name}'");
            return 0;
        }
    }

    private float ViewportHeight() => View?.ViewportSize.Y ?? 0;
}
