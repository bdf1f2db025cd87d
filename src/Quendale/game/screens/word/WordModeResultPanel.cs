using Engine.Platform;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.Threading;
using Game.Enum;
using Game.Script.UIAnimation;
using Game.Script.WordMode;
using Modules.Localization;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The end of a Word round: the secret word and the imposters' names typed out; reaching it is a
/// won level. Play again starts the next round the way the last one started, and stays with a
/// message when that round cannot start; Close returns to the game-setting screen. Both ask for
/// an interstitial at this break and run the rate-us check.
/// </summary>
public sealed class WordModeResultPanel : PanelBase
{
    internal Label? _textImposterInfo;
    internal Label? _textWord;
    internal TextTweenAnimation? _tweenAnimation;
    internal Button? _buttonPlayAgain;
    internal Button? _buttonClose;
    internal LocalizedSmartSetter? _textImpostersIntro;

    public override void Show()
    {
        base.Show();
        var round = WordModeController.Instance;
        if (_textWord != null)
        {
            _textWord.Text = round?.HumanKeyWord ?? "";
        }

        if (_textImposterInfo != null)
        {
            _textImposterInfo.Text = "";
        }

        _textImpostersIntro?.Set(round?.NumberImposter ?? 0);
        DelayRebuildLayout();
        _tweenAnimation?.Play(round?.GetImpostersName() ?? "");
        WordRoundLog.LogWin();
    }

    protected override void Awake()
    {
        _buttonPlayAgain?.OnClick.AddListener(OnClickPlayAgain);
        _buttonClose?.OnClick.AddListener(OnClickClose);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_WORD_MODE_RESULT, GameKeyEvent.Panel.HIDE_WORD_MODE_RESULT);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_WORD_MODE_RESULT, GameKeyEvent.Panel.HIDE_WORD_MODE_RESULT);

    /// <summary>Lays the names' label out again one frame later, once its first text is in.</summary>
    private async void DelayRebuildLayout()
    {
        try
        {
            await Tasks.NextFrame();
            if (_textImposterInfo is { IsAlive: true } label)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(label.Rect);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(DelayRebuildLayout));
        }
    }

    private void OnClickPlayAgain()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (WordModeController.Instance?.PlayAgain() != true)
        {
            // The round was refused: say what to change and stay here, with no ad before the message.
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.Entry());
            return;
        }

        // The break ad is asked for only once the next round has started.
        MasterControl.Instance?.ShowInterstitialAd(false);
        GameController.Instance?.ShowRateUs(false);
        Hide(EPanelAnimation.MoveLeft);
    }

    private void OnClickClose()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MasterControl.Instance?.ShowInterstitialAd(false);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);
        GameController.Instance?.ShowRateUs(true);
        Hide(EPanelAnimation.MoveRight);
    }
}
