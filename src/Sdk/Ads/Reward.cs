namespace Sdk.Ads;

/// <summary>What a rewarded ad grants.</summary>
public sealed record Reward(string Name, int Amount);
