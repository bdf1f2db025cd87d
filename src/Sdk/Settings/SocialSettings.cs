namespace Sdk.Settings;

/// <summary>Knobs of the social stand-in.</summary>
public sealed class SocialSettings
{
    public ELoginOutcome Outcome { get; set; } = ELoginOutcome.Cancelled;

    public double LatencySeconds { get; set; } = 0.2;
}
