using Sdk.Analytics;

namespace Sdk.Settings;

/// <summary>Knobs of the analytics stand-in.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>What the dependency check reports; anything but Available keeps analytics off for the run.</summary>
    public EDependencyStatus DependencyStatus { get; set; } = EDependencyStatus.Available;

    /// <summary>How many frames the dependency check takes.</summary>
    public int CheckFrames { get; set; } = 1;
}
