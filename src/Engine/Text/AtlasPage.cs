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
