using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// The saved game settings. The public fields, in this order, are the keys of the stored JSON
/// text; a list absent from the text stays null until the record is repaired on load.
/// </summary>
public sealed class GameSettingData
{
    public List<string>? listPlayers;
    public int imposterCount;
    public bool isShowImposterCount;
    public bool isRandomImposterNumber;
    public float timeLimit;
    public bool isUseTimeLimit;
    public EGameMode mode;
    public bool isShowCategoryName;
    public bool isShowHintToImposter;
}
