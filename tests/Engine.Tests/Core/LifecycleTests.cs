/*
 * Pins down the order in which components get their lifecycle callbacks, and how active state and
 * failures affect it. Tests build SceneObjects, attach CallLog components through AddLogged and
 * advance frames with _runtime.Step(). The components of a test write to one list, which is then
 * compared with the expected calls. Awake and OnEnable come while the component is being added,
 * whereas Start and Update need a step. The last tests cover lookup in the scene and the order of
 * siblings.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);

    /// <summary>
    /// Each row pairs a name, matched by the switch in the test below, with the full list of calls
    /// expected. The comparison is exact, so a surplus call fails as surely as a missing one.
    /// </summary>
    public static TheoryData<string, string[]> BuildingSteps => new()
    {
        // Awake then OnEnable at once; Start waits for the first frame, after every Awake of the build.
        { "add-two-then-frame", ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"] },
        // An object built inactive gets Awake only; activation brings OnEnable and, next frame, Start.
        { "inactive-then-activate", ["a.Awake", "a.OnEnable", "a.Start", "a.Update"] },
        // Disabling the component alone stops Update without touching the object.
        { "disable-component", ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable"] },
        // Destroy: OnDisable before OnDestroy; nothing after.
        { "destroy", ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable", "a.OnDestroy"] },
        // Quit: every live component hears it, then no callback runs at all.
        { "quit", ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Pause(True)", "a.Pause(False)", "a.Quit"] },
    };

    [Theory]
    [MemberData(nameof(BuildingSteps))]
    public void LifecycleCallsComeInOrder(string steps, string[] expected)
    {
        var calls = new List<string>();
        using var _ = Log.Capture();
        switch (steps)
        {
            case "add-two-then-frame":
            {
                var o = new SceneObject("o");
                AddLogged(o, "a", calls);
                AddLogged(o, "b", calls);
                _runtime.Step();
                break;
            }

            case "inactive-then-activate":
            {
                var o = new SceneObject("o");
                o.SetActive(false);
                AddLogged(o, "a", calls);
                // This step falls while the object is inactive and must add nothing. Start and
                // Update come only from the step after activation.
                _runtime.Step();
                o.SetActive(true);
                _runtime.Step();
                break;
            }

            case "disable-component":
            {
                var a = AddLogged(new SceneObject("o"), "a", calls);
                _runtime.Step();
                a.Enabled = false;
                // An extra frame after disabling shows that no second Update arrives.
                _runtime.Step();
                break;
            }

            case "destroy":
            {
                var o = new SceneObject("o");
                AddLogged(o, "a", calls);
                _runtime.Step();
                o.Destroy();
                _runtime.Step();
                Assert.False(o.IsAlive);
                break;
            }

            case "quit":
            {
                var o = new SceneObject("o");
                AddLogged(o, "a", calls);
                _runtime.Step();
                _runtime.SetPaused(true);
                _runtime.SetPaused(false);
                _runtime.Quit();
                // Neither this step nor the deactivation after it may add a call. Without the
                // quit, they would bring an Update and an OnDisable.
                _runtime.Step();
                o.SetActive(false);
                break;
            }
        }

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void StartRunsAfterEveryAwakeOfTheBuild()
    {
        var order = new List<string>();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        AddLogged(root, "r", order);
        AddLogged(child, "c", order);
        _runtime.Step();
        // The child is added after the root, yet its Awake must precede the root's Start, so Start
        // can rely on the whole build being awake.
        Assert.True(order.IndexOf("r.Start") > order.IndexOf("c.Awake"));
    }

    [Fact]
    public void AncestorToggleRunsOnlyTheSubtreeWhoseStateChanges()
    {
        var calls = new List<string>();
        var root = new SceneObject("root");
        var shown = new SceneObject("shown", root);
        var hidden = new SceneObject("hidden", root);
        hidden.SetActive(false);
        AddLogged(root, "root", calls);
        AddLogged(shown, "shown", calls);
        AddLogged(hidden, "hidden", calls);
        // Drops the calls made while building, so that the lists below hold only what the toggles
        // cause.
        calls.Clear();

        root.SetActive(false);
        // The hidden object was inactive already, so its state does not change and it hears
        // nothing.
        Assert.Equal(["root.OnDisable", "shown.OnDisable"], calls);
        Assert.False(shown.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on. ActiveInHierarchy also depends on
        // the ancestors, which is how shown can return with the root while hidden stays off.
        Assert.True(shown.ActiveSelf);

        calls.Clear();
        root.SetActive(true);
        Assert.Equal(["root.OnEnable", "shown.OnEnable"], calls);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void AnExceptionInOneCallbackLeavesTheOthersRunning()
    {
        using var capture = Log.Capture();
        var calls = new List<string>();
        var o = new SceneObject("o");
        var bad = AddLogged(o, "bad", calls);
        // Throws from inside the callback, after CallLog has noted the call, so the failing calls
        // still appear in the list.
        bad.OnCall = (_, call) =>
        {
            if (call is "Update" or "Start")
            {
                throw new InvalidOperationException("boom");
            }
        };
        AddLogged(o, "good", calls);

        _runtime.Step();
        _runtime.Step();

        Assert.Equal(2, calls.Count(c => c == "good.Update"));
        Assert.Equal(2, calls.Count(c => c == "bad.Update"));
        // One failed Start and two failed Updates over two frames make three errors. A Start that
        // throws is therefore not tried again, and it does not keep Update from running.
        Assert.Equal(3, capture.Messages(ELogLevel.Error).Count(m => m.Contains("boom")));
    }

    [Fact]
    public void FindFirstSeesActiveObjectsOnly()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var hiddenLog = hidden.AddComponent<CallLog>();
        var parent = new SceneObject("parent");
        var shown = new SceneObject("shown", parent).AddComponent<CallLog>();

        Assert.Same(shown, Scene.FindFirst<CallLog>());
        // Deactivating the parent is enough to hide shown from the search, although its own switch
        // is still on.
        parent.SetActive(false);
        Assert.Null(Scene.FindFirst<CallLog>());
        hidden.SetActive(true);
        Assert.Same(hiddenLog, Scene.FindFirst<CallLog>());
    }

    [Fact]
    public void SetAsLastSiblingMovesToTheEnd()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        _ = new SceneObject("b", root);
        a.SetAsLastSibling();
        Assert.Equal(["b", "a"], root.Children.Select(c => c.Name));
        Assert.Equal(1, a.SiblingIndex);
    }

    private static CallLog AddLogged(SceneObject o, string tag, List<string> calls)
    {
        // The list and tag are set before the component is added, because Awake and OnEnable run
        // during AddComponent and would otherwise go unseen into the component's own default list.
        var log = new CallLog { Calls = calls, Tag = tag };
        o.AddComponent(log);
        return log;
    }
}
