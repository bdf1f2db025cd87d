using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.QuestionMode;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The end of a Question round: every answer under the crew's question, the optional countdown,
/// then Find imposter, which turns the imposters' rows to show the question they really had.
/// Play again deals a new round with the same settings; Back returns to the game settings.
/// </summary>
public sealed class DiscussionPhasePanel : PanelBase
{
    internal Button? _buttonBack;
    internal Button? _buttonFindImposter;
    internal Button? _buttonPlayAgain;
    internal TimeLimitControl? _timeLimitControl;
    internal Label? _textQuestion;
    internal PlayerAnswersQuestionScroller? _playerAnswersQuestionScroller;

    private bool _isFindedImposter;

    /// <summary>The imposters have been revealed in this visit.</summary>
    public bool IsFindedImposter => _isFindedImposter;

    public override void Show()
    {
        AudioService.Instance?.PlayBGM();
        _playerAnswersQuestionScroller?.LoadData(false);
        if (_textQuestion != null)
        {
            _textQuestion.Text = QuestionModeController.Instance?.HumanQuestion ?? "";
        }

        _isFindedImposter = false;
        RefreshUIButtonBottom();
        var timed = GameSettingController.Instance?.IsUsingTimeLimit ?? false;
        _buttonFindImposter?.SceneObject.SetActive(!timed);
        if (_timeLimitControl != null)
        {
            _timeLimitControl.SceneObject.SetActive(timed);
            _timeLimitControl.ActivePlayTimeLimit(timed);
            if (timed)
            {
                _timeLimitControl.SetupPlayTime();
            }
        }

        base.Show();
    }

    /// <summary>Find imposter before the reveal, Play again after it.</summary>
    public void RefreshUIButtonBottom()
    {
        _buttonFindImposter?.SceneObject.SetActive(!_isFindedImposter);
        _buttonPlayAgain?.SceneObject.SetActive(_isFindedImposter);
    }

    public void OnClickFindImposter()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        FindImposter();
    }

    /// <summary>Ends the round as played through and marks the imposters' rows.</summary>
    public void FindImposter()
    {
        FirebaseTracking.LogLevelEnd(nameof(EGameMode.QuestionGame), true, "", [QuestionRoundLog.PackParameter()]);
        _isFindedImposter = true;
        RefreshUIButtonBottom();
        _playerAnswersQuestionScroller?.LoadData(true);
        _timeLimitControl?.SceneObject.SetActive(false);
    }

    public void OnClickPlayAgain()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        PlayAgain();
    }

    /// <summary>
    /// Deals the next round, asks for a break ad once it has started and leaves for the reveal
    /// room. A round that cannot start keeps the players here and says what is wrong, with no ad.
    /// </summary>
    public void PlayAgain()
    {
        if (QuestionModeController.Instance?.SetupGame() != true)
        {
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.Entry(EGameMode.QuestionGame));
            return;
        }

        MasterControl.Instance?.ShowInterstitialAd(false);
        Hide(EPanelAnimation.MoveLeft);
        GameController.Instance?.ShowRateUs(false);
    }

    /// <summary>Back to the game settings; no level end is logged here.</summary>
    public void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Hide(EPanelAnimation.MoveRight);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        GameController.Instance?.ShowRateUs(true);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonFindImposter?.OnClick.AddListener(OnClickFindImposter);
        _buttonPlayAgain?.OnClick.AddListener(OnClickPlayAgain);
        _timeLimitControl?.AddListener(OnCountdownEnded);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_DISCUSSION_PHASE, GameKeyEvent.Panel.HIDE_DISCUSSION_PHASE);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_DISCUSSION_PHASE, GameKeyEvent.Panel.HIDE_DISCUSSION_PHASE);

    /// <summary>Time up or ended early: Find imposter comes back; nothing is revealed by itself.</summary>
    private void OnCountdownEnded()
    {
        _buttonFindImposter?.SceneObject.SetActive(!_isFindedImposter);
        _timeLimitControl?.SceneObject.SetActive(false);
    }
}
