using System.Text.Json;
using Engine.Audio;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Content;

/// <summary>
/// Loads the files of the content folder by path relative to it ("sounds/click.wav"): text,
/// JSON records, PNG pictures and WAV sounds. A missing or broken file, and a picture over
/// <see cref="PictureLimit"/>, is logged at error level once per path and gives an empty asset;
/// nothing here throws. Files are read anew on every call; a sound's samples are read from its
/// file when they are first needed (and a long one can be streamed from there).
/// </summary>
public sealed class ContentStore
{
    private readonly string? _root;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>A store over <paramref name="root"/>, or over <see cref="Application.ContentPath"/> as it is at each call.</summary>
    public ContentStore(string? root = null) => _root = root;

    /// <summary>The store over the program's content folder.</summary>
    public static ContentStore Shared { get; } = new();

    /// <summary>
    /// Content records: public fields included, keys exactly as the fields are declared,
    /// comments and trailing commas allowed, unknown keys ignored, missing keys keep the field's initial value.
    /// </summary>
    public static JsonSerializerOptions JsonOptions { get; } = CreateJsonOptions();

    public string Root => _root ?? Application.ContentPath;

    public string FullPath(string path) => Path.Combine(Root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public TextAsset LoadText(string path) => new(path, Read(path, "text", File.ReadAllText, ""));

    public string ReadText(string path) => LoadText(path).Text;

    /// <summary>A JSON record; a missing file, text that is not JSON or a value of the wrong shape gives <c>new T()</c>.</summary>
    public T LoadJson<T>(string path) where T : new() =>
        Read(path, "JSON", full => JsonSerializer.Deserialize(File.ReadAllText(full), Json.Contract<T>(JsonOptions)) ?? new T(), new T());

    public Picture LoadPicture(string path) =>
        Read(path, "picture", full =>
        {
            var image = PictureLimit.Decode(full);
            return new Picture(path, image.Width, image.Height, image.Data);
        }, Picture.Empty(path));

    public AudioClip LoadSound(string path) =>
        Read(path, "sound", full => WavCodec.Open(full, Path.GetFileNameWithoutExtension(path)), AudioClip.Empty(Path.GetFileNameWithoutExtension(path)));

    /// <summary>Loads by extension: .png a <see cref="Picture"/>, .wav an <see cref="AudioClip"/>, anything else a <see cref="TextAsset"/>.</summary>
    public object LoadAsset(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => LoadPicture(path),
        ".wav" => LoadSound(path),
        _ => LoadText(path),
    };

    private static JsonSerializerOptions CreateJsonOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = Json.Contracts,
        };
        options.MakeReadOnly();
        return options;
    }

    private T Read<T>(string path, string kind, Func<string, T> read, T empty)
    {
        string reason;
        try
        {
            var full = FullPath(path);
            if (File.Exists(full))
            {
                return read(full);
            }

            reason = "no such file";
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
        }
        catch (Exception e)
        {
            reason = $"{e.GetType().Name}: {e.Message}";
        }

        bool first;
        lock (_reported)
        {
            first = _reported.Add(path);
        }

        if (first)
        {
            Log.Error($"Content: cannot load {kind} '{path}' from {Root}: {reason}");
        }

        return empty;
    }
}
