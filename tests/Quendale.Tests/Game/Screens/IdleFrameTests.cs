namespace Quendale.Tests.Game.Screens;

/// <summary>What a frame of the idle home screen costs the garbage collector once the game has settled.</summary>
public sealed class IdleFrameTests : SceneTest
{
    [Fact]
    public void The_idle_home_screen_allocates_nothing_and_collects_nothing()
    {
        // As at a player's launch, the banner finds its fill (a failing banner retries, which is work, not idling).
        global::Sdk.Settings.StandInSettings.Current.Ads.Banner.FillRate = 1;
        Runtime.Run(60.0, 1.0 / 60);
        Assert.NotNull(global::Sdk.Ads.AdScreen.Banner);

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Runtime.Run(1.0, 1.0 / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        var collections = GC.CollectionCount(0);
        Runtime.Run(60.0, 1.0 / 60);
        Assert.Equal(collections, GC.CollectionCount(0));
    }
}
