/*
 * Runs the built scene for two simulated seconds, then requires no errors and two expected canvas
 * objects.
 */
namespace Quendale.Tests.Game.Screens;

public sealed class GameSceneTests : SceneTest
{
    [Fact]
    public void TheSceneBuildsAndRunsWithoutErrors()
    {
        Runtime.Run(2, 0.1);
        Assert.Empty(Errors);
        Assert.NotNull(Ui.Find("Canvas/Screens"));
        Assert.NotNull(Ui.Find("Canvas/GameBlockCastPanel/BlockCast"));
    }
}
