/*
 * Holds plain values that StandInSettings.Load fills from JSON; loading clamps only the latency,
 * to 0 through 60 seconds, so a null referrer or timestamp stays null.
 */
namespace Sdk.Settings;

/// <summary>Knobs of the install-referrer stand-in.</summary>
public sealed class InstallReferrerSettings
{
    public EInstallReferrerMode Mode { get; set; } = EInstallReferrerMode.Answer;

    public string? Referrer { get; set; } = "utm_source=desktop&utm_medium=organic";

    public long? ClickTimestampSeconds { get; set; } = 1_700_000_000;

    public long? InstallBeginTimestampSeconds { get; set; } = 1_700_000_060;

    public int ErrorCode { get; set; } = 2;

    public double LatencySeconds { get; set; } = 0.2;
}
