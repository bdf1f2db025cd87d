/*
 * Covers how ConfigHandler combines the JSON configuration in the content folder, the kept key
 * file in the data folder and environment variables into the value read for an EIDType. A kept key
 * replaces the content value, and an environment variable replaces both. The configuration is
 * loaded on first use and then cached, so each test puts its files and variables in place before
 * it reads. Several tests also search the log, because key values must not appear there.
 */
using Engine.Platform;
using Game.SDK;

namespace Quendale.Tests.Framework;

public sealed class IdConfigurationTests : FrameworkTest
{
    /// <summary>
    /// Wraps bare entries in the two nested "ids" levels, which the tests reach as
    /// GetConfig().ids.ids. An empty string gives a valid file with no entries.
    /// </summary>
    private void WriteConfig(string entries) =>
        WriteContent("config/KelmariIDConfig.json", "{\"version\":\"t\",\"ids\":{\"ids\":[" + entries + "]}}");

    /// <summary>
    /// Key 10 occurs twice in the first row and the later entry wins. Of several values only the
    /// first counts, trimmed of spaces and tabs. An empty, absent or null value and a key without
    /// an entry all give an empty string, and none of these cases is logged.
    /// </summary>
    [Theory]
    [InlineData("{\"key\":10,\"values\":[\"first\"]},{\"key\":10,\"values\":[\"later\"]}", EIDType.IRONSOURCE_BANNER_AD, "later")]
    [InlineData("{\"key\":7,\"values\":[\"  padded\\t\",\"ios\",\"test\"]}", EIDType.IRONSOURCE_APP_KEY, "padded")]
    [InlineData("{\"key\":20,\"values\":[]}", EIDType.MAX_TERMSOFSERVICE_LINK, "")]
    [InlineData("{\"key\":20}", EIDType.MAX_TERMSOFSERVICE_LINK, "")]
    [InlineData("{\"key\":20,\"values\":[null]}", EIDType.MAX_TERMSOFSERVICE_LINK, "")]
    [InlineData("{\"key\":7,\"values\":[\"x\"]}", EIDType.DRIVE_FOLDER_ID_AAB, "")]
    public void Readers_get_the_first_value_of_the_last_entry_trimmed(string entries, EIDType key, string expected)
    {
        WriteConfig(entries);

        Assert.Equal(expected, ConfigHandler.ReadValue(key));
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void A_missing_key_gives_a_new_empty_entry_each_time_and_adds_nothing()
    {
        WriteConfig("{\"key\":7,\"values\":[\"x\"]}");
        var ids = ConfigHandler.GetConfig().ids;

        var first = ids.GetID(EIDType.DRIVE_FOLDER_ID_AAB);
        var second = ids.GetID(EIDType.DRIVE_FOLDER_ID_AAB);

        // Each miss builds its own object, so a caller that changes one result does not affect the
        // next lookup. Its key is 0 and not the key asked for, so the key cannot tell a caller
        // what was looked up.
        Assert.NotSame(first, second);
        Assert.Equal((EIDType)0, first.key);
        Assert.Single(ids.ids);
    }

    [Fact]
    public void SetID_changes_the_first_entry_of_a_key_while_lookups_return_the_last()
    {
        var ids = new IDs { ids = [new() { key = EIDType.MAX_SDK_KEY, values = ["a"] }, new() { key = EIDType.MAX_SDK_KEY, values = ["b"] }] };
        Assert.Equal("b", ids.GetID(EIDType.MAX_SDK_KEY).GetValue());

        // SetID writes to the first match while GetID returns the last, so with two entries for
        // one key the change is not visible to readers. A key that has no entry, as in the next
        // call, still reads as empty afterwards.
        ids.SetID(EIDType.MAX_SDK_KEY, ["changed"]);
        ids.SetID(EIDType.MAX_OPEN_AD, ["appended"]);

        Assert.Equal(["changed", "b"], ids.ids.Take(2).Select(e => e.GetValue()));
        Assert.Equal("b", ids.GetID(EIDType.MAX_SDK_KEY).GetValue());
        Assert.Equal("", ids.GetID(EIDType.MAX_OPEN_AD).GetValue());
    }

    [Fact]
    public void The_configuration_is_loaded_once_and_cached()
    {
        WriteConfig("{\"key\":20,\"values\":[\"https://one.example\"]}");
        var first = ConfigHandler.GetConfig();
        WriteConfig("{\"key\":20,\"values\":[\"https://two.example\"]}");

        // The second write changed the file on disk, yet the same object comes back. A
        // configuration file therefore has to be in place before the first read.
        Assert.Same(first, ConfigHandler.GetConfig());
        Assert.Equal("https://one.example", ConfigHandler.ReadValue(EIDType.MAX_TERMSOFSERVICE_LINK));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void A_missing_or_broken_configuration_is_empty_with_one_error_line(string? text)
    {
        if (text != null)
        {
            WriteContent("config/KelmariIDConfig.json", text);
        }

        // Two reads with a single error line show that the empty result of a failed load is kept
        // too; loading again on the second read would log the error twice.
        Assert.Equal("", ConfigHandler.ReadValue(EIDType.IRONSOURCE_APP_KEY));
        Assert.Equal("", ConfigHandler.ReadValue(EIDType.MAX_PRIVACY_LINK));
        Assert.Single(Errors);
    }

    [Fact]
    public void Sdk_keys_come_from_the_data_folder_and_the_environment_and_are_never_logged()
    {
        // The three reads below have different sources: the key file replaces the first
        // placeholder, the environment wins over the key file for the second, and the link stays
        // as the content file gives it.
        WriteConfig("{\"key\":7,\"values\":[\"placeholder\"]},{\"key\":37,\"values\":[\"placeholder\"]},{\"key\":20,\"values\":[\"https://terms.example\"]}");
        WriteData(ConfigHandler.SETTINGS_FILE, "{\"IRONSOURCE_APP_KEY\":\"file-secret\",\"APPSFLYER_DEV_KEY\":\"file-secret-2\",\"NO_SUCH_ID\":\"stray-secret\"}");
        Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + "APPSFLYER_DEV_KEY", "env-secret");
        try
        {
            Assert.Equal("file-secret", ConfigHandler.ReadValue(EIDType.IRONSOURCE_APP_KEY));
            Assert.Equal("env-secret", ConfigHandler.ReadValue(EIDType.APPSFLYER_DEV_KEY));
            Assert.Equal("https://terms.example", ConfigHandler.ReadValue(EIDType.MAX_TERMSOFSERVICE_LINK));
        }
        finally
        {
            // Setting null deletes the variable. It belongs to the whole process, so if it stayed
            // after a failed assertion it would override this id in later tests.
            Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + "APPSFLYER_DEV_KEY", null);
        }

        // NO_SUCH_ID matches no EIDType and earns the one warning, which may repeat neither that
        // name nor its value. The search for "secret" covers all four key values at once.
        Assert.Single(Warnings);
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains("secret", StringComparison.Ordinal) || e.Message.Contains("NO_SUCH_ID", StringComparison.Ordinal));
    }

    // Content entries, the kept sdk-ids.json, the value readers get for IRONSOURCE_BANNER_AD, and
    // how many warnings the kept file earns.
    [Theory]
    [InlineData("{\"key\":10,\"values\":[\"a\"]},{\"key\":10,\"values\":[\"b\"]}", null, "b", 0)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]},{\"key\":10,\"values\":[\"b\"]}", "{\"IRONSOURCE_BANNER_AD\":\"kept\"}", "kept", 0)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\"IRONSOURCE_BANNER_AD\":\"kept\"}", "kept", 0)]
    [InlineData("", "{\"IRONSOURCE_BANNER_AD\":\"kept\"}", "kept", 0)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\"IRONSOURCE_BANNER_AD, MAX_SDK_KEY\":\"kept\"}", "a", 1)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\"IRONSOURCE_BANNER_AD,IRONSOURCE_BANNER_AD\":\"kept\"}", "a", 1)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\"10\":\"kept\"}", "a", 1)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\"ironsource_banner_ad\":\"kept\"}", "a", 1)]
    [InlineData("{\"key\":10,\"values\":[\"a\"]}", "{\" IRONSOURCE_BANNER_AD\":\"kept\"}", "a", 1)]
    public void A_kept_key_reaches_every_entry_of_its_id_and_only_exact_names_count(string entries, string? kept, string expected, int warnings)
    {
        // A kept name must equal the enum name character for character. Enum parsing would also
        // take a comma list, a number or a leading space, and a repeated name in a list even
        // yields the same id; these forms and the lower-case name each leave "a" in place and earn
        // one warning.
        WriteConfig(entries);
        if (kept != null)
        {
            WriteData(ConfigHandler.SETTINGS_FILE, kept);
        }

        Assert.Equal(expected, ConfigHandler.ReadValue(EIDType.IRONSOURCE_BANNER_AD));
        if (kept != null)
        {
            // Reading through ReadValue shows only the last entry of an id, so the entries are
            // also checked one by one; an override that reached just one of two would pass the
            // line above.
            Assert.All(ConfigHandler.GetConfig().ids.ids.Where(e => e.key == EIDType.IRONSOURCE_BANNER_AD), e => Assert.Equal(expected, e.GetValue()));
        }

        // Counted by their source: the capture is process-wide, and another test's late work can log too.
        Assert.Equal(warnings, Warnings.Count(w => w.StartsWith("[ConfigHandler]", StringComparison.Ordinal)));
        // The word "kept" occurs only as the value in the key file, so finding it in the log would
        // mean a value was written out, even within a warning.
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains("kept", StringComparison.Ordinal));
    }

    [Fact]
    public void An_environment_key_reaches_every_entry_of_a_repeated_id()
    {
        WriteConfig("{\"key\":10,\"values\":[\"a\"]},{\"key\":10,\"values\":[\"b\"]}");
        Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + "IRONSOURCE_BANNER_AD", "from-env");
        try
        {
            var ids = ConfigHandler.GetConfig().ids;
            Assert.Equal("from-env", ConfigHandler.ReadValue(EIDType.IRONSOURCE_BANNER_AD));
            // Both entries must have changed from "a" and "b", not just the last one that
            // ReadValue returns.
            Assert.All(ids.ids, e => Assert.Equal("from-env", e.GetValue()));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ConfigHandler.ENVIRONMENT_PREFIX + "IRONSOURCE_BANNER_AD", null);
        }
    }

    [Fact]
    public void The_shipped_configuration_holds_the_links_and_only_placeholder_ids()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "config", "KelmariIDConfig.json");
        // The base class points the content folder at an empty private one. The switch to the
        // folder beside the test binaries has to come before the first ReadValue, as the loaded
        // result is cached; Dispose puts the former path back.
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

        // Checked first so that an absent file is reported as such and not as an empty link.
        Assert.True(File.Exists(shipped));
        Assert.StartsWith("https://", ConfigHandler.ReadValue(EIDType.MAX_TERMSOFSERVICE_LINK), StringComparison.Ordinal);
        Assert.StartsWith("https://", ConfigHandler.ReadValue(EIDType.MAX_PRIVACY_LINK), StringComparison.Ordinal);
        Assert.All(
            new[] { EIDType.IRONSOURCE_APP_KEY, EIDType.ADMOB_OPEN_AD, EIDType.IRONSOURCE_BANNER_AD, EIDType.IRONSOURCE_INTERSTITIAL_AD, EIDType.IRONSOURCE_REWARD_AD, EIDType.APPSFLYER_DEV_KEY, EIDType.APPSFLYER_APP_ID },
            key => Assert.StartsWith("placeholder", ConfigHandler.ReadValue(key), StringComparison.Ordinal));
    }
}
