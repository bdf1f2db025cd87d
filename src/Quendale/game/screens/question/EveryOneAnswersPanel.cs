/*
 * Shows the crew's question between the last submitted answer and the discussion. It opens on its
 * show key, which the answering screen raises once the number of answers equals the number of
 * players; either button then raises the discussion's show key and hides this panel.
 */
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.QuestionMode;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>Everyone has answered: the crew's question is read out to the whole group before the discussion.</summary>
public sealed class EveryOneAnswersPanel : PanelBase
{
    internal Button? _buttonBack;
    internal Button? _buttonStartRound;
    internal Label? _textQuestion;

    public override void Show()
    {
        base.Show();
        if (_textQuestion != null)
        {
            // Read again on every opening, so a later round shows its own question; blank when
            // there is no controller.
            _textQuestion.Text = QuestionModeController.Instance?.HumanQuestion ?? "";
        }
    }

    /// <summary>Both buttons lead on to the discussion.</summary>
    public void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_DISCUSSION_PHASE, EPanelAnimation.MoveLeft);
        Hide(EPanelAnimation.MoveLeft);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        // Shares the back handler, so neither button returns to answering.
        _buttonStartRound?.OnClick.AddListener(OnClickBack);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_EVERYONE_ANSWER, GameKeyEvent.Panel.HIDE_EVERYONE_ANSWER);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_EVERYONE_ANSWER, GameKeyEvent.Panel.HIDE_EVERYONE_ANSWER);
}
