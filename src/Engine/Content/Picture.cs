namespace Engine.Content;

/// <summary>Decoded pixels: rows top to bottom, 4 bytes (R, G, B, A) per pixel. Empty when a file was missing or broken.</summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    public Picture(string path, int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} RGBA pixels.", nameof(rgba));
        }

        Path = path;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Rgba => _rgba;

    public bool IsEmpty => _rgba.Length == 0;

    public static Picture Empty(string path = "") => new(path, 0, 0, []);
}
