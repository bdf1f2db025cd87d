namespace Engine.Rendering;

/// <summary>
/// Pixels kept in managed memory that a backend turns into a texture. <see cref="Version"/>
/// rises whenever the pixels change, so a backend uploads again only then. Main thread only.
/// </summary>
public abstract class TextureSource
{
    private static int _nextId;

    protected TextureSource(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A number unique in the process, for backends that key textures by it.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public abstract ETextureFormat Format { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Tells backends that the pixels changed.</summary>
    public void MarkChanged() => Version++;
}
