using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.QuestionMode;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// One player's private turn: the question stays covered until the player taps it, then they
/// type an answer and submit it. The last answer of the round moves on to everyone's answers;
/// any other goes back to the reveal room.
/// </summary>
public sealed class QuestionForPlayerPanel : PanelBase
{
    /// <summary>The longest answer a player can type, in UTF-16 code units.</summary>
    public const int ANSWER_CHARACTER_LIMIT = 120;

    internal Button? _buttonBack;
    internal LocalizedSmartSetter? _textQuestionForPlayer;
    internal Label? _textPlayerName;
    internal LocalizedSmartSetter? _textAnswersSubmitted;
    internal Button? _buttonTapToReveal;
    internal SceneObject? _answerParent;
    internal SceneObject? _boxQuestion;
    internal Label? _textQuestion;
    internal InputField? _textAnswer;
    internal Button? _buttonSubmit;
    internal SceneObject? _blockSumbit;

    private bool _isClickReveal;
    private int _index;

    /// <summary>The player position of this turn.</summary>
    public int Index => _index;

    /// <summary>Opens the turn of player <paramref name="index"/>, covered.</summary>
    public void Show(int index, EPanelAnimation ePanelAnimation)
    {
        _index = index;
        Setup();
        Show(ePanelAnimation);
    }

    public void Setup()
    {
        var players = GameSettingController.Instance?.Players ?? [];
        var name = _index >= 0 && _index < players.Count ? players[_index] ?? "" : "";
        _textQuestionForPlayer?.Set(RichText.Escape(name));
        if (_textPlayerName != null)
        {
            _textPlayerName.Text = name;
        }

        var question = QuestionModeController.Instance;
        _textAnswersSubmitted?.Set(question?.NumberPlayerAnswered ?? 0, players.Count);
        _buttonTapToReveal?.SceneObject.SetActive(true);
        _answerParent?.SetActive(false);
        if (_textQuestion != null)
        {
            _textQuestion.Text = question != null && _index < players.Count ? question.Question(_index) : "";
        }

        if (_textAnswer != null)
        {
            _textAnswer.DeactivateInputField();
            _textAnswer.Text = "";
            _textAnswer.ResetScroll();
        }

        _isClickReveal = false;
        _buttonSubmit?.SceneObject.SetActive(false);
    }

    /// <summary>Uncovers the question and the answer field.</summary>
    public void OnClickRevealBox()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _isClickReveal = true;
        _buttonTapToReveal?.SceneObject.SetActive(false);
        _answerParent?.SetActive(true);
        _textAnswer?.ActivateInputField();
    }

    /// <summary>Submit shows while the answer holds any text at all (spaces count).</summary>
    public void InputTextAnswerChangeValue(string text) => _buttonSubmit?.SceneObject.SetActive(!string.IsNullOrEmpty(text));

    public void OnClickSubmit()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        OnEveryoneAnswer();
    }

    /// <summary>Stores the answer and leaves: to everyone's answers after the last one, else back to the room.</summary>
    public void OnEveryoneAnswer()
    {
        var question = QuestionModeController.Instance;
        if (question == null)
        {
            return;
        }

        _textAnswer?.DeactivateInputField();
        question.SetPlayerAnswer(_index, new PlayerAnswer { answered = true, content = _textAnswer?.Text ?? "" });
        if (question.NumberPlayerAnswered == (GameSettingController.Instance?.Players.Count ?? 0))
        {
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_EVERYONE_ANSWER, EPanelAnimation.MoveLeft);
            Hide(EPanelAnimation.MoveLeft);
        }
        else
        {
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, EPanelAnimation.MoveRight);
            Hide(EPanelAnimation.MoveRight);
        }
    }

    /// <summary>
    /// Before the reveal the player simply goes back to the room; after it, whatever they have
    /// typed (even nothing) becomes their answer, since they have seen their question.
    /// </summary>
    public void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (_isClickReveal)
        {
            OnEveryoneAnswer();
            return;
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonTapToReveal?.OnClick.AddListener(OnClickRevealBox);
        _buttonSubmit?.OnClick.AddListener(OnClickSubmit);
        if (_textAnswer != null)
        {
            _textAnswer.CharacterLimit = ANSWER_CHARACTER_LIMIT;
            _textAnswer.OnValueChanged.AddListener(InputTextAnswerChangeValue);
            _textAnswer.OnSubmit.AddListener(OnSubmitFromKeyboard);
        }
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<int, EPanelAnimation>(GameKeyEvent.Panel.SHOW_QUESTION_FOR_PLAYER, Show);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.HIDE_QUESTION_FOR_PLAYER, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<int, EPanelAnimation>(GameKeyEvent.Panel.SHOW_QUESTION_FOR_PLAYER, Show);
        MessageSystem.StopListening<EPanelAnimation>(GameKeyEvent.Panel.HIDE_QUESTION_FOR_PLAYER, Hide);
    }

    /// <summary>Enter in the answer field works as the Submit button while it shows.</summary>
    private void OnSubmitFromKeyboard(string text)
    {
        if (_buttonSubmit is { SceneObject.ActiveInHierarchy: true } && IsVisible)
        {
            OnClickSubmit();
        }
    }
}
