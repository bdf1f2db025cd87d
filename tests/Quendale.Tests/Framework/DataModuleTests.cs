/*
 * Checks the shared module objects of DataPlayer, item removal in DataSave and the typed reads of
 * PlayerPrefsNative, by their results and by the log. The base class gives each test its own data
 * folder, so a test decides what the preference reader finds by calling WriteData before the first
 * read, or by leaving the file out.
 */
using OV.Utils;

namespace Quendale.Tests.Framework;

public sealed class DataModuleTests : FrameworkTest
{
    [Fact]
    public void Every_request_of_a_module_type_gets_the_one_object_built_on_the_first()
    {
        // The counter is static and outlives a test, so it is zeroed first; otherwise builds from
        // elsewhere could add to the 1 expected below.
        ProbeModule.Built = 0;

        var first = DataPlayer.GetModule<ProbeModule>();
        first.Value = 7;
        var second = DataPlayer.GetModule<ProbeModule>();

        Assert.Same(first, second);
        Assert.Equal(7, second.Value);
        Assert.Equal(1, ProbeModule.Built);
        Assert.Same(DataPlayer.GetModule<List<int>>(), DataPlayer.GetModule<List<int>>());
    }

    [Fact]
    public void RemoveData_takes_out_only_the_first_equal_item()
    {
        var save = new DataSave<string>();
        save.AddData("a");
        save.AddData("b");
        save.AddData("a");

        // Of a, b, a the leading "a" goes, which leaves b, a. Removing "missing" matches nothing
        // and must neither throw nor change the list.
        save.RemoveData("a");
        save.RemoveData("missing");

        Assert.Equal(["b", "a"], save.dataList);
    }

    [Theory]
    [InlineData(null, "fallback", 5)]
    [InlineData("{}", "fallback", 5)]
    [InlineData("{\"IABTCF_AddtlConsent\":\"2~1.35.41~dv.9\",\"count\":\"12\"}", "2~1.35.41~dv.9", 12)]
    public void Native_preferences_give_the_stored_value_or_the_default(string? file, string text, int number)
    {
        if (file != null)
        {
            WriteData(PlayerPrefsNative.FILE_NAME, file);
        }

        Assert.Equal(text, PlayerPrefsNative.GetString("IABTCF_AddtlConsent", "fallback"));
        Assert.Equal(number, PlayerPrefsNative.GetInt("count", 5));
        // Each read logs one line with its key, even when the default is given. The whole log is
        // compared, so a stored value or an extra error line would fail here.
        Assert.Equal(["SharePref IABTCF_AddtlConsent", "SharePref count"], Logs.Entries.Select(e => e.Message));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"IABTCF_AddtlConsent\":3}")]
    public void An_unreadable_native_preference_file_logs_an_error_and_gives_the_default(string file)
    {
        WriteData(PlayerPrefsNative.FILE_NAME, file);

        Assert.Equal("fallback", PlayerPrefsNative.GetString("IABTCF_AddtlConsent", "fallback"));
        Assert.StartsWith("PlayerPrefsNative GetString is error: ", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_number_that_is_not_an_integer_gives_the_default_without_showing_the_value()
    {
        WriteData(PlayerPrefsNative.FILE_NAME, "{\"count\":\"secret-text\"}");

        Assert.Equal(5, PlayerPrefsNative.GetInt("count", 5));
        Assert.StartsWith("PlayerPrefsNative GetInt is error: FormatException", Assert.Single(Errors), StringComparison.Ordinal);
        // The message of a FormatException can quote the text it failed to parse, so the error
        // line may carry the exception's type but not that message.
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains("secret-text", StringComparison.Ordinal));
    }
}
