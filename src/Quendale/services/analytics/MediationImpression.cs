namespace Modules.MasterControl;

/// <summary>What the ad mediation reports of one impression, as the revenue events need it.</summary>
public sealed record MediationImpression(double? Revenue, string AdNetwork, string InstanceName, string AdFormat, string Placement)
{
    public override string ToString() =>
        $"network {AdNetwork}, unit {InstanceName}, format {AdFormat}, placement {Placement}, revenue {Revenue?.ToString("R", System.Globalization.CultureInfo.InvariantCulture) ?? "none"}";
}
