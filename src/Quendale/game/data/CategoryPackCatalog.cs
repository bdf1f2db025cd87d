using System.Text.Json;
using Engine.Platform;
using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// Loads a mode's built-in pack list from its JSON file in the content folder: an array of
/// {"id", "name", "type", "icon", "csv": [table paths relative to the content folder]}. Each
/// pack's titles and entry count are read from its first table as it loads. A pack whose id is
/// not its position is logged and given its position, which the selections rely on.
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
            foreach (var element in document.RootElement.EnumerateArray())
            {
                var pack = ReadPack(element, packs.Count, relativePath);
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

    private static CategoryPackData? ReadPack(JsonElement element, int position, string list)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Pack list {list}: entry {position} is not a pack; it is left out.");
            return null;
        }

        var name = Text(element, "name") ?? $"pack {position}";
        var id = element.TryGetProperty("id", out var idElement) && idElement.TryGetInt32(out var number) ? number : -1;
        if (id != position)
        {
            Log.Error($"Pack list {list}: pack '{name}' has id {id} at position {position}; it takes id {position}.");
        }

        var tables = element.TryGetProperty("csv", out var csv) && csv.ValueKind == JsonValueKind.Array
            ? csv.EnumerateArray().Where(t => t.ValueKind == JsonValueKind.String).Select(t => new PackTable(t.GetString()!)).ToArray()
            : [];
        var pack = new CategoryPackData
        {
            id = position,
            _name = name,
            _icon = Text(element, "icon"),
            _type = Kind(element),
            _csvDatas = tables,
        };
        pack.ReadData();
        return pack;
    }

    private static string? Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static ECategoryPack Kind(JsonElement element)
    {
        if (!element.TryGetProperty("type", out var type))
        {
            return ECategoryPack.None;
        }

        if (type.ValueKind == JsonValueKind.Number && type.TryGetInt32(out var number))
        {
            return (ECategoryPack)number;
        }

        return type.ValueKind == JsonValueKind.String && System.Enum.TryParse<ECategoryPack>(type.GetString(), true, out var named)
            ? named
            : ECategoryPack.None;
    }
}
