/*
 * Checks FilePreferenceStore against real files in a temporary folder: what a second store on the
 * same path reads back, what happens to a file that cannot be read, and how a failed write is
 * reported and tried again. xUnit builds a new instance of the class for each test case, so no
 * case sees another's files. The stores write on each set here, so the tests look at the disk
 * without calling Save first, except where the write is made to fail.
 */
using System.Text.RegularExpressions;
using Engine.Platform;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed partial class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    /// <summary>
    /// Field initialisers run before this body, so the folder exists by the time the path is built.
    /// </summary>
    public FilePreferenceStoreTests() => _path = _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AReopenedStoreHoldsWhatWasWritten()
    {
        // The names hold accents, quotes, a line break and a surrogate pair, and the record is
        // JSON itself, so its text has to be escaped a second time inside the store file.
        var record = Json.ToJson(new SettingsRecord { listPlayers = ["Zoë", "Çağla \"C\"", "字\n😀"] });
        // Only the writing runs under a culture with decimal commas. Had 0.1 been written as
        // "0,1", the reopened store would not give 0.1 back.
        using (CultureScope.CommaDecimals())
        {
            var store = new FilePreferenceStore(_path);
            store.SetInt("OPEN_COUNT", 41);
            store.SetInt("OPEN_COUNT", 42);
            store.SetInt("negative", int.MinValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("whole", 2f);
            store.SetString("record", record);
            store.SetString("gone", "soon");
            store.DeleteKey("gone");
        }

        // Plants a leftover temporary file beside the good one. Opening has to ignore its text and
        // remove it, which the last assertion checks.
        File.WriteAllText(_path + ".tmp", "half a write from a killed run");
        var reopened = new FilePreferenceStore(_path);

        Assert.Equal(42, reopened.GetInt("OPEN_COUNT", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("negative", 0));
        Assert.Equal(0.1f, reopened.GetFloat("volume", 0));
        Assert.Equal(2f, reopened.GetFloat("whole", 0));
        Assert.Equal(0, reopened.GetInt("volume", 0));
        Assert.Equal(record, reopened.GetString("record", null));
        Assert.False(reopened.HasKey("gone"));
        Assert.False(File.Exists(_path + ".tmp"));
    }

    /// <summary>
    /// The cases go from text that is no JSON at all, through a root that is an array, to a
    /// well-formed object with one wrong-typed section or value. Even the last kind has to leave a
    /// copy and an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage, not JSON \u0001\u00ff")]
    [InlineData("{\"ints\":{\"OPEN_COUNT\":3}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":[1]}")]
    [InlineData("{\"ints\":{\"OPEN_COUNT\":\"three\"}}")]
    [InlineData("{\"ints\":{\"OPEN_COUNT\":1.5}}")]
    [InlineData("{\"strings\":{\"name\":7}}")]
    public void AnUnreadableStoreIsMovedAsideAndTheGameStartsFromDefaults(string damaged)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(_path, bytes);
        // Capturing starts before the store is built, because the constructor reads the file and
        // logs the damage.
        using var log = Log.Capture();

        var store = new FilePreferenceStore(_path);
        // This set writes a fresh prefs.json in place of the damaged one, which the last assertion
        // reads back as 1.
        store.SetInt("OPEN_COUNT", 1);

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(CorruptName(), Path.GetFileName(aside));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.True(log.Contains(ELogLevel.Error, aside));
        Assert.Equal(1, new FilePreferenceStore(_path).GetInt("OPEN_COUNT", 0));
    }

    [Fact]
    public void AStoreDamagedTwiceInOneSecondKeepsBothCopies()
    {
        // A copy's name carries a time to the second, so two openings this close together normally
        // ask for the same name. The second copy must not replace the first.
        File.WriteAllText(_path, "first");
        _ = new FilePreferenceStore(_path);
        File.WriteAllText(_path, "second");
        _ = new FilePreferenceStore(_path);

        // GetFiles promises no order, so the texts are sorted before they are compared.
        var copies = Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first", "second"], copies);
    }

    /// <summary>
    /// In the first case a folder sits at the store's own path, in the second a file sits where the
    /// parent folder should be.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "prefs.json", true)]
    [InlineData("blocker/prefs.json", "blocker", false)]
    public void AFailedWriteIsLoggedAndNotReportedAsSaved(string storeName, string blockerName, bool blockerIsFolder)
    {
        // The store is built before the blocker exists, so loading finds nothing wrong and only
        // the write can fail.
        var store = new FilePreferenceStore(_folder.File(storeName));
        var blocker = _folder.File(blockerName);
        if (blockerIsFolder)
        {
            Directory.CreateDirectory(blocker);
        }
        else
        {
            File.WriteAllText(blocker, "");
        }

        using var log = Log.Capture();
        store.SetInt("OPEN_COUNT", 5);

        Assert.True(log.Contains(ELogLevel.Error, "could not write"));
        // The set did not throw and kept 5 in memory, but Save has to go on answering false while
        // the change is not on disk.
        Assert.False(store.Save());
        Assert.Equal(5, store.GetInt("OPEN_COUNT", 0));

        // Once the way is clear, saving writes the change that failed.
        if (blockerIsFolder)
        {
            // A delete without the recursive flag works only on an empty folder, so this also
            // shows that the failed write left nothing inside.
            Directory.Delete(blocker);
        }
        else
        {
            File.Delete(blocker);
        }

        Assert.True(store.Save());
        Assert.Equal(5, new FilePreferenceStore(_folder.File(storeName)).GetInt("OPEN_COUNT", 0));
    }

    [GeneratedRegex(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex CorruptName();
}
