/*
 * Builds the screen on which one player answers in private. Build lays out the heading, the
 * player's name and the progress line, then a card area holding two layers: the answer part from
 * QuestionBox with its field and Submit, and the button from Cover. The answer part starts
 * inactive, so the cover is what shows first. Both layers, the texts and the argument bindings go
 * to QuestionForPlayerPanel, which is added to the screen at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// One player's private turn: whose turn it is and how many have answered, a big covered card
/// to tap, and under the cover the question, the answer field and Submit.
/// </summary>
internal static class PlayerQuestionLayout
{
    /// <summary>
    /// The card's top is a fixed number and does not follow the heights of the name and progress
    /// bands above it, so check it when either of them changes.
    /// </summary>
    private const float CARD_TOP = 520;
    private const float CARD_BOTTOM = 120;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, nameof(QuestionForPlayerPanel), out var root);
        var (back, heading) = ScreenBuild.Header(root, null);
        // The header is made with a null key because this heading needs an argument; the binding
        // supplies key and argument together, and the panel keeps it to change the heading later.
        var headingArgs = UiBuild.BindArguments(heading, "Question.ForPlayer", "");

        // The heading carries the player's name, so in a long language it may take more lines,
        // kept clear of the window's top edge.
        UiBuild.FitLines(heading, Theme.TYPE_HEADING);
        // The inset is as wide as the margin and the Back button together. It is used on both
        // sides, so the heading stays centred on the screen and not on the space beside Back.
        var inset = Theme.MARGIN + Theme.ICON_BUTTON;
        heading.SceneObject.Fill(left: inset, right: inset, top: Theme.GAP, bottom: Theme.GAP_SMALL);

        var name = UiBuild.Verbatim(root, "PlayerName", Theme.TYPE_TITLE, Theme.ACCENT, bold: true);
        name.SceneObject.TopBand(140, Theme.HEADER_HEIGHT + Theme.GAP, Theme.MARGIN);
        // The name stays on one line: it shrinks from TYPE_TITLE down to TYPE_BODY, and if it is
        // still too wide it ends in an ellipsis.
        name.Wrap = false;
        name.AutoSize = true;
        name.AutoSizeMax = Theme.TYPE_TITLE;
        name.AutoSizeMin = Theme.TYPE_BODY;
        name.Overflow = ETextOverflow.Ellipsis;

        var (progress, progressArgs) = UiBuild.ArgumentText(root, "Progress", "Question.Progress", Theme.TYPE_LABEL, Theme.TEXT_MUTED, 0, 0);
        // The 140 repeats the height of the name band above; change the two together.
        progress.SceneObject.TopBand(80, Theme.HEADER_HEIGHT + Theme.GAP + 140 + Theme.GAP_SMALL, Theme.MARGIN);

        var card = UiBuild.Node(root, "Card").Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: CARD_TOP, bottom: CARD_BOTTOM);

        var answer = UiBuild.Node(card, "Answer").Fill();
        var (box, question) = QuestionBox(answer);
        var field = UiBuild.AnswerField(answer, "AnswerInput", "Question.AnswerHint");
        // The field stands one GAP above Submit's band, measured from the foot of the card.
        field.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, Theme.BUTTON_HEIGHT + Theme.GAP), new Vector2(1080 - 2 * Theme.MARGIN, Theme.ANSWER_FIELD_HEIGHT));
        // Submit's slot stays empty until there is something to send: no stand-in bar in its place.
        var slot = UiBuild.Node(answer, "SubmitSlot").BottomBand(Theme.BUTTON_HEIGHT);
        var submit = UiBuild.Button(answer, "Submit", "Question.Submit", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(submit);
        // Submit fills the same band as the slot, so showing or hiding it moves nothing else.
        submit.SceneObject.BottomBand(Theme.BUTTON_HEIGHT);
        // Switched off only after its children are built and placed; the question stays out of
        // sight until this object is made active.
        answer.SetActive(false);

        var cover = Cover(card);

        ScreenBuild.AddScreen(screen, new QuestionForPlayerPanel
        {
            _buttonBack = back,
            _textQuestionForPlayer = headingArgs,
            _textPlayerName = name,
            _textAnswersSubmitted = progressArgs,
            _buttonTapToReveal = cover,
            _answerParent = answer,
            _boxQuestion = box,
            _textQuestion = question,
            _textAnswer = field,
            _buttonSubmit = submit,
            _blockSumbit = slot,
        });
    }

    /// <summary>The player's question on a card above the answer field.</summary>
    private static (SceneObject Box, Label Question) QuestionBox(SceneObject answer)
    {
        var box = UiBuild.Plate(answer, "QuestionBox", Theme.SURFACE, Theme.RADIUS_CARD);
        box.RaycastTarget = false;
        // The field's top edge lies at BUTTON_HEIGHT + GAP + ANSWER_FIELD_HEIGHT, so three GAPs in
        // this sum leave two of them between the question box and the field.
        box.SceneObject.Fill(bottom: Theme.BUTTON_HEIGHT + Theme.ANSWER_FIELD_HEIGHT + 2 * Theme.GAP + Theme.GAP);
        var caption = UiBuild.Text(box.SceneObject, "Caption", "Question.YourQuestion", Theme.TYPE_LABEL, Theme.SECONDARY, bold: true);
        caption.SceneObject.TopBand(70, Theme.GAP + Theme.GAP_SMALL, Theme.MARGIN);
        var question = UiBuild.Verbatim(box.SceneObject, "Question", Theme.TYPE_TITLE, Theme.TEXT, bold: true);
        // The question begins one GAP below the caption, whose band starts at GAP + GAP_SMALL and
        // is 70 high. It fills the rest of the box, and auto-size shrinks a long question to fit,
        // down to TYPE_LABEL.
        question.SceneObject.Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: Theme.GAP + Theme.GAP_SMALL + 70 + Theme.GAP, bottom: Theme.MARGIN);
        question.AutoSize = true;
        question.AutoSizeMax = Theme.TYPE_TITLE;
        question.AutoSizeMin = Theme.TYPE_LABEL;
        return (box.SceneObject, question);
    }

    /// <summary>The cover the player taps once nobody else is looking.</summary>
    private static Engine.UI.Controls.Button Cover(SceneObject card)
    {
        var cover = UiBuild.Button(card, "TapToReveal", null, EButtonStyle.Secondary);
        cover.SceneObject.Fill();
        var plate = cover.SceneObject.GetComponent<Image>()!;
        plate.Color = Theme.CARD_BACK;
        plate.CornerRadius = Theme.RADIUS_CARD;
        // The button comes with a child of its own, which is removed because the mark and the two
        // texts below take its place. This relies on UiBuild.Button putting that child first.
        cover.SceneObject.Children[0].Destroy();

        var mark = UiBuild.Plate(cover.SceneObject, "Mark", Theme.ACCENT, 110);
        mark.RaycastTarget = false;
        // Offsets count upwards from the cover's centre. The mark spans 90 to 310, the tap line
        // -150 to 30 and the secret line -280 to -160, so none of them overlap.
        mark.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(220, 220));
        var glyph = UiBuild.Verbatim(mark.SceneObject, "Glyph", Theme.TYPE_DISPLAY, Theme.TEXT_ON_ACCENT, bold: true);
        glyph.Text = "?";
        glyph.SceneObject.Fill();

        var tap = UiBuild.Text(cover.SceneObject, "Tap", "Question.TapToReveal", Theme.TYPE_HEADING, Theme.TEXT, bold: true);
        tap.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1080 - 4 * Theme.MARGIN, 180));
        tap.AutoSize = true;
        tap.AutoSizeMax = Theme.TYPE_HEADING;
        tap.AutoSizeMin = Theme.TYPE_LABEL;

        var secret = UiBuild.Text(cover.SceneObject, "KeepSecret", "Question.KeepSecret", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        secret.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -220), new Vector2(1080 - 4 * Theme.MARGIN, 120));
        secret.AutoSize = true;
        secret.AutoSizeMax = Theme.TYPE_LABEL;
        secret.AutoSizeMin = Theme.TYPE_SMALL;
        return cover;
    }
}
