namespace Sdk.Attribution;

/// <summary>One ad-revenue report: who showed the ad, through which mediation, in which currency, how much.</summary>
public sealed record AdRevenueData(string MonetizationNetwork, EMediationNetwork MediationNetwork, string CurrencyIso4217Code, double EventRevenue);
