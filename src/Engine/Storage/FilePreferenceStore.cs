using System.Diagnostics.CodeAnalysis;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file (<see cref="PreferenceFile"/>), replaced whole through
/// <see cref="AtomicFile"/>, so a crash or a kill leaves either the old store or the new one.
/// A change is written through before the call returns, or, with <see cref="WriteBehind"/>, at the
/// next <see cref="Save"/> (the program saves at the end of every frame), so that a burst of
/// changes costs one write. Damage costs only what it touches: a value of the wrong type loses
/// that key, and the file as it was is kept aside (<see cref="DamagedCopies"/>); a file that
/// cannot be read at all is moved aside and the store starts empty. The damaged file is never
/// overwritten. A write that fails is logged, the change stays in memory, and <see cref="Save"/>
/// retries it and reports false until it succeeds. Thread-safe; writes happen in the order of
/// the changes.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FILE_NAME = "preferences.json";

    /// <summary>The largest store read or written: a bigger file is damage, not preferences.</summary>
    public const long MAX_BYTES = 16 * 1024 * 1024;

    private readonly MemoryPreferenceStore _values = new();
    private readonly Lock _gate = new();

    // The memory holds changes the disk does not.
    private bool _dirty;

    // The last write failed: the next failures are not logged again (a save at every frame
    // would fill the log), and the next success says the store is written again.
    private bool _failing;

    // Why the file at the store's path could not be read, while it is still there: it must be
    // moved aside before any write.
    private string? _damage;

    /// <summary>Opens the store at <paramref name="path"/>, reading it if it exists.</summary>
    public FilePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Open();
    }

    /// <summary>The store in <see cref="Application.DataPath"/>.</summary>
    public static FilePreferenceStore InDataFolder() => new(System.IO.Path.Combine(Application.DataPath, FILE_NAME));

    public string Path { get; }

    /// <summary>When set, changes wait in memory for the next <see cref="Save"/> instead of each writing the file.</summary>
    public bool WriteBehind { get; set; }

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

    /// <summary>Writes what is not on the disk yet; true once every change so far has reached it.</summary>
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
                _dirty = true;
                if (!WriteBehind)
                {
                    Write();
                }
            }
        }
    }

    private void Open()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        AtomicFile.RemoveLeftovers(folder, System.IO.Path.GetFileName(Path));
        if (!File.Exists(Path))
        {
            return;
        }

        byte[] bytes;
        IReadOnlyList<string> problems;
        try
        {
            var length = new FileInfo(Path).Length;
            if (length > MAX_BYTES)
            {
                throw new JsonFormatException($"{length} bytes, over the {MAX_BYTES} a store may hold");
            }

            bytes = File.ReadAllBytes(Path);
            foreach (var (key, value) in PreferenceFile.Read(bytes, out problems))
            {
                _values.Put(key, value);
            }
        }
        catch (Exception e) when (e is JsonFormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _damage = e.Message;
            MoveAside();
            return;
        }

        if (problems.Count > 0)
        {
            Salvage(bytes, problems);
        }
    }

    /// <summary>Keeps the file as it was, then rewrites the store without the values it could not use.</summary>
    private void Salvage(byte[] bytes, IReadOnlyList<string> problems)
    {
        var what = string.Join("; ", problems);
        try
        {
            var copy = DamagedCopies.CopyAside(Path, bytes);
            Log.Error($"Preferences: {Path} had damaged values ({what}); kept the file as it was at {copy} and dropped only those values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy the damaged file must stay as it is: it is the only one.
            _damage = what;
            Log.Error($"Preferences: {Path} had damaged values ({what}) and could not be copied aside ({e.Message}); it is left as it is until it can be");
            return;
        }

        _dirty = true;
        Write();
    }

    private bool Write()
    {
        _dirty = true;
        if (_damage != null && !MoveAside())
        {
            Failed("the unreadable file there is kept, so nothing was written");
            return false;
        }

        var bytes = PreferenceFile.Write(_values.Snapshot());
        if (bytes.Length > MAX_BYTES)
        {
            Failed($"the store would be {bytes.Length} bytes, over the {MAX_BYTES} it may hold");
            return false;
        }

        try
        {
            AtomicFile.Write(Path, bytes);
            _dirty = false;
            if (_failing)
            {
                _failing = false;
                Log.Info($"Preferences: {Path} written again; every change so far is stored");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
            return false;
        }
    }

    private void Failed(string why)
    {
        if (!_failing)
        {
            _failing = true;
            Log.Error($"Preferences: could not write {Path}: {why}; the changes are kept in memory and written at the next save that can");
        }
    }

    /// <summary>Moves the unreadable file to a new name beside it, keeping its bytes.</summary>
    private bool MoveAside()
    {
        try
        {
            var target = DamagedCopies.MoveAside(Path);
            Log.Error($"Preferences: {Path} could not be read ({_damage}); moved it to {target} and started from defaults");
            _damage = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                Log.Error($"Preferences: {Path} could not be read ({_damage}) nor moved aside ({e.Message}); started from defaults and left it as it is");
            }

            return false;
        }
    }
}
