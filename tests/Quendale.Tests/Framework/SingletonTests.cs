/*
 * Pins the life of a singleton manager: found in the scene or created on first access, reused
 * afterwards, and null with a warning once its type has shut down. ProbeManager asks for its own
 * instance during Awake, and OtherProbeManager shows that shutdown is kept per type.
 * Runtime.Scene.Roots tells whether an access created a new holder object.
 */
using Engine.Core;

namespace Quendale.Tests.Framework;

public sealed class SingletonTests : FrameworkTest
{
    private const string WARNING = "[Singleton] Instance 'Quendale.Tests.Framework.ProbeManager' already destroyed. Returning null.";

    [Fact]
    public void Without_one_in_the_scene_the_first_access_creates_one_named_object_and_later_accesses_reuse_it()
    {
        var first = ProbeManager.Instance;
        var second = ProbeManager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        var holder = Assert.Single(Runtime.Scene.Roots);
        Assert.Equal("Quendale.Tests.Framework.ProbeManager (Singleton)", holder.Name);
        // Awake runs while the first access is still creating the object, and must already see
        // that same instance instead of starting a second one.
        Assert.Same(first, first.SeenInAwake);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_instance_in_the_scene_is_used_only_while_its_object_is_active(bool active, bool used)
    {
        var placed = new SceneObject("Managers").AddComponent<OtherProbeManager>();
        placed.SceneObject.SetActive(active);

        var instance = OtherProbeManager.Instance;

        Assert.Equal(used, ReferenceEquals(placed, instance));
        // An inactive manager is not found, so the access creates its own holder beside
        // "Managers", making two roots.
        Assert.Equal(used ? 1 : 2, Runtime.Scene.Roots.Count);
    }

    [Theory]
    [InlineData("destroy the instance")]
    [InlineData("destroy another instance")]
    [InlineData("quit")]
    public void After_shutdown_every_access_warns_and_gives_null(string shutdown)
    {
        var instance = ProbeManager.Instance!;
        switch (shutdown)
        {
            case "destroy the instance":
                instance.SceneObject.Destroy();
                break;
            case "destroy another instance":
                // The first instance is still alive here; destroying a stray of the same type is
                // enough to shut the type down.
                new SceneObject("Stray").AddComponent<ProbeManager>().SceneObject.Destroy();
                break;
            default:
                Runtime.Quit();
                break;
        }

        Assert.Null(ProbeManager.Instance);
        // The repeat shows that the warning comes on each access, not just the first.
        Assert.Null(ProbeManager.Instance);
        Assert.Equal([WARNING, WARNING], Warnings);
    }

    [Fact]
    public void Shutting_down_one_type_leaves_the_others_working()
    {
        var other = OtherProbeManager.Instance;

        ProbeManager.Instance!.SceneObject.Destroy();

        Assert.Null(ProbeManager.Instance);
        Assert.Same(other, OtherProbeManager.Instance);
    }
}
