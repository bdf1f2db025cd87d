namespace Sdk.Attribution;

/// <summary>The mediation networks the attribution SDK knows by name.</summary>
public enum EMediationNetwork
{
    IronSource,
    GoogleAdMob,
    ApplovinMax,
    Custom,
}
