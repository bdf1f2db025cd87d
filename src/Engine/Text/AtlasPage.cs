using Engine.Rendering;

namespace Engine.Text;

/// <summary>One page of rasterised glyphs: coverage bytes packed in shelves.</summary>
public sealed class AtlasPage : TextureSource
{
    private const int PADDING = 1;

    private int _shelfY;
    private int _shelfHeight;
    private int _cursorX;

    internal AtlasPage(int size)
        : base(size, size, new byte[size * size])
    {
    }

    public override ETextureFormat Format => ETextureFormat.Alpha8;

    /// <summary>The rows written since a backend last took them (top inclusive, bottom exclusive); empty when top ≥ bottom.</summary>
    public (int Top, int Bottom) DirtyRows { get; private set; }

    /// <summary>Hands the changed rows to a backend and forgets them.</summary>
    public (int Top, int Bottom) TakeDirtyRows()
    {
        var rows = DirtyRows;
        DirtyRows = (0, 0);
        return rows;
    }

    internal void MarkRows(int top, int bottom)
    {
        var (oldTop, oldBottom) = DirtyRows;
        DirtyRows = oldTop >= oldBottom ? (top, bottom) : (Math.Min(oldTop, top), Math.Max(oldBottom, bottom));
        MarkChanged();
    }

    /// <summary>Reserves a cell of the given size; false when the page is full.</summary>
    internal bool TryAllocate(int width, int height, out int x, out int y)
    {
        if (_cursorX + width + PADDING > Width)
        {
            _shelfY += _shelfHeight + PADDING;
            _shelfHeight = 0;
            _cursorX = 0;
        }

        if (_shelfY + height + PADDING > Height || width + PADDING > Width)
        {
            x = y = 0;
            return false;
        }

        x = _cursorX + PADDING;
        y = _shelfY + PADDING;
        _cursorX += width + PADDING;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
