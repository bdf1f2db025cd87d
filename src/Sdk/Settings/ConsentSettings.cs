namespace Sdk.Settings;

/// <summary>Knobs of the consent stand-in.</summary>
public sealed class ConsentSettings
{
    public EConsentScenario Scenario { get; set; } = EConsentScenario.FormRequired;

    public double LatencySeconds { get; set; } = 0.2;

    /// <summary>When set, the form answers by itself after this many real-time seconds (unattended runs).</summary>
    public double? AutoAnswerSeconds { get; set; }

    /// <summary>The answer given by <see cref="AutoAnswerSeconds"/>.</summary>
    public bool AutoAnswerAccept { get; set; } = true;
}
