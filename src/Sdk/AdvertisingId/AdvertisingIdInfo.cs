namespace Sdk.AdvertisingId;

/// <summary>The advertising id and whether the user limited ad tracking.</summary>
public sealed record AdvertisingIdInfo(string Id, bool IsLimitAdTrackingEnabled)
{
    public string GetId() => Id;
}
