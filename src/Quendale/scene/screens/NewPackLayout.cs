/*
 * Builds the dialog for naming a new pack. Build makes a screen without a background, lays a scrim
 * and a card over it, and fills the card from the title down to the buttons. It ends by handing
 * the buttons, the name field and two label colours to CateroryCreateNewPackPanel; no click
 * handler is attached here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>The new-pack dialog: a card over a scrim with a title, the name field, Cancel and Create.</summary>
internal static class NewPackLayout
{
    private const float CARD_WIDTH = 1080 - 2 * Theme.MARGIN;
    private const float CARD_HEIGHT = 640;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "CateroryCreateNewPackPanel", out var root, background: false);
        UiBuild.Plate(root, "Scrim", Theme.SCRIM).SceneObject.Fill();

        var card = UiBuild.Plate(root, "Card", Theme.SURFACE, Theme.RADIUS_CARD);
        card.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(CARD_WIDTH, CARD_HEIGHT));
        var face = card.SceneObject;

        UiBuild.Text(face, "Title", "NewPack.Title", Theme.TYPE_HEADING, bold: true)
            .SceneObject.TopBand(96, top: 48, sideMargin: Theme.MARGIN);
        var hint = UiBuild.Text(face, "Hint", "NewPack.Hint", Theme.TYPE_SMALL, Theme.TEXT_MUTED);
        // Bands count from the card's top: the title takes 48 to 144, the hint 150 to 214, and the
        // field starts at 238.
        hint.SceneObject.TopBand(64, top: 150, sideMargin: Theme.MARGIN);
        hint.AutoSize = true;
        hint.AutoSizeMax = Theme.TYPE_SMALL;
        hint.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;

        var name = UiBuild.PackInputField(face, "NameField", "NewPack.Placeholder", Theme.PACK_NAME_LIMIT);
        name.SceneObject.TopBand(Theme.FIELD_HEIGHT, top: 238, sideMargin: Theme.MARGIN);
        name.GetComponent<Image>()!.Color = Theme.BACKGROUND;

        // This band clears the field only while FIELD_HEIGHT + BUTTON_HEIGHT_SMALL is at most 640
        // - 48 - 20 - 238 = 334; a taller field needs a taller card.
        var buttons = UiBuild.Node(face, "Buttons").BottomBand(Theme.BUTTON_HEIGHT_SMALL + 20, bottom: 48, sideMargin: Theme.MARGIN);
        UiBuild.Row(buttons, Theme.GAP);
        var cancel = UiBuild.Button(buttons, "Cancel", "NewPack.Cancel");
        Engine.UI.Controls.KeyShortcut.Cancel(cancel);
        var create = UiBuild.Button(buttons, "Create", "NewPack.Create", EButtonStyle.Primary);
        Engine.UI.Controls.KeyShortcut.Submit(create);

        // _textCreate is found by the child name "Label", so it depends on how UiBuild.Button
        // names its caption.
        ScreenBuild.AddScreen(screen, new CateroryCreateNewPackPanel
        {
            _buttonCancel = cancel,
            _buttonCreate = create,
            _textCreate = create.SceneObject.Child("Label").GetComponent<Label>(),
            _colorUnCreate = Theme.TEXT_ON_ACCENT.WithAlpha(0.7f),
            _colorCreate = Theme.TEXT_ON_ACCENT,
            _inputNamePack = name,
        }, EScreenMotion.Zoom);
    }
}
