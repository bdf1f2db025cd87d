using System.Globalization;

namespace Sdk.Ads;

/// <summary>One paid impression of the mediation SDK. <see cref="Revenue"/> is in US dollars and may be missing.</summary>
public sealed record ImpressionData(double? Revenue, string AdNetwork, string MediationAdUnitName, string AdFormat, string Placement, string Currency)
{
    /// <summary>The record's text form for logs; it holds no device data.</summary>
    public string AllData => string.Create(
        CultureInfo.InvariantCulture,
        $"{{adNetwork:{AdNetwork}, adUnit:{MediationAdUnitName}, adFormat:{AdFormat}, placement:{Placement}, revenue:{Revenue?.ToString(CultureInfo.InvariantCulture) ?? "null"}, currency:{Currency}}}");

    public override string ToString() => AllData;
}
