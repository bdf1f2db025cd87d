using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Script.Panel;
using Game.Script.WordMode;

namespace Quendale.Scene.Screens;

/// <summary>
/// The card pass screen: Close top-left, and the big card. The card's front (purple) names the
/// player who takes the phone and shows the tap hint; its role side is teal for the crew with
/// the secret word, red for an imposter with the category and hint rows.
/// </summary>
internal static class CardPassLayout
{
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

        // The role side: drawn once the card has turned past its edge.
        var back = UiBuild.Plate(card, "Back", Theme.CREW, Theme.RADIUS_CARD);
        back.SceneObject.Fill();
        var role = UiBuild.Node(back.SceneObject, "Role").Fill();
        var playerLine = UiBuild.Plate(role, "PlayerLine", Theme.NAME_STRIP, Theme.RADIUS_SMALL).SceneObject
            .TopBand(130, top: Theme.CARD_PADDING, sideMargin: Theme.CARD_PADDING);
        var player = UiBuild.Text(playerLine, "Text", null, Theme.TYPE_LABEL, Theme.TEXT_ON_ACCENT, bold: true);
        player.SceneObject.Fill(left: 24, right: 24);
        player.AutoSize = true;
        player.AutoSizeMax = Theme.TYPE_LABEL;
        player.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
        var textPlayer = UiBuild.ArgumentsText(player, "Card.PlayerLine", "");

        var crew = UiBuild.Node(role, "Crew").Fill(top: 220, bottom: 280);
        UiBuild.Text(crew, "Role", "Card.CrewRole", Theme.TYPE_TITLE, bold: true).SceneObject.TopBand(130, top: 20);
        UiBuild.Text(crew, "Intro", "Card.CrewIntro", Theme.TYPE_BODY).SceneObject.TopBand(90, top: 220, sideMargin: Theme.CARD_PADDING);
        var word = UiBuild.PlainText(crew, "Word", Theme.TYPE_WORD, bold: true);
        word.SceneObject.Fill(left: Theme.CARD_PADDING, right: Theme.CARD_PADDING, top: 330, bottom: 60);
        FitLarge(word, Theme.TYPE_WORD);

        var imposter = UiBuild.Node(role, "Imposter").Fill(top: 220, bottom: 280);
        UiBuild.Text(imposter, "Role", "Card.ImposterRole", Theme.TYPE_TITLE, bold: true).SceneObject.TopBand(130, top: 20);
        var intro = UiBuild.Text(imposter, "Intro", "Card.ImposterIntro", Theme.TYPE_BODY);
        intro.SceneObject.TopBand(150, top: 170, sideMargin: Theme.CARD_PADDING);
        FitLarge(intro, Theme.TYPE_BODY);
        var categoryRow = UiBuild.Plate(imposter, "Category", Theme.FACE_PANEL, Theme.RADIUS_SMALL).SceneObject
            .TopBand(Theme.CARD_ROW_HEIGHT, top: 360, sideMargin: Theme.CARD_PADDING);
        var category = UiBuild.Text(categoryRow, "Text", null, Theme.TYPE_LABEL, bold: true);
        category.SceneObject.Fill(left: 24, right: 24);
        FitLarge(category, Theme.TYPE_LABEL);
        var textCategory = UiBuild.ArgumentsText(category, "Card.Category", "");
        var hintRow = UiBuild.Plate(imposter, "Hint", Theme.FACE_PANEL, Theme.RADIUS_SMALL).SceneObject
            .TopBand(330, top: 540, sideMargin: Theme.CARD_PADDING);
        UiBuild.Text(hintRow, "Intro", "Card.HintIntro", Theme.TYPE_SMALL, Theme.TEXT_MUTED).SceneObject.TopBand(70, top: 24);
        var hint = UiBuild.PlainText(hintRow, "Word", Theme.TYPE_HEADING * 1.25f, bold: true);
        hint.SceneObject.Fill(left: 24, right: 24, top: 100, bottom: 24);
        FitLarge(hint, Theme.TYPE_HEADING * 1.25f);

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
            _backgroundAvailables = [Theme.CREW, Theme.IMPOSTER],
            _textHumanWord = word,
            _textImposterWord = hint,
            _textPlayer = textPlayer,
            _textCategory = textCategory,
            _categoryParent = categoryRow,
            _hintParent = hintRow,
            _buttonGotIt = gotIt,
            _textProgress = textProgress,
        };
        card.AddComponent(control);
        return control;
    }

    /// <summary>Big text that shrinks to fit its box rather than run out of it.</summary>
    private static void FitLarge(Label label, float size)
    {
        label.AutoSize = true;
        label.AutoSizeMax = size;
        label.AutoSizeMin = size * 0.4f;
    }
}
