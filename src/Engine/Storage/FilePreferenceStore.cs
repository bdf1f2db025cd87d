using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file (<see cref="PreferenceFile"/>). Every change is written
/// through before the call returns: the whole store goes to a temporary file in the same
/// folder, is flushed to the disk, and is renamed over the old file, so a crash or a kill
/// leaves either the old store or the new one, never a half-written file.
/// A file that cannot be read is moved aside to "&lt;name&gt;.corrupt-&lt;UTC time&gt;" and logged, and
/// the store starts empty; the damaged file is never overwritten in place. A write that fails
/// is logged, the change stays in memory, and <see cref="Save"/> retries it and reports false
/// until it succeeds. Thread-safe; writes happen in the order of the changes.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FILE_NAME = "preferences.json";

    private const string TEMP_SUFFIX = ".tmp";
    private const string CORRUPT_SUFFIX = ".corrupt-";

    private readonly MemoryPreferenceStore _values = new();
    private readonly Lock _gate = new();
    private readonly string _tempPath;

    // The memory holds changes the disk does not.
    private bool _dirty;

    // Why the file at the store's path could not be read, while it is still there: it must be
    // moved aside before any write.
    private string? _damage;

    /// <summary>Opens the store at <paramref name="path"/>, reading it if it exists.</summary>
    public FilePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        _tempPath = Path + TEMP_SUFFIX;
        Open();
    }

    /// <summary>The store in <see cref="Application.DataPath"/>.</summary>
    public static FilePreferenceStore InDataFolder() => new(System.IO.Path.Combine(Application.DataPath, FILE_NAME));

    public string Path { get; }

    public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _values.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => _values.GetString(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void SetInt(string key, int value) => Change(() => _values.Put(key, value));

    public void SetFloat(string key, float value) => Change(() => _values.Put(key, value));

    public void SetString(string key, string value) => Change(() => _values.Put(key, value ?? ""));

    public void DeleteKey(string key) => Change(() => _values.Remove(key));

    public void DeleteAll() => Change(_values.Clear);

    public bool Save()
    {
        lock (_gate)
        {
            return !_dirty || Write();
        }
    }

    private void Change(Func<bool> change)
    {
        lock (_gate)
        {
            if (change() || _dirty)
            {
                Write();
            }
        }
    }

    private void Open()
    {
        TryDelete(_tempPath, "a temporary file left by an earlier run");
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            foreach (var (key, value) in PreferenceFile.Read(File.ReadAllBytes(Path)))
            {
                _values.Put(key, value);
            }
        }
        catch (Exception e) when (e is JsonFormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _damage = e.Message;
            MoveAside();
        }
    }

    private bool Write()
    {
        _dirty = true;
        if (_damage != null && !MoveAside())
        {
            Log.Error($"Preferences: nothing written, so that the unreadable {Path} is kept");
            return false;
        }

        try
        {
            var bytes = PreferenceFile.Write(_values.Snapshot());
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(_tempPath, Path, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not write {Path}: {e.Message}");
            TryDelete(_tempPath, "the temporary file of a failed write");
            return false;
        }
    }

    /// <summary>Moves the unreadable file to a new name beside it, keeping its bytes.</summary>
    private bool MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path + CORRUPT_SUFFIX + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{Path}{CORRUPT_SUFFIX}{stamp}-{n}";
        }

        try
        {
            File.Move(Path, target);
            Log.Error($"Preferences: {Path} could not be read ({_damage}); moved it to {target} and started from defaults");
            _damage = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {Path} could not be read ({_damage}) nor moved aside ({e.Message}); started from defaults and left it as it is");
            return false;
        }
    }

    private static void TryDelete(string path, string what)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not remove {what} ({path}): {e.Message}");
        }
    }
}
