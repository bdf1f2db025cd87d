namespace Sdk.Ads;

/// <summary>What an ad event says about its ad.</summary>
public sealed record AdInfo(string AdUnitId, string AdFormat, string AdNetwork);
