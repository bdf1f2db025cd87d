namespace Sdk.Settings;

/// <summary>What the advertising-id stand-in gives.</summary>
public enum EAdvertisingIdMode
{
    /// <summary>An id made once per install.</summary>
    Value,

    /// <summary>The all-zero id of a user who limited ad tracking.</summary>
    Zeros,

    /// <summary>The lookup throws, as when the phone's services are missing.</summary>
    Throws,
}
