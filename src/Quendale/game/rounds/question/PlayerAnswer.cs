namespace Game.Script.QuestionMode;

/// <summary>One player's answer in a Question round; a value, copied on assignment.</summary>
public struct PlayerAnswer
{
    /// <summary>The player has submitted.</summary>
    public bool answered;

    /// <summary>The text the player submitted; null until then.</summary>
    public string? content;
}
