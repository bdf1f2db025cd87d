/*
 * Checks the file operations that guard saved data: whole-file replacement, unique temporary
 * names, removal of leftover temporary files, and the lock on the data folder. Each test works in
 * its own temporary folder, which Dispose removes.
 */
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AWriteReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var path = _folder.File("nested/notifications.json");
        // The "nested" folder doesn't exist yet, so the write has to create it.
        AtomicFile.Write(path, "old"u8);
        AtomicFile.Write(path, "new and longer"u8);

        Assert.Equal("new and longer", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder.File("nested")));
    }

    [Fact]
    public void TwoWritersNeverShareATemporaryName()
    {
        var target = _folder.File("preferences.json");

        var names = Enumerable.Range(0, 1000).Select(_ => AtomicFile.TemporaryName(target)).ToHashSet();

        Assert.Equal(1000, names.Count);
        // The process id in the name keeps processes apart; the part after it keeps writes within
        // one process apart.
        Assert.All(names, n => Assert.StartsWith(target + $".{Environment.ProcessId}-", n, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, new[] { "preferences.json.12-0123456789abcdef.tmp", "native-prefs.json.7-fedcba9876543210.tmp" }, new[] { "notes.tmp", "preferences.json", "preferences.json.corrupt-20250101T000000Z", "a.json.12-short.tmp" })]
    [InlineData("preferences.json", new[] { "preferences.json.12-0123456789abcdef.tmp", "preferences.json.tmp" }, new[] { "native-prefs.json.7-fedcba9876543210.tmp", "notes.tmp" })]
    public void LeftoversOfKilledWritesGoAndNothingElse(string? fileName, string[] leftovers, string[] others)
    {
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(_folder.File(name), name);
        }

        // With no file name, leftovers of different files go, but only those ending in a process
        // id, a dash, 16 hex digits and ".tmp"; "a.json.12-short.tmp" stays. With a name, only
        // that file's leftovers go, including the plain "preferences.json.tmp".
        AtomicFile.RemoveLeftovers(_folder.Path, fileName);

        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheDataFolderHasOneHolderUntilItLetsGo()
    {
        var folder = _folder.File("data");
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            // A folder already held gives null and not an exception, even within the same process.
            Assert.Null(DataFolderLock.TryTake(folder));
        }

        using var next = DataFolderLock.TryTake(folder);
        Assert.NotNull(next);
        // This path runs through the lock file, and a folder can't be created beneath a file. Such
        // a failure throws, so callers can tell it from a folder that is merely held.
        var blocked = Assert.Throws<IOException>(() => DataFolderLock.TryTake(Path.Combine(folder, DataFolderLock.FILE_NAME, "inside")));
        Assert.StartsWith("the folder cannot be created", blocked.Message, StringComparison.Ordinal);
    }
}
