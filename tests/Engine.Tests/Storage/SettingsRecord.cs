namespace Engine.Tests.Storage;

/// <summary>A record shaped like the game's saved settings, with their defaults.</summary>
public sealed class SettingsRecord
{
    public List<string> listPlayers = ["Player 1", "Player 2", "Player 3"];
    public int imposterCount = 1;
    public bool isShowImposterCount;
    public bool isRandomImposterNumber;
    public float timeLimit = 2f;
    public bool isUseTimeLimit;
    public ESampleMode mode;
    public bool isShowCategoryName;
    public bool isShowHintToImposter;
}
