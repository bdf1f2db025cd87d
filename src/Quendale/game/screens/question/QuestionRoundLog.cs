using Modules.MasterControl;

namespace Game.Script.Panel;

/// <summary>The "pack" parameter the Question round's level events carry: the selected question pack ids, as at the level start.</summary>
internal static class QuestionRoundLog
{
    public static LoggableParameter PackParameter() =>
        RoundSetup.PackParameter(CategoryController.Instance?.PlayerQuestionPacksSelection ?? []);
}
