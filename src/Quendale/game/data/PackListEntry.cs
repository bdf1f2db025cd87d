using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// One entry of a mode's pack list file (packs/word.json, packs/question.json), as written there:
/// the pack's id within its mode, its name, its kind, its icon and its tables, each a path
/// relative to the content folder.
/// </summary>
public sealed class PackListEntry
{
    public int id = -1;
    public string? name;
    public ECategoryPack type;
    public string? icon;
    public List<string>? csv;
}
