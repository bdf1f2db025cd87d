/*
 * Tests SceneObject.Instantiate, which copies an object with its children and components, and
 * checks that destroyed objects count as dead. Holder carries the kinds of field a copy has to
 * treat differently: references to objects and components, lists of either references or plain
 * values, and a counter.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class InstantiateTests
{
    private sealed class Holder : Component
    {
        public SceneObject? Target;
        public Holder? Other;
        public List<SceneObject> Targets = [];
        public List<string> Words = [];
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    public InstantiateTests() => _ = new Runtime(fixedDelta: 0.1);

    [Fact]
    public void CopyIsDeepAndReferencesInsideTheTreeAreRemapped()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("row");
        var label = new SceneObject("label", template);
        label.SetActive(false);
        var holder = template.AddComponent<Holder>();
        var inner = label.AddComponent<Holder>();
        holder.Target = label;
        holder.Other = inner;
        // One target lies inside the copied tree and one outside. The copy must point to its own
        // label but keep the reference to the same outside object.
        holder.Targets = [label, outside];
        holder.Words = ["a"];
        template.Rect.SizeDelta = new(300, 40);

        var parent = new SceneObject("list");
        var copy = SceneObject.Instantiate(template, parent);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyLabel = copy.Child("label");

        Assert.Same(parent, copy.Parent);
        Assert.NotSame(label, copyLabel);
        Assert.False(copyLabel.ActiveSelf);
        Assert.Same(copyLabel, copyHolder.Target);
        Assert.Same(copyLabel.GetComponent<Holder>(), copyHolder.Other);
        Assert.Equal([copyLabel, outside], copyHolder.Targets);
        // Adding to the copy's list must leave the template's list alone, so the list itself has
        // to be copied.
        copyHolder.Words.Add("b");
        Assert.Equal(["a"], holder.Words);
        Assert.Equal(new(300, 40), copy.Rect.SizeDelta);
        // The template woke once, so its counter is 1. The copy takes over that 1 and then gets
        // its own Awake, which makes 2.
        Assert.Equal(holder.Awakes + 1, copyHolder.Awakes);
        Assert.True(copyHolder.IsActiveAndEnabled);
    }

    [Fact]
    public void DestroyedObjectsAreNotAlive()
    {
        var o = new SceneObject("o");
        var child = new SceneObject("child", o);
        var c = child.AddComponent<Holder>();
        // Destroying the parent also ends its child and the child's component, and a dead object
        // cannot serve as a template.
        o.Destroy();
        Assert.False(child.IsAlive);
        Assert.False(c.IsAlive);
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(o));
    }
}
