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

    // Coverage pages are widened to grey+alpha for the GPU this many rows at a time, so the
    // scratch buffer stays small instead of twice a whole page.
    private const int STRIP_ROWS = 64;

    private Texture2D Create(TextureSource source)
    {
        if (source.Format == ETextureFormat.Rgba32)
        {
            fixed (byte* data = source.Pixels)
            {
                var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
                Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }

        var id = Rlgl.LoadTexture(null, source.Width, source.Height, PixelFormat.UncompressedGrayAlpha, 1);
        var page = new Texture2D { Id = id, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib_cs.Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        UploadCoverage(source, page, 0, source.Height);
        return page;
    }

    private void Update(TextureSource source, Texture2D texture)
    {
        var (top, bottom) = source is AtlasPage page ? page.TakeDirtyRows() : (0, source.Height);
        if (top >= bottom)
        {
            return;
        }

        if (source.Format == ETextureFormat.Rgba32)
        {
            fixed (byte* data = &source.Pixels[top * source.Width * 4])
            {
                Rlgl.UpdateTexture(texture.Id, 0, top, source.Width, bottom - top, PixelFormat.UncompressedR8G8B8A8, data);
            }

            return;
        }

        UploadCoverage(source, texture, top, bottom);
    }

    /// <summary>Rows top..bottom of a coverage page, as white with alpha, a strip at a time.</summary>
    private void UploadCoverage(TextureSource source, Texture2D texture, int top, int bottom)
    {
        var width = source.Width;
        if (_scratch.Length < STRIP_ROWS * width * 2)
        {
            _scratch = new byte[STRIP_ROWS * width * 2];
        }

        for (var row = top; row < bottom; row += STRIP_ROWS)
        {
            var rows = Math.Min(STRIP_ROWS, bottom - row);
            var from = row * width;
            for (var i = 0; i < rows * width; i++)
            {
                _scratch[i * 2] = 255;
                _scratch[i * 2 + 1] = source.Pixels[from + i];
            }

            fixed (byte* data = _scratch)
            {
                Rlgl.UpdateTexture(texture.Id, 0, row, width, rows, PixelFormat.UncompressedGrayAlpha, data);
            }
        }
    }
}
