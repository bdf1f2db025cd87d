/*
 * Builds the answers screen's node tree and hands the panel its two buttons and the question
 * label. The caption hangs from the top edge, the hint and button stand on the bottom edge, and
 * the question card stretches between them, so the card takes up any change in screen height. No
 * question is set here: the panel holds the label that shows it.
 */
using Engine.Core;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>Everyone has answered: the crew's question big on a card for the group, and the way on to the discussion.</summary>
internal static class AnswersLayout
{
    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, nameof(EveryOneAnswersPanel), out var root);
        var (back, _) = ScreenBuild.Header(root, "Answers.Title");

        var caption = UiBuild.Text(root, "Caption", "Answers.CrewQuestion", Theme.TYPE_BODY, Theme.TEXT_MUTED);
        caption.SceneObject.TopBand(120, Theme.HEADER_HEIGHT + Theme.MARGIN, Theme.MARGIN);
        caption.AutoSize = true;
        caption.AutoSizeMax = Theme.TYPE_BODY;
        caption.AutoSizeMin = Theme.TYPE_SMALL;

        var card = UiBuild.Plate(root, "QuestionCard", Theme.CREW, Theme.RADIUS_CARD);
        card.RaycastTarget = false;
        // The top is the caption's own top plus its height of 120 and one gap, so a change to the
        // caption's band must be repeated here. The 560 at the bottom leaves room for the hint,
        // whose band ends 2 * MARGIN + BUTTON_HEIGHT + 200 above the screen's edge.
        card.SceneObject.Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: Theme.HEADER_HEIGHT + Theme.MARGIN + 120 + Theme.GAP, bottom: 560);
        var question = UiBuild.Verbatim(card.SceneObject, "Question", Theme.TYPE_TITLE, Theme.TEXT, bold: true);
        question.SceneObject.Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: Theme.MARGIN, bottom: Theme.MARGIN);
        question.AutoSize = true;
        question.AutoSizeMax = Theme.TYPE_TITLE;
        question.AutoSizeMin = Theme.TYPE_LABEL;

        var hint = UiBuild.Text(root, "Hint", "Answers.Hint", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        hint.SceneObject.BottomBand(200, Theme.MARGIN + Theme.BUTTON_HEIGHT + Theme.MARGIN, Theme.MARGIN);
        hint.AutoSize = true;
        hint.AutoSizeMax = Theme.TYPE_LABEL;
        hint.AutoSizeMin = Theme.TYPE_SMALL;

        var start = UiBuild.Button(root, "StartRound", "Answers.Start", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(start);
        start.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, Theme.MARGIN, Theme.MARGIN);

        ScreenBuild.AddScreen(screen, new EveryOneAnswersPanel { _buttonBack = back, _buttonStartRound = start, _textQuestion = question });
    }
}
