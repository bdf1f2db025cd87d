using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Game.Script.Panel;
using Game.Script.WordMode;

namespace Quendale.Scene.Screens;

/// <summary>
/// The card pass screen: Close top-left, and the big card. The card's front (purple) names the
/// player who takes the phone and shows the tap hint; its role side looks the same for everyone
/// from across the table, and tells the holder their role up close: the crew's face gives the
/// secret word, an imposter's the category and hint rows.
/// </summary>
internal static class CardPassLayout
{
    // The role side, from the top: the player's strip, the role line, the panel, Got it.
    private const float FACE_TOP = 240;
    private const float FACE_BOTTOM = Theme.CARD_PADDING + Theme.BUTTON_HEIGHT + 56;
    private const float EMBLEM = 72;
    private const float INTRO_HEIGHT = 140;
    private const float HINT_HEIGHT = 330;
    private const float WORD_HEIGHT = 230;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "DragCardPanel", out var root);

        var (close, _) = ScreenBuild.Header(root, "Card.Title", "Close", ScreenBuild.CLOSE_GLYPH);

        var card = BuildCard(root);
        card.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -Theme.CARD_TOP), new Vector2(Theme.CARD_WIDTH, Theme.CARD_HEIGHT));
        card.Rect.Pivot = new Vector2(0.5f, 0.5f);
        card.Rect.AnchoredPosition = new Vector2(0, -Theme.CARD_TOP - Theme.CARD_HEIGHT / 2);

        ScreenBuild.AddScreen(screen, new DragCardPanel { _buttonClose = close, _dragCardControl = card });
    }

    private static DragCardControl BuildCard(SceneObject root)
    {
        var card = UiBuild.Node(root, "Card");
        // A clear plate that takes the taps for the card's button.
        UiBuild.AddPlate(card, Color.Clear, Theme.RADIUS_CARD);
        var button = card.AddComponent<Engine.UI.Controls.Button>();

        // The role side: drawn once the card has turned past its edge. Crew and imposter faces
        // share one colour, frame and layout, so the role shows only in the small emblem and
        // words near the top and in the panel's text, read at arm's length.
        var back = UiBuild.Plate(card, "Back", Theme.CARD_FACE, Theme.RADIUS_CARD);
        back.SceneObject.Fill();
        var rim = UiBuild.Plate(back.SceneObject, "Rim", Theme.CARD_FACE_RIM, Theme.RADIUS_CARD - 16);
        rim.RaycastTarget = false;
        rim.SceneObject.Fill(24, 24, 24, 24);
        var inner = UiBuild.Plate(back.SceneObject, "Face", Theme.CARD_FACE, Theme.RADIUS_CARD - 24);
        inner.RaycastTarget = false;
        inner.SceneObject.Fill(36, 36, 36, 36);
        var role = UiBuild.Node(back.SceneObject, "Role").Fill();
        var playerLine = UiBuild.Plate(role, "PlayerLine", Theme.NAME_STRIP, Theme.RADIUS_SMALL).SceneObject
            .TopBand(130, top: Theme.CARD_PADDING + 24, sideMargin: Theme.CARD_PADDING + 16);
        var player = UiBuild.Text(playerLine, "Text", null, Theme.TYPE_LABEL, Theme.TEXT, bold: true);
        player.SceneObject.Fill(left: 24, right: 24);
        player.AutoSize = true;
        player.AutoSizeMax = Theme.TYPE_LABEL;
        player.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
        var textPlayer = UiBuild.ArgumentsText(player, "Card.PlayerLine", "");

        var crew = UiBuild.Node(role, "Crew").Fill(top: FACE_TOP, bottom: FACE_BOTTOM);
        RoleLine(crew, "Card.CrewRole", line => UiBuild.TickBadge(line, "Emblem", EMBLEM));
        // Both panels stack their text from the top in the same rhythm, so neither face's text
        // sits where the other's never does.
        var crewPanel = FacePanel(crew);
        UiBuild.Column(crewPanel, Theme.GAP_SMALL, Padding.All(Theme.GAP));
        var crewIntro = UiBuild.Text(crewPanel, "Intro", "Card.CrewIntro", Theme.TYPE_BODY);
        crewIntro.SceneObject.Sized(INTRO_HEIGHT);
        FitLarge(crewIntro, Theme.TYPE_BODY);
        var word = UiBuild.PlainText(crewPanel, "Word", Theme.TYPE_CARD_WORD, bold: true);
        word.SceneObject.Sized(WORD_HEIGHT);
        FitLarge(word, Theme.TYPE_CARD_WORD);

        var imposter = UiBuild.Node(role, "Imposter").Fill(top: FACE_TOP, bottom: FACE_BOTTOM);
        RoleLine(imposter, "Card.ImposterRole", line => MarkBadge(line, "Emblem", "!", EMBLEM));
        var imposterPanel = FacePanel(imposter);
        UiBuild.Column(imposterPanel, Theme.GAP_SMALL, Padding.All(Theme.GAP));
        var intro = UiBuild.Text(imposterPanel, "Intro", "Card.ImposterIntro", Theme.TYPE_BODY);
        intro.SceneObject.Sized(INTRO_HEIGHT);
        FitLarge(intro, Theme.TYPE_BODY);
        // The rows are text on the panel, with no plates of their own: what they hold stays
        // as much a matter of reading as the crew's word is.
        var categoryRow = UiBuild.Node(imposterPanel, "Category").Sized(Theme.CARD_ROW_HEIGHT);
        var category = UiBuild.Text(categoryRow, "Text", null, Theme.TYPE_LABEL, bold: true);
        category.SceneObject.Fill(left: 24, right: 24);
        FitLarge(category, Theme.TYPE_LABEL);
        var textCategory = UiBuild.ArgumentsText(category, "Card.Category", "");
        var hintRow = UiBuild.Node(imposterPanel, "Hint").Sized(HINT_HEIGHT);
        UiBuild.Text(hintRow, "Intro", "Card.HintIntro", Theme.TYPE_SMALL, Theme.TEXT_MUTED).SceneObject.TopBand(70, top: 24);
        var hint = UiBuild.PlainText(hintRow, "Word", Theme.TYPE_CARD_WORD, bold: true);
        hint.SceneObject.Fill(left: 24, right: 24, top: 100, bottom: 24);
        FitLarge(hint, Theme.TYPE_CARD_WORD);

        // Without a hint the imposter's face still carries a word-sized line where the crew's
        // word is, so the two faces look alike from across the table.
        var noHintRow = UiBuild.Node(imposterPanel, "NoHint").Sized(WORD_HEIGHT);
        var noHint = UiBuild.PlainText(noHintRow, "Word", Theme.TYPE_CARD_WORD, bold: true);
        noHint.Text = "? ? ?";
        noHint.SceneObject.Fill(left: 24, right: 24);

        var gotIt = UiBuild.Button(role, "GotIt", "Card.GotIt", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(gotIt);
        gotIt.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: Theme.CARD_PADDING, sideMargin: Theme.CARD_PADDING);

        // The front: who takes the phone, and the hint to tap.
        var front = UiBuild.Plate(card, "Front", Theme.CARD_BACK, Theme.RADIUS_CARD);
        front.SceneObject.Fill();
        button.TargetGraphic = front;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        UiBuild.Plate(front.SceneObject, "Rim", Theme.CARD_BACK_DEEP, Theme.RADIUS_CARD - 16).SceneObject.Fill(24, 24, 24, 24);
        UiBuild.Plate(front.SceneObject, "Face", Theme.CARD_BACK, Theme.RADIUS_CARD - 24).SceneObject.Fill(36, 36, 36, 36);
        var mark = UiBuild.Text(front.SceneObject, "Mark", null, 520, Theme.CARD_BACK_DEEP, bold: true);
        mark.Text = "?";
        mark.SceneObject.Fill(top: 420, bottom: 420);
        UiBuild.Text(front.SceneObject, "PassTo", "Card.PassTo", Theme.TYPE_BODY, Theme.TEXT_MUTED).SceneObject
            .TopBand(100, top: 110, sideMargin: Theme.CARD_PADDING);
        var name = UiBuild.PlainText(front.SceneObject, "PlayerName", Theme.TYPE_TITLE, bold: true);
        name.SceneObject.TopBand(200, top: 210, sideMargin: Theme.CARD_PADDING);
        FitLarge(name, Theme.TYPE_TITLE);
        var progress = UiBuild.Text(front.SceneObject, "Progress", null, Theme.TYPE_SMALL, Theme.TEXT_MUTED);
        progress.SceneObject.TopBand(70, top: 410);
        var textProgress = UiBuild.ArgumentsText(progress, "Card.Progress", 1, 3);

        var tapHint = UiBuild.Node(front.SceneObject, "TapHint").Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(320, 360));
        var flash = UiBuild.Plate(tapHint, "Flash", Theme.TAP_FLASH, 90).SceneObject
            .Place(new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(180, 180));
        flash.SetActive(false);
        var hand = UiBuild.Node(tapHint, "Hand").Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(180, 300));
        UiBuild.Plate(hand, "Finger", Theme.TAP_HAND, 36).SceneObject.Place(new Vector2(0.5f, 1), new Vector2(-20, 0), new Vector2(72, 190));
        UiBuild.Plate(hand, "Palm", Theme.TAP_HAND, 64).SceneObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(170, 160));
        UiBuild.Text(front.SceneObject, "Hint", "Card.TapHint", Theme.TYPE_LABEL).SceneObject
            .BottomBand(120, bottom: 90, sideMargin: Theme.CARD_PADDING);

        var sides = card.AddComponent<TwoSided>();
        sides.Front = front.SceneObject;
        sides.Back = back.SceneObject;

        var control = new DragCardControl
        {
            _fontRoot = front.SceneObject,
            _buttonDrag = button,
            _textPlayerName = name,
            _handIcon = hand,
            _touchEffect = flash,
            _backRoot = role,
            _humanRoot = crew,
            _imposterRoot = imposter,
            _backgroundCard = back,
            _backgroundAvailables = [Theme.CARD_FACE, Theme.CARD_FACE],
            _textHumanWord = word,
            _textImposterWord = hint,
            _textPlayer = textPlayer,
            _textCategory = textCategory,
            _categoryParent = categoryRow,
            _hintParent = hintRow,
            _noHintParent = noHintRow,
            _buttonGotIt = gotIt,
            _textProgress = textProgress,
        };
        card.AddComponent(control);
        return control;
    }

    /// <summary>
    /// The role near the top of a face: a small emblem and the role's name beside it, the same
    /// size and colour for crew and imposter.
    /// </summary>
    private static void RoleLine(SceneObject face, string roleKey, Func<SceneObject, SceneObject> makeEmblem)
    {
        var line = UiBuild.Node(face, "RoleLine").TopBand(EMBLEM, top: 0, sideMargin: Theme.CARD_PADDING + 16);
        var row = UiBuild.Row(line, Theme.GAP_SMALL);
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        makeEmblem(line).Sized(EMBLEM, EMBLEM);
        var name = UiBuild.Text(line, "Role", roleKey, Theme.TYPE_LABEL, Theme.TEXT_MUTED, bold: true);
        name.Wrap = false;
        name.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = EFitMode.PreferredSize;
        name.SceneObject.Sized(EMBLEM);
    }

    /// <summary>The panel under the role line that holds what the player must know.</summary>
    private static SceneObject FacePanel(SceneObject face)
    {
        var panel = UiBuild.Plate(face, "Panel", Theme.FACE_PANEL, Theme.RADIUS_SMALL);
        panel.RaycastTarget = false;
        return panel.SceneObject.Fill(left: Theme.CARD_PADDING + 16, right: Theme.CARD_PADDING + 16, top: EMBLEM + Theme.GAP);
    }

    /// <summary>A round badge in the accent colour with a short mark on it, as large as the crew's tick badge.</summary>
    private static SceneObject MarkBadge(SceneObject parent, string name, string mark, float size)
    {
        var badge = UiBuild.Plate(parent, name, Theme.ACCENT, size / 2);
        badge.RaycastTarget = false;
        badge.SceneObject.Rect.SizeDelta = new Vector2(size, size);
        var glyph = UiBuild.Text(badge.SceneObject, "Mark", null, size * 0.7f, Theme.TEXT_ON_ACCENT, bold: true);
        glyph.Text = mark;
        glyph.RichText = false;
        glyph.SceneObject.Fill();
        return badge.SceneObject;
    }

    /// <summary>Big text that shrinks to fit its box rather than run out of it.</summary>
    private static void FitLarge(Label label, float size)
    {
        label.AutoSize = true;
        label.AutoSizeMax = size;
        label.AutoSizeMin = size * 0.4f;
    }
}
