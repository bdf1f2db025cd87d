/*
 * Runs the same checks through the static Preferences facade over a memory store and a file store,
 * so the two have to behave alike. The facade's current store is shared by the whole process: each
 * test puts in its own with Preferences.Use, and Dispose puts the earlier one back.
 */
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

/// <summary>The facade's contract, over each store the program or the tests use.</summary>
public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Read while the instance is built, before a test replaces the store.
    /// </summary>
    private readonly IPreferenceStore _previous = Preferences.Store;

    /// <summary>
    /// The rows are names and not stores, because a file store needs the folder of the test
    /// instance that runs it.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose()
    {
        Preferences.Use(_previous);
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ValuesAreTypedAndAbsentOnesGiveTheDefault(string kind)
    {
        Preferences.Use(Make(kind));

        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Ğül \"x\"");

        Assert.Equal(3, Preferences.GetInt("count"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Ğül \"x\"", Preferences.GetString("name"));
        // A value is not converted: asking for a key under another type gives the caller's
        // default, as if the key were absent.
        Assert.Equal(9, Preferences.GetInt("name", 9));
        Assert.Equal(9f, Preferences.GetFloat("count", 9f));
        Assert.Equal("none", Preferences.GetString("count", "none"));
        Assert.Equal(4, Preferences.GetInt("absent", 4));
        Assert.Equal("", Preferences.GetString("absent"));
        Assert.Null(Preferences.GetString("absent", null));

        Preferences.SetString("count", "now text");
        // A key holds one value of one type, so storing text removes the earlier 3 and GetInt
        // falls back to 0.
        Assert.Equal(0, Preferences.GetInt("count"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeletingRemovesKeys(string kind)
    {
        Preferences.Use(Make(kind));
        Preferences.SetInt("a", 1);
        Preferences.SetString("b", "two");
        Preferences.SetFloat("c", 3f);

        Preferences.DeleteKey("a");
        // Deleting a key that was never stored must pass without an exception.
        Preferences.DeleteKey("never stored");

        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));

        Preferences.DeleteAll();

        Assert.False(Preferences.HasKey("b") || Preferences.HasKey("c"));
        Assert.True(Preferences.Save());
    }

    private IPreferenceStore Make(string kind) =>
        kind == "file" ? new FilePreferenceStore(_folder.File("prefs.json")) : new MemoryPreferenceStore();
}
