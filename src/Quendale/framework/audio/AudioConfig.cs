using System.Text.Json.Serialization;
using Engine.Audio;
using Engine.Content;
using Engine.Platform;

namespace Modules.SettingService;

/// <summary>
/// The clip list of the sound effects: entry i holds the clip of the <see cref="SoundSfx"/> value i,
/// keyed by the member's name. Stored as content/audio/AudioConfig.json; "_path" is the folder the
/// enum generator writes <see cref="SoundSfx"/> into, from the entry keys.
/// </summary>
public sealed class AudioConfig
{
    public const string CONTENT_PATH = "audio/AudioConfig.json";

    // Internal rather than private so the generated JSON contract can fill them.
    [JsonInclude]
    internal List<Entry> _entries = [];

    [JsonInclude]
    internal string _path = "";

    public AudioConfig()
    {
    }

    /// <summary>A clip list made in code, in <see cref="SoundSfx"/> order.</summary>
    internal AudioConfig(IEnumerable<(string Key, AudioClip? Clip)> entries) =>
        _entries = [.. entries.Select(e => new Entry { key = e.Key, Clip = e.Clip })];

    public IReadOnlyList<Entry> Entries => _entries;

    public string Folder => _path;

    /// <summary>Reads the clip list and loads every clip it names; a missing file gives an empty list (logged by the store).</summary>
    public static AudioConfig Load(ContentStore? store = null, string path = CONTENT_PATH)
    {
        store ??= ContentStore.Shared;
        var config = store.LoadJson<AudioConfig>(path);
        config._entries ??= [];
        foreach (var entry in config._entries)
        {
            entry.Clip = string.IsNullOrEmpty(entry.audioClip) ? null : store.LoadSound(entry.audioClip);
        }

        return config;
    }

    /// <summary>The clip of <paramref name="soundSfx"/>; null, with an error line, when the list has no such entry.</summary>
    public AudioClip? GetAudioClip(SoundSfx soundSfx)
    {
        var index = (int)soundSfx;
        if (index < 0 || index >= _entries.Count)
        {
            Log.Error($"AudioConfig: no clip for {soundSfx}: index {index} is outside the {_entries.Count} entries");
            return null;
        }

        return _entries[index].Clip;
    }

    /// <summary>One clip of the list: the <see cref="SoundSfx"/> member's name and the clip's content path.</summary>
    public sealed class Entry
    {
        public string key = "";

        public string audioClip = "";

        [JsonIgnore]
        public AudioClip? Clip { get; internal set; }
    }
}
