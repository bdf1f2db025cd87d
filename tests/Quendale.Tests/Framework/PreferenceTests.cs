/*
 * Checks the launch counter, the first-interstitial flag and the wiping of stored data. Values are
 * written or read back through Preferences under their raw keys, so the tests also pin the key
 * names that saved data depends on. The wipe is run with saves that work and saves that fail,
 * through the switchable store.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.Share;

namespace Quendale.Tests.Framework;

public sealed class PreferenceTests : FrameworkTest
{
    [Fact]
    public void Launches_are_counted_one_at_a_time_from_zero()
    {
        Assert.Equal(0, PrefInfo.OpenCount);

        PrefInfo.OpenGame();
        PrefInfo.OpenGame();

        Assert.Equal(2, PrefInfo.OpenCount);
        Assert.Equal(2, Preferences.GetInt("OPEN_COUNT"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_first_interstitial_flag_is_on_only_for_a_stored_one(int? stored, bool expected)
    {
        if (stored is { } value)
        {
            // The null row skips this write, so a missing key is tested apart from a stored 0.
            Preferences.SetInt("StartShowInterAd", value);
        }

        Assert.Equal(expected, PrefInfo.IsStartShowInterAd());
        PrefInfo.StartShowInterAd();
        Assert.True(PrefInfo.IsStartShowInterAd());
    }

    [Theory]
    [InlineData(false, ELogLevel.Info, "Clear Succeeded:files has been removed.")]
    [InlineData(true, ELogLevel.Error, "Clear failed")]
    public void ClearData_wipes_the_store_and_logs_what_really_happened(bool failSaves, ELogLevel level, string message)
    {
        Preferences.SetInt("OPEN_COUNT", 4);
        Store.FailSaves = failSaves;
        var manager = new SceneObject("Development").AddComponent<DevelopementManager>();

        manager.ClearData();

        Assert.Same(manager, DevelopementManager.Instance);
        Assert.True(manager.IsTrackAdRevenue);
        // Holds in both rows: a failed save changes the log entry, but the key is gone from memory
        // either way.
        Assert.False(Preferences.HasKey("OPEN_COUNT"));
        var entry = Assert.Single(Logs.Entries);
        Assert.Equal(level, entry.Level);
        Assert.StartsWith(message, entry.Message, StringComparison.Ordinal);
    }
}
