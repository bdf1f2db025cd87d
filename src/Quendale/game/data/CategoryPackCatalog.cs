using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using Engine.Storage;
using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// Loads a mode's built-in pack list from its JSON file in the content folder: an array of
/// {"id", "name", "type" (a number or a kind's name), "icon", "csv": [table paths relative to
/// the content folder]}. Each
/// pack's titles and entry count are read from its first table as it loads. The list is read
/// entry by entry, so a bad entry costs only itself: one that is not a pack, holds a value of
/// the wrong type, has no table, or has no id of its own (missing, negative or already taken)
/// is left out with an error naming the file and the entry, and the others keep their ids,
/// so the player's selections still name the same packs.
/// </summary>
public static class CategoryPackCatalog
{
    public const string WORD_PACKS = "packs/word.json";
    public const string QUESTION_PACKS = "packs/question.json";

    public static CategoryPackData[] Load(string relativePath)
    {
        var file = Path.Combine(Application.ContentPath, relativePath);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Pack list {relativePath} is not an array of packs.");
                return [];
            }

            var packs = new List<CategoryPackData>();
            var ids = new HashSet<int>();
            var position = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                var pack = ReadPack(element, position++, relativePath, ids);
                if (pack != null)
                {
                    packs.Add(pack);
                }
            }

            return [.. packs];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Pack list {relativePath} could not be read: {e.Message}");
            return [];
        }
    }

    /// <summary>A pack made from tables in memory, with its titles and count read (tests, benchmarks).</summary>
    public static CategoryPackData Make(int id, string name, params PackTable[] tables)
    {
        var pack = new CategoryPackData { id = id, _name = name, _csvDatas = tables };
        pack.ReadData();
        return pack;
    }

    private static CategoryPackData? ReadPack(JsonElement element, int position, string list, HashSet<int> ids)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Pack list {list}: entry {position} is not a pack; it is left out.");
            return null;
        }

        var entryName = Text(element, "name") is { } named ? $"entry {position} ('{named}')" : $"entry {position}";
        PackListEntry? entry;
        try
        {
            entry = Json.FromJsonWhole<PackListEntry>(KindsAsNumbers(element));
        }
        catch (JsonFormatException e)
        {
            Log.Error($"Pack list {list}: {entryName} has a value of the wrong type; it is left out. {e.Message}");
            return null;
        }

        if (entry == null)
        {
            return null;
        }

        string? problem = null;
        if (entry.csv is not { Count: > 0 } || entry.csv.Any(string.IsNullOrWhiteSpace))
        {
            problem = "has no table, or a table without a path";
        }
        else if (entry.id < 0)
        {
            problem = "has no id of 0 or more";
        }
        else if (!ids.Add(entry.id))
        {
            problem = $"repeats the id {entry.id} of an earlier pack";
        }

        if (problem != null)
        {
            Log.Error($"Pack list {list}: {entryName} {problem}; it is left out.");
            return null;
        }

        var pack = new CategoryPackData
        {
            id = entry.id,
            _name = entry.name ?? $"pack {position}",
            _icon = entry.icon,
            _type = entry.type,
            _csvDatas = [.. entry.csv!.Select(path => new PackTable(path))],
        };
        pack.ReadData();
        return pack;
    }

    /// <summary>The entry's text with a kind given by name ("type": "Special") written as its number, as the record reads it.</summary>
    private static string KindsAsNumbers(JsonElement element)
    {
        if (!element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !System.Enum.TryParse<ECategoryPack>(type.GetString(), ignoreCase: true, out var kind))
        {
            return element.GetRawText();
        }

        var entry = JsonNode.Parse(element.GetRawText())!.AsObject();
        entry["type"] = (int)kind;
        return entry.ToJsonString();
    }

    private static string? Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
