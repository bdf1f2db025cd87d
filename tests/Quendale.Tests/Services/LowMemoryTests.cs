/*
 * Stages one state after another from a small catalog, raises the platform's low-memory signal and
 * checks which assets survive. The catalog's reference counts link the steps: staging a state
 * takes references, leaving it gives them back, and cleanup unloads what has none left. The Finish
 * helpers run frames until a staging task ends, since the test itself has to drive the game loop.
 */
using Engine.Content;
using Engine.Core;
using Engine.Platform;
using Modules.Adrressables;
using Modules.MasterControl;
using Quendale.Tests.Game;

namespace Quendale.Tests.Services;

/// <summary>The hub's low-memory handler lets go of the content no state holds any more, and keeps what the staged state holds.</summary>
public sealed class LowMemoryTests : GameTest
{
    [Fact]
    public void LowMemoryUnloadsTheAssetsOfTheStateLeftBehindAndKeepsTheCurrentOnes()
    {
        WriteContent("staged/home.txt", "home");
        WriteContent("staged/shared.txt", "shared");
        WriteContent("staged/round.txt", "round");
        WriteContent("catalog.json", """
            { "assets": [
              { "key": "home", "path": "staged/home.txt", "labels": ["home"] },
              { "key": "shared", "path": "staged/shared.txt", "labels": ["home", "round"] },
              { "key": "round", "path": "staged/round.txt", "labels": ["round"] }
            ] }
            """);
        var services = new SceneObject("Services");
        new SceneObject("Firebase", services).AddComponent(new FireBaseManager());
        var hub = (MasterControl)services.AddComponent(new MasterControl());
        var manager = Place(new AddressableManager());
        var stager = Finish(manager.GetResourceStager(State("home")));
        // Moving on to "round" releases "home", while "shared" carries both labels and stays held.
        // "home" is now unused but still loaded, hence the count of 1.
        Finish(stager.StageForStateAsync(State("round").entry, null, CancellationToken.None));
        Assert.Equal(1, manager.Catalog.UnusedCount);

        Application.RaiseLowMemory();

        Assert.Equal(1, hub.LowMemoryCleanups);
        Assert.Equal(0, manager.Catalog.UnusedCount);
        Assert.Equal(["shared", "round"], new[] { "home", "shared", "round" }.Where(k => stager.GetAsset<TextAsset>(k) != null));
        // "shared" counts 1 and not 2, because the first state's reference went when that state
        // was left.
        Assert.Equal([0, 1, 1], new[] { "home", "shared", "round" }.Select(manager.Catalog.ReferenceCount));
    }

    private static StateResourceMap State(string label) => new() { entry = new() { labels = [label] } };

    private T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    private void Finish(Task task)
    {
        Scope.StepUntil(() => task.IsCompleted);
        // StepUntil can return with the task unfinished; this check fails then, before GetResult
        // would block. GetResult also rethrows a staging error as itself, not wrapped.
        Assert.True(task.IsCompleted, "the staging did not end");
        task.GetAwaiter().GetResult();
    }
}
