/*
 * Writes a damaged preferences file, reads from it, then writes a new value and checks what is
 * left on disk and in the log. The damaged bytes must survive in one copy beside the file, while
 * the file itself starts afresh with only the new value.
 */
using System.Text;
using System.Text.Json;
using Engine.Platform;
using Engine.Storage;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Consent;

namespace Quendale.Tests.Sdk.Consent;

/// <summary>A native-preferences file that is not a map of strings: kept aside, never overwritten, never quoted in the log.</summary>
public sealed class NativePreferencesTests : StandInTest
{
    /// <summary>
    /// A marker placed in each damaged file, so that any log line quoting the file's content can be
    /// found by searching for it.
    /// </summary>
    private const string SECRET = "CONSENT-STRING-1~2.3";

    /// <summary>
    /// The truncated row ends inside a string. The last two rows are valid JSON of the wrong shape:
    /// one has a number among its values, the other is an array.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "truncated", $$"""{"IABTCF_AddtlConsent":"{{SECRET}}""" },
        { "garbage", $"\u0001\u00ff{SECRET}" },
        { "wrong-typed value", $$"""{"IABTCF_AddtlConsent":"{{SECRET}}","IABTCF_gdprApplies":1}""" },
        { "not a map", $"[\"{SECRET}\"]" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsMovedAsideBeforeTheNextWrite(string what, string damaged)
    {
        var bytes = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(NativePreferences.FilePath, bytes);

        // A damaged file reads as having no value instead of throwing, so callers carry on as if
        // nothing were stored.
        Assert.Null(NativePreferences.GetString(ConsentStrings.ADDITIONAL_CONSENT_KEY));
        NativePreferences.SetStrings(new Dictionary<string, string?> { ["written"] = "after" });

        var copy = Assert.Single(DamagedCopies.Of(NativePreferences.FilePath));
        // Compared byte by byte, so a copy that was decoded and written again with changes would
        // fail.
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(copy)), $"{what}: the kept copy is not the damaged file");
        Assert.Equal(new Dictionary<string, string> { ["written"] = "after" }, JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(NativePreferences.FilePath)));
        // The warning gives the copy's file name so it can be found, but no log line at any level
        // may hold the marker.
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.Contains(Path.GetFileName(copy), StringComparison.Ordinal));
        Assert.DoesNotContain(AllLines, l => l.Contains(SECRET, StringComparison.Ordinal));
    }
}
