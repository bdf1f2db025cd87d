namespace Game.Script.GameData;

/// <summary>One language the player can choose: its code, flag picture and names.</summary>
public sealed class LanguageConfig
{
    public string countryCode = "";
    public string? iconFlag;
    public string enLanguage = "";
    public string localLanguage = "";
}
