namespace Sdk.Ads;

/// <summary>The answer of the mobile-ads start-up.</summary>
public sealed record InitializationStatus(bool IsReady);
