using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script.QuestionMode;
using Modules.SettingService;

namespace Game.Script;

/// <summary>
/// The discussion countdown of the vote and discussion screens: counts the game setting's time
/// limit down as mm:ss in game time, pauses and resumes, and ends early. When the time is up or
/// the round is ended early it calls the action its screen set and hides itself. Disabling it
/// (its screen leaving) stops a running countdown without calling that action.
/// </summary>
public sealed class TimeLimitControl : Component
{
    private const string TIME_FORMAT = "{0:00}:{1:00}";
    private const string FINISH_LOG = "Finish Countdown";

    internal Label? _textTimeCountDown;
    internal Button? _buttonEndRound;
    internal Button? _buttonStop;
    internal Button? _buttonPlay;
    internal SceneObject? _group1;
    internal SceneObject? _group2;

    private float _timeLimitSecond;
    private ValueTween<float>? _countdownTween;
    private Action? _onCompleted;
    private int _shownSeconds = -1;

    /// <summary>The full time of the current countdown in seconds.</summary>
    public float TimeLimitSecond => _timeLimitSecond;

    /// <summary>Whether a countdown exists, running or paused.</summary>
    public bool HasCountdown => _countdownTween is { IsActive: true };

    public bool IsRunning => _countdownTween is { IsPlaying: true };

    /// <summary>The action called when the countdown ends by itself or is ended early; replaces the previous one.</summary>
    public void AddListener(Action onCompleted) => _onCompleted = onCompleted;

    /// <summary>Starts a countdown of the game setting's time limit (minutes), with a click.</summary>
    public void SetupPlayTime()
    {
        _timeLimitSecond = (GameSettingController.Instance?.TimeLimit ?? 0f) * 60f;
        ShowTime(_timeLimitSecond);
        PlayTimer();
    }

    /// <summary>Shows the running controls when <paramref name="isActive"/>, else the paused ones.</summary>
    public void ActivePlayTimeLimit(bool isActive)
    {
        _group1?.SetActive(!isActive);
        _group2?.SetActive(isActive);
    }

    /// <summary>Resumes the countdown, or starts a new one from the full time when there is none.</summary>
    public void PlayTimer()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (_countdownTween is { IsActive: true } countdown)
        {
            countdown.Play();
        }
        else
        {
            CreateCountdown();
        }

        ActivePlayTimeLimit(true);
    }

    public void PauseTimer()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _countdownTween?.Pause();
        ActivePlayTimeLimit(false);
    }

    /// <summary>Ends the countdown without completing it and shows the full time again.</summary>
    public void StopTimer()
    {
        KillCountdown();
        ShowTime(_timeLimitSecond);
    }

    protected override void Awake()
    {
        _buttonPlay?.OnClick.AddListener(PlayTimer);
        _buttonStop?.OnClick.AddListener(PauseTimer);
        _buttonEndRound?.OnClick.AddListener(OnClickEndRound);
    }

    protected override void OnDisable() => KillCountdown();

    private void OnClickEndRound()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        StopTimer();
        _onCompleted?.Invoke();
        SceneObject.SetActive(false);
    }

    private void CreateCountdown()
    {
        _countdownTween = Tween.Virtual(_timeLimitSecond, 0f, _timeLimitSecond, ShowTime)
            .SetEase(EEase.Linear)
            .SetTarget(this)
            .OnComplete(OnCountdownFinished);
    }

    private void OnCountdownFinished()
    {
        ShowTime(0f);
        KillCountdown();
        _onCompleted?.Invoke();
        SceneObject.SetActive(false);
        Log.Info(FINISH_LOG);
    }

    private void KillCountdown()
    {
        var countdown = _countdownTween;
        _countdownTween = null;
        countdown?.Kill();
    }

    /// <summary>Shows t seconds as mm:ss; the label is only written when the whole seconds change.</summary>
    private void ShowTime(float t)
    {
        var minutes = (int)MathF.Floor(t / 60f);
        var seconds = (int)MathF.Floor(t % 60f);
        var whole = minutes * 60 + seconds;
        if (whole == _shownSeconds || _textTimeCountDown == null)
        {
            return;
        }

        _shownSeconds = whole;
        _textTimeCountDown.Text = string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, minutes, seconds);
    }
}
