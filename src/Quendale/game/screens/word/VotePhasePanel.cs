using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.Tweens;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.WordMode;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The talk-and-vote screen of a Word round. It names who starts the discussion (a crew member
/// 85 % of the time, an imposter 15 %), may tell how many imposters there are, brings its step
/// hints in one after another and restarts the music. With a time limit the countdown runs
/// first and Reveal appears when it ends; without one Reveal shows at once. The players vote
/// aloud; the phone keeps no votes.
/// </summary>
public sealed class VotePhasePanel : PanelBase
{
    public const int IMPOSTER_STARTS_PERCENT = 15;

    private const float STEP_INTERVAL = 0.2f;
    private const float STEP_GROW_SECONDS = 0.4f;

    internal Button? _buttonBack;
    internal LocalizedSmartSetter? _textPlayerNameStartRound;
    internal SceneObject? _imposterParent;
    internal LocalizedSmartSetter? _textImposterCount;
    internal Button? _buttonRevealResult;
    internal TimeLimitControl? _timeLimitControl;
    internal SceneObject[] _stepInfos = [];

    /// <summary>The seat of the player who opens the discussion this round; -1 before the first show.</summary>
    public int StartingPlayer { get; private set; } = -1;

    public override void Show()
    {
        Refresh();
        GetPLayerStart();
        ShowStepsAnimation();
        base.Show();
        AudioService.Instance?.PlayBGM();
    }

    protected override void Awake()
    {
        _buttonRevealResult?.OnClick.AddListener(OnClickRevealResult);
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _timeLimitControl?.AddListener(OnCountdownEnded);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_VOTE_PHASE, GameKeyEvent.Panel.HIDE_VOTE_PHASE);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_VOTE_PHASE, GameKeyEvent.Panel.HIDE_VOTE_PHASE);

    private void Refresh()
    {
        var settings = GameSettingController.Instance;
        var usingTimeLimit = settings?.IsUsingTimeLimit ?? false;
        _imposterParent?.SetActive(settings?.IsShowImposterCount ?? false);
        _buttonRevealResult?.SceneObject.SetActive(!usingTimeLimit);
        _timeLimitControl?.SceneObject.SetActive(usingTimeLimit);
        _textImposterCount?.Set(WordModeController.Instance?.NumberImposter ?? 0);
        _timeLimitControl?.ActivePlayTimeLimit(usingTimeLimit);
        if (usingTimeLimit)
        {
            // A show over a still-visible screen starts afresh too.
            _timeLimitControl?.StopTimer();
            _timeLimitControl?.SetupPlayTime();
        }
    }

    /// <summary>Draws who opens the discussion: first the side (imposters 15 in 100), then a seat of that side.</summary>
    private void GetPLayerStart()
    {
        var humans = WordModeController.Instance?.Humans ?? [];
        var crew = new List<int>();
        var imposters = new List<int>();
        for (var i = 0; i < humans.Count; i++)
        {
            (humans[i] ? crew : imposters).Add(i);
        }

        var side = GameRandom.Range(0, 100) < IMPOSTER_STARTS_PERCENT ? imposters : crew;
        if (side.Count == 0)
        {
            side = side == crew ? imposters : crew;
        }

        var players = GameSettingController.Instance?.Players ?? [];
        StartingPlayer = side.Count == 0 ? -1 : side[GameRandom.Range(0, side.Count)];
        var name = StartingPlayer >= 0 && StartingPlayer < players.Count ? players[StartingPlayer] : "";
        _textPlayerNameStartRound?.Set("<color=yellow>" + RichText.Escape(name) + "</color>");
    }

    /// <summary>Each step hint grows in from nothing, the next 0.2 s (real time) after the one before.</summary>
    private void ShowStepsAnimation()
    {
        for (var i = 0; i < _stepInfos.Length; i++)
        {
            var step = _stepInfos[i];
            Tween.Kill(step);
            step.SetActive(false);
            step.Rect.LocalScale = Vector3.Zero;
            Tween.Sequence()
                .AppendCallback(() => step.SetActive(true))
                .Append(step.Rect.ScaleTo(1f, STEP_GROW_SECONDS).SetEase(EEase.OutBack))
                .SetDelay(i * STEP_INTERVAL)
                .SetRealTime()
                .SetTarget(step);
        }
    }

    private void OnCountdownEnded()
    {
        _buttonRevealResult?.SceneObject.SetActive(true);
        _timeLimitControl?.SceneObject.SetActive(false);
    }

    private void OnClickRevealResult()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        ShowResult();
    }

    private void ShowResult()
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_WORD_MODE_RESULT, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        WordRoundLog.LogExit();
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }
}
