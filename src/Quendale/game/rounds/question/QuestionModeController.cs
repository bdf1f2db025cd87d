using Engine.Core;
using Engine.Platform;
using Game.Enum;
using Modules.MasterControl;
using Modules.Share;
using Answer = Game.Script.QuestionMode.PlayerAnswer;

namespace Game.Script.QuestionMode;

/// <summary>
/// The data side of one Question-mode round: draws a question pair from a selected Question
/// pack (never its title row), flips a coin for which question the crew gets, makes an empty
/// answer per player, draws the imposters, reports the level start and opens the reveal room.
/// A round that cannot start is refused before anything is reported or changed.
/// </summary>
public sealed class QuestionModeController : Singleton<QuestionModeController>
{
    private List<Answer> _playerAnswers = [];
    private string _humanQuestion = "";
    private string _imposterQuestion = "";
    private List<bool> _humans = [];
    private int _numberPlayer;
    private int _numberImposter;
    private Dictionary<string, string> _questionsFinal = new(StringComparer.Ordinal);

    public string HumanQuestion => _humanQuestion;

    public string ImposterQuestion => _imposterQuestion;

    public int NumberPlayerAnswered => _playerAnswers.Count(answer => answer.answered);

    public int NumberPlayer => _numberPlayer;

    public int NumberImposter => _numberImposter;

    public IReadOnlyList<bool> Humans => _humans;

    /// <summary>The joined question map of the round's pack.</summary>
    internal IReadOnlyDictionary<string, string> QuestionsFinal => _questionsFinal;

    /// <summary>Starts a round; false (with an error line, nothing changed or reported) when it cannot start.</summary>
    public bool SetupGame()
    {
        var categories = CategoryController.Instance;
        var settings = GameSettingController.Instance;
        if (categories == null || settings == null)
        {
            Log.Error("GAME ERROR: THE ROUND HAS NO CATEGORY OR SETTING CONTROLLER");
            return false;
        }

        var pack = categories.GetPackSelection(EGameMode.QuestionGame);
        if (pack == null)
        {
            Log.Error("GAME ERROR: NO QUESTION PACK FOR THE ROUND");
            return false;
        }

        var questions = pack.GetFinalWord();
        if (questions.Count < 2)
        {
            Log.Error($"GAME ERROR: PACK '{pack.CategoryName()}' HAS NO ENTRY TO DRAW");
            return false;
        }

        // Entry 0 is the pack's title row.
        var pair = questions.ElementAt(GameRandom.Range(1, questions.Count));
        var crewGetsFirst = GameRandom.Range(0, 2) == 0;
        var players = settings.Players.Count;
        if (!RoundSetup.TryDrawImposters(settings, players, out var imposters))
        {
            return false;
        }

        FirebaseTracking.LogLevelStart(nameof(EGameMode.QuestionGame), [RoundSetup.PackParameter(categories.PlayerQuestionPacksSelection)]);

        _questionsFinal = questions;
        _humanQuestion = crewGetsFirst ? pair.Key : pair.Value;
        _imposterQuestion = crewGetsFirst ? pair.Value : pair.Key;
        _playerAnswers.Clear();
        for (var i = 0; i < players; i++)
        {
            _playerAnswers.Add(new Answer { answered = false, content = null });
        }

        _numberPlayer = players;
        _numberImposter = imposters;
        RoundSetup.DealRoles(_humans, players, imposters);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, EPanelAnimation.MoveLeft);
        return true;
    }

    public bool IsHuman(int index) => _humans[index];

    public bool IsPlayerAnswered(int index) => _playerAnswers[index].answered;

    public string? PlayerAnswer(int index) => _playerAnswers[index].content;

    /// <summary>The question the player at <paramref name="index"/> gets.</summary>
    public string Question(int index) => IsHuman(index) ? HumanQuestion : ImposterQuestion;

    public void SetPlayerAnswer(int index, Answer answer) => _playerAnswers[index] = answer;
}
