/*
 * Opens FilePreferenceStore on damaged files and blocks its writes, then checks the values, the
 * log and the copies on disk. The constructor does the recovery: it reads the file, keeps what it
 * can, sets the damaged bytes aside and logs one error. DamagedCopies lists the copies of a path
 * and limits how many stay. The last two tests turn on WriteBehind, where sets stay in memory
 * until Save.
 */
using System.Text;
using Engine.Platform;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

/// <summary>
/// Damaged store files: what the store keeps, what it logs, and that the damaged bytes are kept
/// aside and never overwritten, however often damage comes.
/// </summary>
public sealed class StoreDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public StoreDamageTests() => _path = _folder.File(FilePreferenceStore.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    /// <summary>A damaged file, the values that survive it (key=value, "-key" for one that must be gone) and what the error says.</summary>
    public static TheoryData<string, string, string[], string> Damage => new()
    {
        { "truncated", """{"ints":{"OPEN_COUNT":3},"strings":{"name":"Ada""", ["-OPEN_COUNT", "-name"], "not JSON" },
        { "garbage", "\u0001\u00ff PK\u0003\u0004 not a store", ["-OPEN_COUNT"], "not JSON" },
        { "not an object", "[1,2,3]", ["-OPEN_COUNT"], "not a JSON object" },
        { "wrong-typed int", """{"ints":{"OPEN_COUNT":"three","level":4},"strings":{"name":"Ada"}}""", ["-OPEN_COUNT", "level=4", "name=Ada"], "\"ints\" holds a value of the wrong type under \"OPEN_COUNT\"" },
        { "fraction as int", """{"ints":{"OPEN_COUNT":1.5},"floats":{"volume":0.5}}""", ["-OPEN_COUNT", "volume=0.5"], "under \"OPEN_COUNT\"" },
        { "null string", """{"strings":{"name":null,"lang":"vi"}}""", ["-name", "lang=vi"], "\"strings\" holds a value of the wrong type under \"name\"" },
        { "section not an object", """{"ints":[1],"strings":{"name":"Ada"}}""", ["name=Ada"], "\"ints\" is not an object" },
        { "huge", """{"strings":{"name":"Ada","pad":""" + "\"" + new string('x', (int)FilePreferenceStore.MAX_BYTES) + "\"}}", ["-name"], "over the" },
    };

    /// <summary>
    /// Damage inside a section costs one key or that section: "wrong-typed int" loses OPEN_COUNT
    /// but keeps level and name. Text that is not a JSON object loses everything. The "huge" case
    /// is well-formed, but its padding alone is MAX_BYTES long, so the whole file is over the limit
    /// and its name is lost too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void DamageCostsOnlyWhatItTouchesAndTheFileIsKeptAside(string what, string damaged, string[] survivors, string logged)
    {
        var bytes = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(_path, bytes);

        FilePreferenceStore store;
        using (var log = Log.Capture())
        {
            store = new FilePreferenceStore(_path);
            var copy = Assert.Single(DamagedCopies.Of(_path));
            Assert.Equal(bytes, File.ReadAllBytes(copy));
            var error = Assert.Single(log.Messages(ELogLevel.Error));
            Assert.Contains(logged, error, StringComparison.Ordinal);
            // The error has to give the copy's full path, so whoever reads the log can find the
            // old bytes.
            Assert.Contains(copy, error, StringComparison.Ordinal);
        }

        AssertHolds(store, survivors, what);
        // The recovered store has to stay usable, and the reopening below expects this value
        // beside the survivors.
        store.SetInt("after", 1);

        // What survived was written back clean: the next start reads it with no complaint.
        using (var log = Log.Capture())
        {
            var reopened = new FilePreferenceStore(_path);
            Assert.Empty(log.Messages(ELogLevel.Error));
            AssertHolds(reopened, [.. survivors, "after=1"], what);
        }

        // Still one copy with the same bytes: neither the later write nor the second opening
        // touched it or added another.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(DamagedCopies.Of(_path))));
    }

    [Fact]
    public void OnlyTheLastTenDamagedCopiesAreKept()
    {
        // Runs three rounds more than the limit, so the three oldest copies have to go.
        for (var damage = 1; damage <= DamagedCopies.KEEP + 3; damage++)
        {
            // Text under "ints" makes each file damaged, while the float beside it stays readable
            // and tells which round was loaded.
            File.WriteAllText(_path, "{\"ints\":{\"n\":\"damage " + damage + "\"},\"floats\":{\"f\":" + damage + "}}");
            Assert.Equal(damage, new FilePreferenceStore(_path).GetFloat("f", 0));
        }

        var kept = DamagedCopies.Of(_path).Select(File.ReadAllText).ToArray();

        Assert.Equal(DamagedCopies.KEEP, kept.Length);
        // Splitting at the quotes gives ints, n and then "damage 4" at index 5. Rounds 1 to 3 are
        // gone, and the comparison also needs the copies listed oldest first.
        Assert.Equal(Enumerable.Range(4, DamagedCopies.KEEP).Select(d => $"damage {d}"), kept.Select(k => k.Split('"')[5]));
    }

    [Fact]
    public void WritesBehindReachTheDiskTogetherAtSave()
    {
        var store = new FilePreferenceStore(_path) { WriteBehind = true };
        for (var i = 0; i < 50; i++)
        {
            store.SetInt($"default.{i}", i);
        }

        Assert.False(File.Exists(_path));
        Assert.True(store.Save());

        var reopened = new FilePreferenceStore(_path);
        // The default of -1 lies outside 0 to 49, so a key that was not saved cannot pass by
        // chance.
        Assert.Equal(Enumerable.Range(0, 50), Enumerable.Range(0, 50).Select(i => reopened.GetInt($"default.{i}", -1)));
    }

    [Fact]
    public void ASaveAtEveryFrameThatCannotWriteLogsOnceAndSaysWhenItCanAgain()
    {
        // The store is built first, while its parent folder is only missing. The file that then
        // takes the folder's name makes each write fail.
        var store = new FilePreferenceStore(_folder.File("blocked/prefs.json")) { WriteBehind = true };
        File.WriteAllText(_folder.File("blocked"), "a file where the folder should be");
        using var log = Log.Capture();

        store.SetInt("OPEN_COUNT", 1);
        // ToArray runs the 60 saves now. Left lazy, they would run after the blocker is deleted
        // and succeed.
        var saves = Enumerable.Range(0, 60).Select(_ => store.Save()).ToArray();
        File.Delete(_folder.File("blocked"));

        Assert.All(saves, Assert.False);
        // Sixty failures in a row give one error, and the save that works again gives one Info
        // message, so a save at every frame cannot flood the log.
        Assert.Single(log.Messages(ELogLevel.Error));
        Assert.True(store.Save());
        Assert.True(log.Contains(ELogLevel.Info, "written again"));
        Assert.Equal(1, new FilePreferenceStore(_folder.File("blocked/prefs.json")).GetInt("OPEN_COUNT", 0));
    }

    /// <summary>
    /// Takes the entries of the Damage table: "-name" means the key must be absent, "level=4" means
    /// it must hold 4 under whichever type it was stored.
    /// </summary>
    private static void AssertHolds(FilePreferenceStore store, string[] expected, string what)
    {
        foreach (var entry in expected)
        {
            if (entry.StartsWith('-'))
            {
                Assert.False(store.HasKey(entry[1..]), $"{what}: {entry[1..]} should be gone");
                continue;
            }

            var (key, value) = (entry.Split('=')[0], entry.Split('=')[1]);
            // A getter gives its default for a key of another type, so this tries string, then
            // int, then float. For "volume=0.5" the first two give null and int.MinValue, and the
            // float supplies 0.5. An int.MinValue that was really stored would be taken for
            // absent.
            var stored = store.GetString(key, null) ?? (store.GetInt(key, int.MinValue) is var n and not int.MinValue ? $"{n}" : $"{store.GetFloat(key, float.NaN)}");
            Assert.True(value == stored, $"{what}: {key} holds {stored}, not {value}");
        }
    }
}
