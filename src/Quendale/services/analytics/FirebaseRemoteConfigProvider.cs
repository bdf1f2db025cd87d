using Engine.Platform;
using Engine.Storage;
using Sdk.RemoteConfig;

namespace Modules.MasterControl;

/// <summary>
/// Turns each remote key into a typed value from, in order of preference, the text fetched in
/// this run, the text cached from an earlier run ("ConfigName_" + key), or the key's default.
/// Before the first activation every read builds a value from the cache or the default; after
/// it, reads give what that activation built.
/// </summary>
public sealed class FirebaseRemoteConfigProvider
{
    public const string CACHE_PREFIX = "ConfigName_";

    public readonly FirebaseRemoteConfigData remoteConfigData;

    private readonly bool[] _keyMatches;
    private List<FirebaseRemoteConfigValue> _configValues = [];

    public FirebaseRemoteConfigProvider(FirebaseRemoteConfigData remoteConfigData)
    {
        this.remoteConfigData = remoteConfigData;
        _keyMatches = CheckKeys(remoteConfigData);
    }

    internal IReadOnlyList<FirebaseRemoteConfigValue> ConfigValues => _configValues;

    /// <summary>The provider over the shipped key list.</summary>
    public static FirebaseRemoteConfigProvider LoadDefault() => new(FirebaseRemoteConfigData.Load());

    /// <summary>The value of a key: the one built at the last activation, else one built now from the cache or the default.</summary>
    public FirebaseRemoteConfigValue GetConfigValue(ConfigName configName)
    {
        var index = (int)configName;
        var values = _configValues;
        if (index >= 0 && index < values.Count)
        {
            return values[index];
        }

        if (!IsKnown(index))
        {
            Log.Error($"Remote configuration: {configName} has no matching entry in the key list; it reads as empty.");
            return new FirebaseRemoteConfigValue();
        }

        var info = remoteConfigData.infos[index];
        var cached = info.isOverride ? "" : Preferences.GetString(CACHE_PREFIX + info.name, "") ?? "";
        return new FirebaseRemoteConfigValue(info.dataType, cached, info.defaultValue);
    }

    /// <summary>Rebuilds every key's value from the activated remote text, refreshing the cache, and swaps the new list in.</summary>
    public void LoadConfigValues()
    {
        var values = new List<FirebaseRemoteConfigValue>(remoteConfigData.infos.Count);
        for (var index = 0; index < remoteConfigData.infos.Count; index++)
        {
            values.Add(AddConfigValue(index));
        }

        _configValues = values;
    }

    /// <summary>Builds the value of one key from its remote text; a key the server lacks falls back to its default.</summary>
    public FirebaseRemoteConfigValue AddConfigValue(int index)
    {
        if (!IsKnown(index))
        {
            Log.Error($"Remote configuration: key {index} of the list does not match {nameof(ConfigName)}; it reads as empty.");
            return new FirebaseRemoteConfigValue();
        }

        var info = remoteConfigData.infos[index];
        var text = info.isOverride ? "" : RemoteConfigSdk.GetValue(info.name).StringValue;
        if (text.Length > 0)
        {
            Preferences.SetString(CACHE_PREFIX + info.name, text);
        }

        return new FirebaseRemoteConfigValue(info.dataType, text, info.defaultValue);
    }

    private bool IsKnown(int index) => index >= 0 && index < _keyMatches.Length && _keyMatches[index];

    /// <summary>Which entries of the key list stand at the position of their <see cref="ConfigName"/>; mismatches are logged once.</summary>
    private static bool[] CheckKeys(FirebaseRemoteConfigData data)
    {
        var names = System.Enum.GetNames<ConfigName>();
        var infos = data.infos;
        var matches = new bool[infos.Count];
        for (var i = 0; i < infos.Count; i++)
        {
            matches[i] = i < names.Length && string.Equals(infos[i].name, names[i], StringComparison.Ordinal);
            if (!matches[i])
            {
                Log.Error($"Remote configuration: key list entry {i} is '{infos[i].name}' where {nameof(ConfigName)} has '{(i < names.Length ? names[i] : "nothing")}'.");
            }
        }

        if (infos.Count != names.Length)
        {
            Log.Error($"Remote configuration: the key list holds {infos.Count} keys, {nameof(ConfigName)} {names.Length}.");
        }

        return matches;
    }
}
