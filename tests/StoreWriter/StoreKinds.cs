/*
 * Names the files that the writer process keeps rewriting and decides from a file's content
 * whether it is whole. Check finds the file through FileOf and then picks a test by kind:
 * preferences are opened through a real FilePreferenceStore, ids are tested by shape, and the
 * other two are read as JSON. Where a counter is stored, the text beside it is computed again with
 * StoreText.For, so a cut or mixed pair shows up. The writer also calls Check at its start, to go
 * on from the highest counter found.
 */
using System.Text.Json;
using Engine.Storage;

namespace StoreWriter;

/// <summary>
/// The files the crash tests' child keeps rewriting, and how a test reads one back: each check
/// throws when the file is not whole, and gives the counter it holds (null for the ids, which hold none).
/// </summary>
public static class StoreKinds
{
    /// <summary>
    /// These are constants because the writer uses them as case labels, besides matching them
    /// against its command-line argument.
    /// </summary>
    public const string PREFERENCES = "preferences";
    public const string NATIVE = "native";
    public const string NOTIFICATIONS = "notifications";
    public const string VENDOR_ID = "vendor-id";
    public const string ANALYTICS_ID = "analytics-id";

    /// <summary>Every kind in turn, one after another in each round of writes.</summary>
    public const string ALL = "all";

    /// <summary>
    /// The writer registers its channel under this id and Check looks for the same one, so other
    /// channels in the ledger are ignored.
    /// </summary>
    public const string CHANNEL_ID = "writer";

    /// <summary>
    /// The order is the order of writes within one round. ALL is not an element, so the writer's
    /// argument check has to accept it separately.
    /// </summary>
    public static readonly string[] Each = [PREFERENCES, NATIVE, NOTIFICATIONS, VENDOR_ID, ANALYTICS_ID];

    public static string FileOf(string kind) => kind switch
    {
        PREFERENCES => FilePreferenceStore.FILE_NAME,
        NATIVE => Sdk.Consent.NativePreferences.FILE_NAME,
        NOTIFICATIONS => Sdk.Notifications.NotificationCenter.LEDGER_FILE,
        VENDOR_ID => Sdk.Device.InstallIds.VENDOR_ID_FILE,
        ANALYTICS_ID => Sdk.Analytics.AnalyticsSdk.INSTANCE_ID_FILE,
        _ => throw new ArgumentException($"no store kind '{kind}'", nameof(kind)),
    };

    /// <summary>Reads the kind's file in <paramref name="folder"/>; its counter, null when it holds none or is absent.</summary>
    /// <exception cref="InvalidDataException">The file is not whole.</exception>
    public static int? Check(string folder, string kind)
    {
        // FileOf comes first and throws for an unknown kind, even if no file exists. That leaves
        // only NOTIFICATIONS for the default case below.
        var path = Path.Combine(folder, FileOf(kind));
        if (kind == PREFERENCES)
        {
            return CheckPreferences(path);
        }

        if (!File.Exists(path))
        {
            // The writer takes null as 0, so its first counter is 1.
            return null;
        }

        var text = File.ReadAllText(path);
        switch (kind)
        {
            case VENDOR_ID:
                // The "D" form needs all 32 digits in hyphenated groups, so a cut id does not
                // parse.
                Expect(Guid.TryParseExact(text, "D", out _), $"the vendor id is not whole: '{text}'");
                return null;
            case ANALYTICS_ID:
                Expect(text.Length == 32 && text.All(char.IsAsciiHexDigit), $"the analytics id is not whole: '{text}'");
                return null;
            case NATIVE:
                var map = Parse(text).Deserialize<Dictionary<string, string>>()!;
                // A missing key arrives as null and fails inside Pair, not here.
                return Pair(map.GetValueOrDefault(StoreText.COUNTER_KEY), map.GetValueOrDefault(StoreText.TEXT_KEY), kind);
            default:
                // The channel carries the counter as its name and the text as its description.
                // JsonElement is a struct, so no match yields a default element whose ValueKind is
                // Undefined; two matches make SingleOrDefault throw.
                var channel = Parse(text).GetProperty("Channels").EnumerateArray().SingleOrDefault(c => c.GetProperty("Id").GetString() == CHANNEL_ID);
                return channel.ValueKind == JsonValueKind.Undefined
                    ? null
                    : Pair(channel.GetProperty("Name").GetString(), channel.GetProperty("Description").GetString(), kind);
        }
    }

    private static int? CheckPreferences(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        // Capturing must begin before the store is opened, since errors logged during the opening
        // are what mark the file as damaged.
        using var log = Engine.Platform.Log.Capture();
        var store = new FilePreferenceStore(path);
        var errors = log.Messages(Engine.Platform.ELogLevel.Error).ToArray();
        Expect(errors.Length == 0, $"the store did not open cleanly: {string.Join(" | ", errors)}");
        // -1 can stand for "no counter" because the writer counts upwards from 1.
        var counter = store.GetInt(StoreText.COUNTER_KEY, -1);
        if (counter == -1)
        {
            return null;
        }

        Expect(store.GetString(StoreText.TEXT_KEY, null) == StoreText.For(counter), $"the text stored with {counter} is not whole");
        return counter;
    }

    private static int Pair(string? counterText, string? text, string kind)
    {
        Expect(int.TryParse(counterText, out var counter), $"{kind}: no counter ('{counterText}')");
        // Counters 1 and 998 both give 2001 letters (998 % 997 = 1), but the endings "|1|end" and
        // "|998|end" still tell them apart.
        Expect(text == StoreText.For(counter), $"{kind}: the text stored with {counter} is not whole");
        return counter;
    }

    private static JsonElement Parse(string text)
    {
        try
        {
            // The document is not disposed, because the returned element reads from its memory.
            return JsonDocument.Parse(text).RootElement;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not whole JSON: {e.Message}", e);
        }
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
