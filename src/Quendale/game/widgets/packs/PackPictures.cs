using Engine.Platform;
using Engine.Rendering;

namespace Game.Script;

/// <summary>
/// The pack icons and flags, loaded once per content path and shared by every tile and row
/// that shows them, so scrolling a list never decodes a picture twice.
/// </summary>
public static class PackPictures
{
    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The picture at a content path ("pictures/packs/animals.png"); null for no path.</summary>
    public static Sprite? Get(string? contentPath)
    {
        if (string.IsNullOrEmpty(contentPath))
        {
            return null;
        }

        var full = Path.Combine(Application.ContentPath, contentPath);
        if (!_sprites.TryGetValue(full, out var sprite))
        {
            sprite = Sprite.Load(full);
            _sprites[full] = sprite;
        }

        return sprite;
    }
}
