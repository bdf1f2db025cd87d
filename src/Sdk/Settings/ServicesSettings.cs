namespace Sdk.Settings;

/// <summary>
/// Settings of the app's own services that differ per install: where attribution reports go,
/// the share link, and whether the ad test suite opens. None of them is a secret.
/// </summary>
public sealed class ServicesSettings
{
    /// <summary>Host name of the attribution service (reached over https); empty sends nothing.</summary>
    public string AttributionHost { get; set; } = "";

    /// <summary>
    /// A loopback http address ("http://127.0.0.1:8080/") that replaces the attribution host, for
    /// a local test server; any other address is refused.
    /// </summary>
    public string AttributionTestAddress { get; set; } = "";

    public string ShareLink { get; set; } = "https://example.org/quendale";

    public bool EnableAdTestSuite { get; set; }
}
