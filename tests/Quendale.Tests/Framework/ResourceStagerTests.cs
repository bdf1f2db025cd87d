/*
 * Tests how the stager moves between states: it finds the keys that a state's labels select,
 * acquires the ones it lacks, and then releases the ones no longer wanted. The constructor writes
 * four small text assets and a catalog, where "first" selects a and b, "second" selects b and c,
 * and r has no label. Start begins the work, Finish runs frames until it ends, and Counts shows
 * the catalog's references, for example "a1 b1 c0". Several stagers can share one catalog, so its
 * counts are totals over them.
 */
using Engine.Content;
using Modules.Adrressables;

namespace Quendale.Tests.Framework;

public sealed class ResourceStagerTests : FrameworkTest
{
    private readonly ContentCatalog _catalog;
    private readonly ResourceStager _stager;

    public ResourceStagerTests()
    {
        foreach (var key in new[] { "a", "b", "c", "r" })
        {
            WriteContent($"staged/{key}.txt", key);
        }

        WriteContent("catalog.json", """
            { "assets": [
              { "key": "a", "path": "staged/a.txt", "labels": ["first"] },
              { "key": "b", "path": "staged/b.txt", "labels": ["first", "second"] },
              { "key": "c", "path": "staged/c.txt", "labels": ["second"] },
              { "key": "r", "path": "staged/r.txt", "labels": [] }
            ] }
            """);
        _catalog = new ContentCatalog(new ContentStore());
        _stager = new ResourceStager(_catalog);
    }

    private static StateResourceMap.StateEntry State(params string[] labels) => new() { labels = labels };

    /// <summary>Starts game work on the main thread's context, as a frame would.</summary>
    private T Start<T>(Func<T> start)
    {
        // Must come before the call, so that awaits inside the work resume through the runtime,
        // which Finish steps frame by frame.
        Runtime.MakeCurrent();
        return start();
    }

    /// <summary>Runs frames until the task ends (a bounded number), then surfaces its outcome.</summary>
    private void Finish(Task task, Action? eachFrame = null)
    {
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++)
        {
            Runtime.Step();
            eachFrame?.Invoke();
        }

        Assert.True(task.IsCompleted, "the work did not end within 100 frames");
        // GetResult rethrows the task's own exception instead of an AggregateException, which lets
        // the cancellation test catch OperationCanceledException.
        task.GetAwaiter().GetResult();
    }

    private void Acquire(string key) => Finish(Start(() => _stager.AcquireAsync(key, CancellationToken.None)));

    private List<float> Stage(StateResourceMap.StateEntry state, Action? eachFrame = null)
    {
        var progress = new RecordingProgress();
        Finish(Start(() => _stager.StageForStateAsync(state, progress, CancellationToken.None)), eachFrame);
        return progress.Reports;
    }

    /// <summary>
    /// Leaves out r, whose count is checked by itself where residents matter.
    /// </summary>
    private string Counts() => string.Join(" ", new[] { "a", "b", "c" }.Select(k => $"{k}{_catalog.ReferenceCount(k)}"));

    [Fact]
    public void Moving_to_a_state_that_shares_a_key_loads_the_new_key_first_and_then_releases_the_old()
    {
        // Two keys are new, so progress is 1/2 and then 2/2.
        Assert.Equal([0.5f, 1f], Stage(State("first")));
        Assert.Equal("a1 b1 c0", Counts());

        var countsSeen = new List<string>();
        // Key b is already held and c is the only one to load, so a single report of 1 is
        // expected. The counts are sampled after each frame to see the states in between.
        Assert.Equal([1f], Stage(State("second"), () => countsSeen.Add(Counts())));

        Assert.Equal("a0 b1 c1", Counts());
        Assert.All(countsSeen, seen => Assert.Contains("b1", seen, StringComparison.Ordinal));
        // The moment when old and new keys are held together. It would be missing if a were
        // released before c had loaded.
        Assert.Contains("a1 b1 c1", countsSeen);
        Assert.Null(_stager.GetAsset<TextAsset>("a"));
        Assert.Equal("c", _stager.GetAsset<TextAsset>("c")!.Text);
    }

    [Fact]
    public void Staging_the_same_state_again_acquires_nothing_and_only_reloads_its_residents()
    {
        var state = State("first");
        state.residentAssets = ["r"];
        Stage(state);

        // No report comes, because a and b are still held and residents do not count towards
        // progress.
        Assert.Empty(Stage(state));

        Assert.Equal("a1 b1 c0", Counts());
        // One reference from each of the two stagings. The resident is loaded through the catalog
        // but is not among the assets GetAsset can give.
        Assert.Equal(2, _catalog.ReferenceCount("r"));
        Assert.Null(_stager.GetAsset<TextAsset>("r"));
    }

    [Fact]
    public void A_state_whose_labels_find_nothing_releases_everything_and_reports_nothing()
    {
        Stage(State("first"));

        Assert.Empty(Stage(State("nothing-has-this")));
        // An entry with no labels behaves like one whose labels match nothing.
        Assert.Empty(Stage(State()));

        Assert.Equal("a0 b0 c0", Counts());
    }

    [Fact]
    public void A_key_held_twice_stays_loaded_until_its_second_release()
    {
        Acquire("a");
        Acquire("a");

        _stager.Release("a");
        Assert.Equal("a", _stager.GetAsset<TextAsset>("a")!.Text);
        Assert.Null(_stager.GetAsset<Engine.Audio.AudioClip>("a"));

        _stager.Release("a");
        // One release more than there were acquires; the count must stop at 0.
        _stager.Release("a");
        Assert.Null(_stager.GetAsset<TextAsset>("a"));
        Assert.Equal(0, _catalog.ReferenceCount("a"));
    }

    [Fact]
    public void DisposeAll_lets_go_of_each_key_once_and_leaves_other_holders_alone()
    {
        var other = new ResourceStager(_catalog);
        Finish(Start(() => other.AcquireAsync("a", CancellationToken.None)));
        Stage(State("first"));
        // Now this stager holds a twice, through the state and by hand. The a1 expected after
        // DisposeAll is the other stager's reference alone.
        Acquire("a");

        _stager.DisposeAll();

        Assert.Equal("a1 b0 c0", Counts());
        Assert.Null(_stager.GetAsset<TextAsset>("b"));
        // Both keys load afresh, which shows that the stager can be used again after DisposeAll
        // and has forgotten its state.
        Assert.Equal([0.5f, 1f], Stage(State("first")));
    }

    [Fact]
    public void A_cancelled_staging_releases_what_it_acquired_and_keeps_the_old_state()
    {
        Stage(State("second"));
        using var cancel = new CancellationTokenSource();
        // Cancels inside the first report. With b and c already held, a is the only key to load,
        // so the cancel lands after a was acquired and before the new state is taken over.
        var progress = new RecordingProgress { OnReport = _ => cancel.Cancel() };

        var task = Start(() => _stager.StageForStateAsync(State("first", "second"), progress, cancel.Token));

        Assert.ThrowsAny<OperationCanceledException>(() => Finish(task));
        Assert.Equal([1f], progress.Reports);
        Assert.Equal("a0 b1 c1", Counts());
        // The same state reports its one load again, so the cancelled attempt was not remembered
        // as staged.
        Assert.Equal([1f], Stage(State("first", "second")));
        Assert.Equal("a1 b1 c1", Counts());
    }
}
