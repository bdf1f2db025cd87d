/*
 * Checks how the vendor and advertising ids are made, kept and scripted. Both stay the same across
 * repeated reads, and they differ from each other. The vendor id lives in a file in the data
 * folder, while the advertising id's mode comes from StandInSettings.
 */
using Engine.Platform;
using Quendale.Tests.Sdk.StandIns;
using Sdk.AdvertisingId;
using Sdk.Device;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.AdvertisingId;

public sealed class DeviceIdTests : StandInTest
{
    [Fact]
    public void The_vendor_and_advertising_ids_are_made_once_per_install_and_differ()
    {
        var vendor = InstallIds.VendorId;
        var advertising = AdvertisingIdClient.GetAdvertisingIdInfo().GetId();

        Assert.True(Guid.TryParse(vendor, out _));
        Assert.Equal(vendor, InstallIds.VendorId);
        Assert.Equal(advertising, AdvertisingIdClient.GetAdvertisingIdInfo().GetId());
        Assert.NotEqual(vendor, advertising);

        // Deleting the file acts as a reinstall: the next read must make a new id, so no copy held
        // in memory may outlive the file.
        File.Delete(Path.Combine(Application.DataPath, InstallIds.VENDOR_ID_FILE));
        Assert.NotEqual(vendor, InstallIds.VendorId);
    }

    [Fact]
    public void The_advertising_id_can_be_all_zeros_or_throw()
    {
        StandInSettings.Current.AdvertisingId = EAdvertisingIdMode.Zeros;
        // In this mode the id comes together with limited tracking switched on, so both are
        // compared as one pair.
        Assert.Equal((AdvertisingIdClient.ZERO_ID, true), (AdvertisingIdClient.GetAdvertisingIdInfo().Id, AdvertisingIdClient.GetAdvertisingIdInfo().IsLimitAdTrackingEnabled));

        StandInSettings.Current.AdvertisingId = EAdvertisingIdMode.Throws;
        Assert.Throws<InvalidOperationException>(AdvertisingIdClient.GetAdvertisingIdInfo);
    }
}
