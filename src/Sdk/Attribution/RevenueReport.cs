namespace Sdk.Attribution;

/// <summary>What the attribution stand-in received for one ad-revenue report.</summary>
public sealed record RevenueReport(AdRevenueData Data, IReadOnlyDictionary<string, string> AdditionalParameters);
