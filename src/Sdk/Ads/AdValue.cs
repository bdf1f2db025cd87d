using System.Globalization;

namespace Sdk.Ads;

/// <summary>The paid value of one mobile-ads impression: micros of <see cref="CurrencyCode"/> (1,000,000 micros = 1 unit).</summary>
public sealed record AdValue(long Value, string CurrencyCode, int Precision = 1)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"AdValue {{value:{Value}, currency:{CurrencyCode}, precision:{Precision}}}");
}
