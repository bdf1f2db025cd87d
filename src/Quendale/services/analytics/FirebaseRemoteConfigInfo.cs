namespace Modules.MasterControl;

/// <summary>One remote-configuration key: its name, how its text is parsed, its default text and its override switch.</summary>
public sealed partial class FirebaseRemoteConfigInfo
{
    /// <summary>The remote key, also the <see cref="ConfigName"/> member name.</summary>
    public string name = "";

    public DataType dataType;

    /// <summary>The text used when neither a fetched nor a cached text applies.</summary>
    public string defaultValue = "";

    /// <summary>When set the key always uses its default; fetched and cached texts are ignored and nothing is cached.</summary>
    public bool isOverride;
}
