using StbImageSharp;

namespace Engine.Content;

/// <summary>
/// The largest picture the game decodes: 4096×4096 pixels and a 16 MiB file. A picture is
/// checked from its file size and its header before any pixel is decoded, so an oversized or
/// hostile file never takes the memory its pixels would need.
/// </summary>
public static class PictureLimit
{
    public const int MAX_SIDE = 4096;
    public const long MAX_FILE_BYTES = 16L * 1024 * 1024;

    /// <summary>
    /// Why the picture in <paramref name="stream"/> must not be decoded, or null when it may.
    /// Reads the header only and puts the stream back where it was; a header that no decoder
    /// knows passes, and the decoder then reports it.
    /// </summary>
    public static string? Refusal(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > MAX_FILE_BYTES)
        {
            return $"the file is {stream.Length - stream.Position} bytes, over the limit of {MAX_FILE_BYTES} bytes (16 MiB)";
        }

        var start = stream.CanSeek ? stream.Position : 0;
        var info = ImageInfo.FromStream(stream);
        if (stream.CanSeek)
        {
            stream.Position = start;
        }

        return info is { } header && (header.Width > MAX_SIDE || header.Height > MAX_SIDE)
            ? $"the picture is {header.Width}x{header.Height} pixels, over the limit of {MAX_SIDE}x{MAX_SIDE}"
            : null;
    }

    /// <summary>Decodes the picture file at <paramref name="path"/> into RGBA, after the checks above.</summary>
    /// <exception cref="InvalidDataException">The picture is over the limits; the message says why.</exception>
    public static ImageResult Decode(string path)
    {
        using var stream = File.OpenRead(path);
        if (Refusal(stream) is { } refusal)
        {
            throw new InvalidDataException(refusal);
        }

        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }
}
