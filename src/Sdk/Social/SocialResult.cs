namespace Sdk.Social;

/// <summary>The answer of a login, request or share: cancelled, failed with an error text, or done.</summary>
public sealed record SocialResult(bool Cancelled, string? Error);
