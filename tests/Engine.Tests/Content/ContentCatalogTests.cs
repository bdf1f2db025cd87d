/*
 * Tests ContentCatalog against a temporary content folder and, at the end, against the shipped
 * catalog. Loads are asynchronous: LoadAsync returns a handle at once, and the handle completes
 * during a later _runtime.Step(), so tests step before they read a result. Each LoadAsync takes a
 * hold on its key and Release gives one back. When no holds remain the asset is no longer handed
 * out, yet it stays in memory until UnloadUnused.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Platform;
using Engine.Timing;

namespace Engine.Tests.Content;

public sealed class ContentCatalogTests : IDisposable
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);
    private readonly TempContent _content = new();
    private readonly ContentCatalog _catalog;

    public ContentCatalogTests()
    {
        // The entries cover three cases: a key with its own path, a key that doubles as the path,
        // and a repeated key whose first entry must win. loose.txt exists on disk but is not
        // listed.
        _content
            .Write("catalog.json", """
                { "assets": [
                  { "key": "intro", "path": "text/intro.txt", "labels": ["home", "common"] },
                  { "key": "text/rules.txt", "labels": ["rules", "common"] },
                  { "key": "intro", "path": "text/other.txt", "labels": ["home"] }
                ] }
                """)
            .Write("text/intro.txt", "Welcome")
            .Write("text/rules.txt", "Be sneaky")
            .Write("loose.txt", "not in the catalog");
        _catalog = new ContentCatalog(_content.Store);
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("home", new[] { "intro" })]
    [InlineData("common", new[] { "intro", "text/rules.txt" })]
    [InlineData("nowhere", new string[0])]
    public void LabelsFindTheirLocationsInCatalogOrder(string label, string[] keys)
    {
        // The capture starts after the constructor has built the catalog, yet it sees the
        // duplicate warning, so the catalog file is read on first use and not on construction.
        using var log = Log.Capture();
        Assert.Equal(keys, _catalog.LocationsForLabel(label).Select(l => l.PrimaryKey));
        Assert.Equal("text/intro.txt", _catalog.Locate("intro")?.Path);
        Assert.True(log.Contains(ELogLevel.Warning, "listed twice"));
    }

    [Fact]
    public void ALoadCompletesOnALaterFrameAndResumesInsideIt()
    {
        var resumedOn = -1;
        string? text = null;
        // An async void method runs up to its await and then returns to the test. The rest runs
        // inside the Step below, which is why resumedOn records frame 1.
        async void Load()
        {
            var asset = (TextAsset)await _catalog.LoadAsync("intro");
            text = asset.Text;
            resumedOn = Time.FrameCount;
        }

        Load();
        Assert.False(_catalog.LoadAsync("intro").IsDone);
        Assert.Null(_catalog.GetAsset<TextAsset>("intro"));

        _runtime.Step();

        Assert.Equal(("Welcome", 1), (text, resumedOn));
        Assert.Equal("Welcome", _catalog.GetAsset<TextAsset>("intro")?.Text);
        // Asking for a loaded key as the wrong type gives null and does not throw.
        Assert.Null(_catalog.GetAsset<Picture>("intro"));
    }

    [Fact]
    public void HoldsAreCountedAndTheLastReleaseLetsGo()
    {
        var first = _catalog.LoadAsync("text/rules.txt");
        var second = _catalog.LoadAsync("text/rules.txt");
        _runtime.Step();

        Assert.Same(first, second);
        Assert.Equal(2, _catalog.ReferenceCount("text/rules.txt"));

        // Two loads took two holds, so after one release the asset is still available.
        _catalog.Release("text/rules.txt");
        Assert.Equal("Be sneaky", _catalog.GetAsset<TextAsset>("text/rules.txt")?.Text);

        _catalog.Release("text/rules.txt");
        // Releasing a key with no holds, or one never loaded, changes nothing: the count stays at
        // 0 and does not go negative.
        _catalog.Release("text/rules.txt");
        _catalog.Release("never-held");
        Assert.Equal(0, _catalog.ReferenceCount("text/rules.txt"));
        Assert.False(first.IsValid);
        Assert.Null(first.Result);
        Assert.Null(_catalog.GetAsset<TextAsset>("text/rules.txt"));

        var again = _catalog.LoadAsync("text/rules.txt");
        // The first handle is already invalid. Releasing it must not take away the hold that the
        // new handle has on the same key.
        _catalog.Release(first);
        Assert.Equal(1, _catalog.ReferenceCount("text/rules.txt"));
        Assert.NotSame(first, again);
    }

    [Fact]
    public void AReleasedAssetStaysInMemoryUntilUnusedAssetsAreUnloaded()
    {
        var first = _catalog.LoadAsync("intro");
        var held = _catalog.LoadAsync("text/rules.txt");
        _runtime.Step();
        var intro = first.Result;
        _catalog.Release("intro");
        // Changing the file on disk shows where a later load gets its text: the old text means
        // memory, the new text means the file was read again.
        _content.Write("text/intro.txt", "Welcome back");

        // Staged again before any unload: the same asset, not the changed file.
        var again = _catalog.LoadAsync("intro");
        // Even an asset still in memory completes on a later frame, so callers see the same timing
        // either way.
        Assert.False(again.IsDone);
        _runtime.Step();
        Assert.Same(intro, again.Result);
        _catalog.Release("intro");
        Assert.Equal(1, _catalog.UnusedCount);

        // Only intro has no holds. The rules are still held, so unloading must leave them alone.
        Assert.Equal(1, _catalog.UnloadUnused());

        Assert.Equal(0, _catalog.UnusedCount);
        Assert.Equal("Be sneaky", _catalog.GetAsset<TextAsset>("text/rules.txt")?.Text);
        var reread = _catalog.LoadAsync("intro");
        _runtime.Step();
        Assert.Equal("Welcome back", ((TextAsset)reread.Result!).Text);
        Assert.True(held.IsValid);
    }

    [Fact]
    public void AKeyReleasedWhileLoadingGivesNoAsset()
    {
        var handle = _catalog.LoadAsync("intro");
        // The release comes before the frame that would finish the load. The handle still
        // completes, so anything awaiting it is not left hanging, but it carries no asset.
        _catalog.Release("intro");
        _runtime.Step();

        Assert.True(handle.IsDone);
        Assert.Null(handle.Result);
    }

    [Fact]
    public void KeysOutsideTheCatalogLoadAsPathsAndMissingOnesAsEmptyAssets()
    {
        using var log = Log.Capture();
        var loose = _catalog.LoadAsync("loose.txt");
        var missing = _catalog.LoadAsync("gone.txt");
        _runtime.Step();

        Assert.Equal("not in the catalog", ((TextAsset)loose.Result!).Text);
        Assert.True(((TextAsset)missing.Result!).IsEmpty);
        // Only the missing file logs an error; loading an unlisted path that exists does not.
        Assert.Contains("gone.txt", Assert.Single(log.Messages(ELogLevel.Error)));
    }

    [Fact]
    public void AMissingCatalogIsEmptyAndLoggedOnce()
    {
        using var log = Log.Capture();
        var catalog = new ContentCatalog(_content.Store, "absent.json");

        Assert.Empty(catalog.LocationsForLabel("home"));
        Assert.Empty(catalog.Locations);
        Assert.Single(log.Messages(ELogLevel.Error));
    }

    [Fact]
    public void TheShippedCatalogNamesFilesThatExist()
    {
        var shipped = new ContentCatalog(RepoContent.Store);

        Assert.NotEmpty(shipped.Locations);
        Assert.All(shipped.Locations, l => Assert.True(RepoContent.Store.Exists(l.Path), l.Path));
    }
}
