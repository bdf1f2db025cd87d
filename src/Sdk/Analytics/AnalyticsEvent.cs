namespace Sdk.Analytics;

/// <summary>One event the analytics stand-in accepted, with its parameters in the order sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTime TimeUtc);
