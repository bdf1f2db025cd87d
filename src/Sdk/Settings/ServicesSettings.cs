namespace Sdk.Settings;

/// <summary>
/// Settings of the app's own services that differ per install: where attribution reports go,
/// the share link, and whether the ad test suite opens. None of them is a secret.
/// </summary>
public sealed class ServicesSettings
{
    /// <summary>Host name of the attribution service (reached over https); empty sends nothing.</summary>
    public string AttributionHost { get; set; } = "";

    public string ShareLink { get; set; } = "https://example.org/quendale";

    public bool EnableAdTestSuite { get; set; }
}
