namespace Sdk.Settings;

/// <summary>Knobs of one ad format: how often loads fill, scripted failures and how long things take.</summary>
public sealed class AdFormatSettings
{
    /// <summary>Share of loads that fill, from 0 to 1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>The first this many loads of the run fail whatever the fill rate.</summary>
    public int FailFirst { get; set; }

    /// <summary>Real-time seconds from a load call to its answer.</summary>
    public double LatencySeconds { get; set; } = 0.3;

    /// <summary>When set, showing a loaded ad fails to display.</summary>
    public bool ShowFails { get; set; }
}
