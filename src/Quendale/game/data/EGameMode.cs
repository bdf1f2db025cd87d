namespace Game.Enum;

/// <summary>The game mode; stored as its integer, and its member name is the mode name sent to analytics.</summary>
public enum EGameMode
{
    /// <summary>Crew members see a secret word, imposters a hint.</summary>
    WordGame = 0,

    /// <summary>Crew and imposters get the two questions of one pair.</summary>
    QuestionGame = 1,
}
