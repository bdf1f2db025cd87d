namespace Sdk.Attribution;

/// <summary>One event sent to the attribution stand-in.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);
