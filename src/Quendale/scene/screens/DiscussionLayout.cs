/*
 * Builds the object tree of the discussion screen in code and hands its controls to a
 * DiscussionPhasePanel. Build makes the screen and header, then stacks the body as one column:
 * question card, scrolling answers, countdown and two buttons. QuestionCard and AnswerRowTemplate
 * build their own subtrees and return the label or component that Build wires in. The panel comes
 * last because its fields point at objects made earlier. Nothing is kept here between calls; after
 * Build the panel and the list scroller hold the references.
 */
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Layout;
using Game.Script.Panel;
using Game.Script.QuestionMode;

namespace Quendale.Scene.Screens;

/// <summary>
/// The discussion: the crew's question on top, every answer in a scrolling list, and at the
/// bottom the countdown, Find imposter or Play again. The list takes whatever height the
/// bottom part leaves.
/// </summary>
internal static class DiscussionLayout
{
    /// <summary>
    /// The card keeps this height however long the question is; QuestionCard shrinks the text to
    /// fit rather than growing the card.
    /// </summary>
    private const float QUESTION_CARD_HEIGHT = 300;

    internal static void Build(SceneObject screens)
    {
        // The screen's name comes from the panel class through nameof, so renaming
        // DiscussionPhasePanel renames the screen object as well.
        var screen = ScreenBuild.Screen(screens, nameof(DiscussionPhasePanel), out var root);
        var (back, _) = ScreenBuild.Header(root, "Discussion.Title");

        var body = UiBuild.Node(root, "Body").Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: Theme.HEADER_HEIGHT, bottom: Theme.MARGIN);
        UiBuild.Column(body, Theme.GAP);

        var question = QuestionCard(body);

        var view = UiBuild.QuestionScroll(body, "Answers");
        // Asking for a height of 0 and a flexible height of 1 makes the list claim nothing for
        // itself and stretch over what the fixed-height children leave. Sized has to run first,
        // since the next call expects a LayoutElement to be there already.
        view.SceneObject.Sized(0).GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        var content = view.Content!;
        UiBuild.Column(content, Theme.GAP_SMALL, new Padding(0, 0, 0, Theme.GAP_SMALL));
        // The content takes its height from its rows, so it can outgrow the view and scroll as
        // answers are added.
        content.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;
        // The template hangs under the scroll view's own object, not under the content, so the
        // column never lays it out among the real answers.
        var row = AnswerRowTemplate(view.SceneObject);
        var list = view.SceneObject.AddWired(new PlayerAnswersQuestionScroller { _boxPlayerAnswer = row, _content = content.Rect });

        var countdown = UiBuild.Countdown(body);
        countdown.SceneObject.Sized(Theme.COUNTDOWN_HEIGHT);
        // The screen starts with Find imposter showing and with the countdown and Play again
        // hidden. The panel gets references to these three, so it can swap them later.
        countdown.SceneObject.SetActive(false);
        var find = UiBuild.Button(body, "FindImposter", "Discussion.FindImposter", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(find);
        find.SceneObject.Sized(Theme.BUTTON_HEIGHT);
        var again = UiBuild.Button(body, "PlayAgain", "Discussion.PlayAgain", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(again);
        again.SceneObject.Sized(Theme.BUTTON_HEIGHT);
        again.SceneObject.SetActive(false);

        ScreenBuild.AddScreen(screen, new DiscussionPhasePanel
        {
            _buttonBack = back,
            _buttonFindImposter = find,
            _buttonPlayAgain = again,
            _timeLimitControl = countdown,
            _textQuestion = question,
            _playerAnswersQuestionScroller = list,
        });
    }

    /// <summary>The crew's question, small caption above it.</summary>
    private static Label QuestionCard(SceneObject body)
    {
        var card = UiBuild.Plate(body, "QuestionCard", Theme.CREW, Theme.RADIUS_CARD);
        card.RaycastTarget = false;
        card.SceneObject.Sized(QUESTION_CARD_HEIGHT);
        var caption = UiBuild.Text(card.SceneObject, "Caption", "Discussion.CrewQuestion", Theme.TYPE_SMALL, Theme.TEXT, bold: true);
        caption.SceneObject.TopBand(56, Theme.GAP, Theme.GAP);
        var question = UiBuild.Verbatim(card.SceneObject, "Question", Theme.TYPE_HEADING, Theme.TEXT, bold: true);
        // The top inset clears the caption, which starts one GAP down and is 56 tall; GAP_SMALL
        // then separates the two. If the caption's 56 changes, this one must change with it.
        question.SceneObject.Fill(left: Theme.GAP, right: Theme.GAP, top: Theme.GAP + 56 + Theme.GAP_SMALL, bottom: Theme.GAP);
        // The question is not known while building and its box is fixed, so the font may drop from
        // heading size to small size to fit.
        question.AutoSize = true;
        question.AutoSizeMax = Theme.TYPE_HEADING;
        question.AutoSizeMin = Theme.TYPE_SMALL;
        return question;
    }

    /// <summary>
    /// One answer row, kept hidden as the template the list copies: the number badge, the name
    /// and (once revealed) the imposter tag on one line, then the answer, and once revealed the
    /// imposters' question in its red box. The row grows with its texts; a long name wraps.
    /// </summary>
    private static BoxPlayerAnswerQuestion AnswerRowTemplate(SceneObject parent)
    {
        var row = UiBuild.Node(parent, "AnswerRowTemplate");
        var panel = UiBuild.AddPlate(row, Theme.ANSWER_ROW, Theme.RADIUS_CARD / 2);
        panel.RaycastTarget = false;
        UiBuild.Column(row, Theme.GAP_SMALL, new Padding(Theme.GAP, Theme.GAP, Theme.GAP, Theme.GAP));

        // The head is as tall as the badge, or as the name once it wraps beside the tag.
        var head = UiBuild.Node(row, "Head");
        var line = UiBuild.Row(head, Theme.GAP, alignment: EChildAlignment.MiddleLeft);
        // With forced expansion off, spare width is not shared out among badge, name and tag. It
        // goes to the name, the one child given a flexible width below.
        line.ChildForceExpandWidth = false;
        line.ChildForceExpandHeight = false;
        // A radius of half the side turns the square badge into a circle, so the radius and the
        // size set below must stay in step.
        var badge = UiBuild.Plate(head, "Number", Theme.ANSWER_ROW_NUMBER, Theme.ANSWER_ROW_BADGE / 2);
        badge.RaycastTarget = false;
        badge.SceneObject.Sized(Theme.ANSWER_ROW_BADGE, Theme.ANSWER_ROW_BADGE);
        var number = UiBuild.Verbatim(badge.SceneObject, "Text", Theme.TYPE_LABEL, Theme.TEXT_ON_ACCENT, bold: true);
        number.SceneObject.Fill();
        number.Wrap = false;
        var name = UiBuild.Verbatim(head, "Name", Theme.TYPE_BODY, Theme.ANSWER_ROW_NAME, EHorizontalAlignment.Left, bold: true);
        var nameSize = name.SceneObject.AddComponent<LayoutElement>();
        // A one-line name is at least as tall as the badge and so lines up with it; a wrapped name
        // may grow past this.
        nameSize.MinHeight = Theme.ANSWER_ROW_BADGE;
        nameSize.FlexibleWidth = 1;
        var tag = UiBuild.Plate(head, "ImposterTag", Theme.IMPOSTER, Theme.RADIUS_SMALL);
        tag.RaycastTarget = false;
        // Sized takes the height first and the width second, so the tag is three quarters of the
        // badge's height with a fixed width.
        tag.SceneObject.Sized(Theme.ANSWER_ROW_BADGE * 0.75f, Theme.ANSWER_IMPOSTER_TAG_WIDTH);
        var tagText = UiBuild.Text(tag.SceneObject, "Text", "Discussion.ImposterTag", Theme.TYPE_SMALL, Theme.TEXT, bold: true);
        tagText.SceneObject.Fill(left: Theme.GAP_SMALL, right: Theme.GAP_SMALL);
        // The tag's width does not follow its word, so a long translation shrinks instead, down to
        // 60% of the small size.
        tagText.AutoSize = true;
        tagText.AutoSizeMax = Theme.TYPE_SMALL;
        tagText.AutoSizeMin = Theme.TYPE_SMALL * 0.6f;
        tag.SceneObject.SetActive(false);

        var answer = UiBuild.Verbatim(row, "Answer", Theme.TYPE_BODY, Theme.TEXT, EHorizontalAlignment.Left);
        answer.VerticalAlignment = EVerticalAlignment.Top;

        var box = UiBuild.Plate(row, "ImposterQuestion", Theme.ANSWER_ROW_IMPOSTER_QUESTION, Theme.RADIUS_SMALL);
        box.RaycastTarget = false;
        UiBuild.Column(box.SceneObject, Theme.GAP_SMALL / 2, new Padding(Theme.GAP, Theme.GAP, Theme.GAP_SMALL, Theme.GAP));
        var boxCaption = UiBuild.Text(box.SceneObject, "Caption", "Discussion.TheirQuestion", Theme.TYPE_SMALL, Theme.ANSWER_ROW_NAME_IMPOSTER, EHorizontalAlignment.Left, bold: true);
        boxCaption.VerticalAlignment = EVerticalAlignment.Top;
        var imposterQuestion = UiBuild.Verbatim(box.SceneObject, "Text", Theme.TYPE_LABEL, Theme.TEXT, EHorizontalAlignment.Left);
        imposterQuestion.VerticalAlignment = EVerticalAlignment.Top;
        box.SceneObject.SetActive(false);

        // The three colour lists share one order: entry 0 is the ordinary look and entry 1 the
        // imposter's. Entry 0 repeats the colours the plate, badge and name were built with above,
        // so change both places together. The tag and the question box are passed as whole
        // objects, because they are shown or hidden with their contents.
        var cell = row.AddWired(new BoxPlayerAnswerQuestion
        {
            _textStt = number,
            _textName = name,
            _textAnswer = answer,
            _panel = panel,
            _sttPanel = badge,
            _panelAvailables = [Theme.ANSWER_ROW, Theme.ANSWER_ROW_IMPOSTER],
            _sttPanelAvailables = [Theme.ANSWER_ROW_NUMBER, Theme.ANSWER_ROW_IMPOSTER_NUMBER],
            _colorNameAvailables = [Theme.ANSWER_ROW_NAME, Theme.ANSWER_ROW_NAME_IMPOSTER],
            _imposterTag = tag.SceneObject,
            _imposterQuestionBox = box.SceneObject,
            _textImposterQuestion = imposterQuestion,
        });
        // Only the row's own object is switched off, so a copy of it starts hidden too and has to
        // be activated by whoever makes it.
        row.SetActive(false);
        return cell;
    }
}
