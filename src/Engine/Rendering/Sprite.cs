using Engine.Content;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// A picture decoded into RGBA pixels in managed code. A file that is missing or cannot be
/// decoded is logged and gives an empty sprite (size 0), which images draw as plain colour.
/// </summary>
public sealed class Sprite : TextureSource
{
    private Sprite(string name, int width, int height, byte[] pixels)
        : base(width, height, pixels)
    {
        Name = name;
    }

    public string Name { get; }

    public override ETextureFormat Format => ETextureFormat.Rgba32;

    /// <summary>The sprite's size in pixels, which is also its native size on the canvas.</summary>
    public System.Numerics.Vector2 Size => new(Width, Height);

    public static Sprite Empty(string name = "empty") => new(name, 0, 0, []);

    /// <summary>Makes a sprite from RGBA bytes (width × height × 4).</summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }

        return new Sprite(name, width, height, rgba);
    }

    /// <summary>Decodes a PNG (or JPEG, BMP, TGA) file within <see cref="PictureLimit"/>; never throws.</summary>
    public static Sprite Load(string path)
    {
        try
        {
            var image = PictureLimit.Decode(path);
            return new Sprite(Path.GetFileNameWithoutExtension(path), image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            Log.Error($"Sprite '{path}' could not be loaded: {e.Message}");
            return Empty(Path.GetFileNameWithoutExtension(path));
        }
    }
}
