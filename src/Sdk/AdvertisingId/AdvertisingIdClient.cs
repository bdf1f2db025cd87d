using Sdk.Device;
using Sdk.Settings;

namespace Sdk.AdvertisingId;

/// <summary>
/// The advertising-id client: a per-install id, the all-zero id of a user who limited ad
/// tracking, or a throw (the phone's services are missing), as the settings say. Synchronous,
/// as the phone's client is when called from a worker.
/// </summary>
public static class AdvertisingIdClient
{
    public const string ZERO_ID = "00000000-0000-0000-0000-000000000000";

    public static AdvertisingIdInfo GetAdvertisingIdInfo() => StandInSettings.Current.AdvertisingId switch
    {
        EAdvertisingIdMode.Zeros => new AdvertisingIdInfo(ZERO_ID, true),
        EAdvertisingIdMode.Throws => throw new InvalidOperationException("Advertising id service is not available"),
        _ => new AdvertisingIdInfo(InstallIds.ReadOrMake(InstallIds.ADVERTISING_ID_FILE), false),
    };
}
