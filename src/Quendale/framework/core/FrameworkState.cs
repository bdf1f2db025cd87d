using Modules.Share;

/// <summary>
/// Puts every piece of class-level framework state back to its start: the bus tables, the
/// singleton caches and flags, the data modules and the cached id configuration. For tests,
/// which run many games in one process.
/// </summary>
internal static class FrameworkState
{
    internal static void ResetForTests()
    {
        MessageSystem.ResetForTests();
        SingletonState.ResetAll();
        DataPlayer.ResetForTests();
        Game.SDK.ConfigHandler.ResetForTests();
        DevelopementManager.ResetForTests();
    }
}
