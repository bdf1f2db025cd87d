namespace Sdk.RemoteConfig;

/// <summary>One key's activated value as the SDK gives it: its text, empty when the server has none.</summary>
public readonly record struct RemoteConfigValue(string StringValue);
