/*
 * Exercises the object pool from fetch to reuse. Get copies a template or takes a copy back off
 * that template's stack, and setting a copy inactive is what puts it there. The constructor builds
 * a new template and two parents for each test, while the pools are reached through the manager's
 * singleton. The last argument of Get decides whether a copy carries ReturnToPool: with true it
 * goes back by itself, with false it does not.
 */
using Engine.Core;
using Modules.Share;

namespace Quendale.Tests.Framework;

public sealed class ObjectPoolingTests : FrameworkTest
{
    private readonly SceneObject _template;
    private readonly SceneObject _list;
    private readonly SceneObject _otherList;

    public ObjectPoolingTests()
    {
        _template = new SceneObject("Row");
        _template.AddComponent<RowProbe>();
        _list = new SceneObject("List");
        _otherList = new SceneObject("Other list");
    }

    private static ObjectPoolingManager Pools => ObjectPoolingManager.Instance!;

    [Fact]
    public void Fetches_without_returns_make_separate_copies_under_the_parent()
    {
        var first = Pools.Get(_template, _list, false);
        var second = Pools.Get(_template, _list, false);

        Assert.NotSame(first, second);
        Assert.NotSame(_template, first);
        Assert.Equal([first, second], _list.Children);
        Assert.Null(first.GetComponent<ReturnToPool>());
    }

    [Fact]
    public void A_returned_copy_comes_back_active_under_its_old_parent()
    {
        var row = Pools.Get(_template, _list, true);
        row.SetActive(false);

        // Asks with a different parent on purpose: a reused copy is not moved, so the parent
        // argument counts only when a new copy is made.
        var again = Pools.Get(_template, _otherList, true);

        Assert.Same(row, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(_list, again.Parent);
        Assert.Empty(_otherList.Children);
    }

    [Fact]
    public void Destroyed_copies_on_the_stack_are_skipped_with_a_warning_each()
    {
        var rows = Enumerable.Range(0, 3).Select(_ => Pools.Get(_template, _list, true)).ToList();
        rows.ForEach(r => r.SetActive(false));
        // The rows went back in the order 0, 1, 2, so row 2 is on top. Destroying 2 and 1 makes
        // the next Get pass over two dead entries, with a warning for each, before it reaches row
        // 0.
        rows[2].Destroy();
        rows[1].Destroy();

        var fetched = Pools.Get(_template, _list, true);

        Assert.Same(rows[0], fetched);
        Assert.Equal(["game object with key Row has been destroyed!", "game object with key Row has been destroyed!"], Warnings);
    }

    [Fact]
    public void A_copy_already_in_its_pool_is_handed_out_once()
    {
        var row = Pools.Get(_template, _list, true);
        row.SetActive(false);
        // SetActive(false) has already returned the row, so this is a second add of the same
        // object. If it were stacked twice, both fetches below would give the same row.
        row.GetComponent<ReturnToPool>()!.pool!.AddToPool(row);

        var first = Pools.Get(_template, _list, true);
        var second = Pools.Get(_template, _list, true);

        Assert.Same(row, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Templates_are_told_apart_by_identity_not_by_name()
    {
        // Shares the template's name but is another object, so a pool keyed by name would wrongly
        // hand out the waiting row.
        var twin = new SceneObject("Row");
        var row = Pools.Get(_template, _list, true);
        row.SetActive(false);

        var fromTwin = Pools.Get(twin, _list, true);

        Assert.NotSame(row, fromTwin);
    }

    [Fact]
    public void The_component_form_gives_the_copy_s_component()
    {
        var probe = _template.GetComponent<RowProbe>()!;

        var copy = Pools.Get(probe, _list, false);

        Assert.NotNull(copy);
        Assert.NotSame(probe, copy);
        Assert.Same(_list, copy.SceneObject.Parent);
    }
}
