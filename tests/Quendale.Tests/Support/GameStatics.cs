using Modules.MasterControl;

namespace Quendale.Tests;

/// <summary>Puts the game's class-level state back to its start: the framework's, the hub's and the analytics manager's.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        FrameworkState.ResetForTests();
        MasterControl.ResetForTests();
        FireBaseManager.ResetForTests();
    }
}
