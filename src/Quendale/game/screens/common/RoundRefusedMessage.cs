using Game.Enum;

namespace Game.Script.Panel;

/// <summary>
/// The message entry shown when a round cannot start, saying what to change: the imposter
/// count when it does not fit the players, else the packs (nothing to draw from them).
/// </summary>
public static class RoundRefusedMessage
{
    public const string IMPOSTERS = "Message.RoundRefused.Imposters";
    public const string WORD_PACK = "Message.RoundRefused.Pack";
    public const string QUESTION_PACK = "Message.RoundRefused.QuestionPack";

    public static string Entry(EGameMode mode = EGameMode.WordGame)
    {
        if (GameSettingController.Instance is { } settings)
        {
            var players = settings.Players.Count;
            var fixedOutOfRange = !settings.IsRandomImposterCount && (settings.ImposterCount < 1 || settings.ImposterCount >= players);
            if (fixedOutOfRange || players < 2)
            {
                return IMPOSTERS;
            }
        }

        return mode == EGameMode.QuestionGame ? QUESTION_PACK : WORD_PACK;
    }
}
