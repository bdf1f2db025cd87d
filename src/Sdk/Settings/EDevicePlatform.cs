namespace Sdk.Settings;

/// <summary>Which phone the stand-ins play: where consent strings and device ids are read from.</summary>
public enum EDevicePlatform
{
    Android,
    Ios,
    Desktop,
}
