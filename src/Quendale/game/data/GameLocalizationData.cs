namespace Game.Script.GameData;

/// <summary>One text per content language: a pack's title.</summary>
public sealed class GameLocalizationData
{
    public string en = "";
    public string it = "";
    public string fr = "";
    public string de = "";
    public string es = "";
    public string af = "";
    public string id = "";
    public string tr = "";
    public string fil = "";
}
