namespace Sdk.Settings;

/// <summary>Knobs of the social stand-in.</summary>
public sealed class SocialSettings
{
    public ELoginOutcome Outcome { get; set; } = ELoginOutcome.Cancelled;

    public double LatencySeconds { get; set; } = 0.2;

    /// <summary>When set, the SDK's start never completes: it stays uninitialised and every request fails.</summary>
    public bool InitFails { get; set; }
}
