using Engine.Rendering;
using Engine.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's managed pictures and glyph pages: uploaded on first use and again
/// when their version changes (glyph pages only in the rows that changed). Main thread only.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _textures = [];
    private byte[] _scratch = [];

    public Texture2D Get(TextureSource source)
    {
        if (_textures.TryGetValue(source.Id, out var entry))
        {
            if (entry.Version != source.Version)
            {
                Update(source, entry.Texture);
                _textures[source.Id] = (entry.Texture, source.Version);
            }

            return entry.Texture;
        }

        var texture = Create(source);
        _textures[source.Id] = (texture, source.Version);
        if (source is AtlasPage page)
        {
            page.TakeDirtyRows();
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }

    private Texture2D Create(TextureSource source)
    {
        var (bytes, format) = Pixels(source, 0, source.Height);
        fixed (byte* data = bytes)
        {
            var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = format };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private void Update(TextureSource source, Texture2D texture)
    {
        var (top, bottom) = source is AtlasPage page ? page.TakeDirtyRows() : (0, source.Height);
        if (top >= bottom)
        {
            return;
        }

        var (bytes, format) = Pixels(source, top, bottom);
        fixed (byte* data = bytes)
        {
            Rlgl.UpdateTexture(texture.Id, 0, top, source.Width, bottom - top, format, data);
        }
    }

    /// <summary>The pixels of rows top..bottom in a format the GPU takes: RGBA as is, coverage as white with alpha.</summary>
    private (byte[] Bytes, PixelFormat Format) Pixels(TextureSource source, int top, int bottom)
    {
        if (source.Format == ETextureFormat.Rgba32)
        {
            return top == 0 && bottom == source.Height
                ? (source.Pixels, PixelFormat.UncompressedR8G8B8A8)
                : (source.Pixels[(top * source.Width * 4)..(bottom * source.Width * 4)], PixelFormat.UncompressedR8G8B8A8);
        }

        var count = (bottom - top) * source.Width;
        if (_scratch.Length < count * 2)
        {
            _scratch = new byte[count * 2];
        }

        var from = top * source.Width;
        for (var i = 0; i < count; i++)
        {
            _scratch[i * 2] = 255;
            _scratch[i * 2 + 1] = source.Pixels[from + i];
        }

        return (_scratch, PixelFormat.UncompressedGrayAlpha);
    }
}
