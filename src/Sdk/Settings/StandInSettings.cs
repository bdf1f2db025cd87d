using System.Text.Json;
using Engine.Platform;
using Sdk.Network;

namespace Sdk.Settings;

/// <summary>
/// The desktop "device" the stand-ins play: network, platform profile and each SDK's knobs.
/// Read from stand-ins.json in the data folder (camel-case keys, enums by name, comments
/// allowed); missing keys keep their defaults, and a file that cannot be read logs a warning
/// and leaves every default. Tests set <see cref="Current"/> from code.
/// </summary>
public sealed class StandInSettings
{
    public const string FILE_NAME = "stand-ins.json";

    private static volatile StandInSettings _current = new();

    /// <summary>The settings in force; replaced whole, never changed under a reader's feet by the loader.</summary>
    public static StandInSettings Current
    {
        get => _current;
        set => _current = value ?? new StandInSettings();
    }

    public static string FilePath => Path.Combine(Application.DataPath, FILE_NAME);

    /// <summary>Whether the network is reachable at start.</summary>
    public bool Network { get; set; } = true;

    /// <summary>The phone profile: Android by default, so that every consent and attribution path runs.</summary>
    public EDevicePlatform Platform { get; set; } = EDevicePlatform.Android;

    public AdsSettings Ads { get; set; } = new();

    public ConsentSettings Consent { get; set; } = new();

    public InstallReferrerSettings InstallReferrer { get; set; } = new();

    public EAdvertisingIdMode AdvertisingId { get; set; } = EAdvertisingIdMode.Value;

    public SocialSettings Social { get; set; } = new();

    /// <summary>When set, the attribution SDK answers its start with a conversion-data failure.</summary>
    public bool AttributionConversionFails { get; set; }

    public ETrackingAnswer Tracking { get; set; } = ETrackingAnswer.Deny;

    public EPermissionAnswer NotificationPermission { get; set; } = EPermissionAnswer.Grant;

    public ServicesSettings Services { get; set; } = new();

    /// <summary>Reads stand-ins.json (when present) into <see cref="Current"/> and sets the network switch.</summary>
    public static StandInSettings Load()
    {
        var settings = new StandInSettings();
        var path = FilePath;
        try
        {
            if (File.Exists(path))
            {
                settings = JsonSerializer.Deserialize(File.ReadAllText(path), StandInSettingsJsonContext.Default.StandInSettings) ?? new StandInSettings();
                settings.Normalise();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"Stand-ins: {FILE_NAME} could not be read ({e.GetType().Name}); the defaults apply");
            settings = new StandInSettings();
        }

        Current = settings;
        NetworkReachability.IsReachable = settings.Network;
        return settings;
    }

    /// <summary>Parses settings text (the file's form); for tests and tools.</summary>
    public static StandInSettings Parse(string json)
    {
        var settings = JsonSerializer.Deserialize(json, StandInSettingsJsonContext.Default.StandInSettings) ?? new StandInSettings();
        settings.Normalise();
        return settings;
    }

    /// <summary>A section written as null in the file gets its defaults back.</summary>
    private void Normalise()
    {
        Ads ??= new AdsSettings();
        Ads.Banner ??= new AdFormatSettings();
        Ads.Interstitial ??= new AdFormatSettings();
        Ads.Rewarded ??= new AdFormatSettings();
        Ads.AppOpen ??= new AdFormatSettings();
        Consent ??= new ConsentSettings();
        InstallReferrer ??= new InstallReferrerSettings();
        Social ??= new SocialSettings();
        Services ??= new ServicesSettings();
    }
}
