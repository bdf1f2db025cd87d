/*
 * Builds the home screen and gives its four buttons to a HomeUIPanel. The name, tagline and pack
 * pictures are placed by fixed distances from the top edge, and the buttons are stacked upwards
 * from the foot, so spare height on a tall screen collects in the middle. The screen is created
 * with visible: true, as it is the one shown at start.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// The home screen, visible at start: the game's name and a few pack icons up top, the four
/// ways on at the foot, New game the big bright one.
/// </summary>
internal static class HomeLayout
{
    /// <summary>
    /// Each entry serves as a picture's file name and as the end of its object's name. The spacing
    /// below divides by the count less one, so the list needs at least two entries.
    /// </summary>
    private static readonly string[] _icons = ["animals", "food_and_drink", "party_and_celebrations", "sports_and_games"];

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "HomeUIPanel", out var root, visible: true);
        // Anchors at the middle of the top edge; negative y offsets go down from there.
        var top = new Vector2(0.5f, 1);

        // The glow starts 420 above the top edge and is 1320 tall, so it reaches 900 down. The
        // packs end at 640 + 220 = 860, just inside it.
        var glow = UiBuild.Plate(root, "Glow", Theme.BACKGROUND_TOP, 640);
        glow.RaycastTarget = false;
        // The glow behind the name and the icons ends above the menu; the column clips its sides.
        glow.SceneObject.Place(top, new Vector2(0, 420), new Vector2(1400, 1320));

        var title = UiBuild.Text(root, "Title", "Home.Title", Theme.TYPE_DISPLAY * 1.25f, Theme.ACCENT, bold: true);
        title.SceneObject.Place(top, new Vector2(0, -240), new Vector2(1080 - 2 * Theme.MARGIN, 200));
        UiBuild.FitOneLine(title, Theme.TYPE_DISPLAY * 1.25f);

        var tagline = UiBuild.Text(root, "Tagline", "Home.Tagline", Theme.TYPE_BODY, Theme.TEXT_MUTED);
        tagline.SceneObject.Place(top, new Vector2(0, -450), new Vector2(1080 - 2 * Theme.MARGIN, 130));
        UiBuild.FitLines(tagline, Theme.TYPE_BODY);

        var packs = UiBuild.Node(root, "Packs").Place(top, new Vector2(0, -640), new Vector2(1080 - 2 * Theme.MARGIN, 220));
        const float tile = 200;
        // Four tiles have three steps between them. The last tile starts at 3 * step and ends at 3
        // * step + 200, which is exactly the row's full width.
        var step = (1080 - 2 * Theme.MARGIN - tile) / (_icons.Length - 1);
        for (var i = 0; i < _icons.Length; i++)
        {
            var plate = UiBuild.Plate(packs, "Pack_" + _icons[i], Theme.SURFACE, Theme.RADIUS_CARD);
            plate.RaycastTarget = false;
            // Even tiles sit 10 higher and odd ones 10 lower, which is why the row is 220 tall for
            // tiles of 200.
            plate.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(i * step, i % 2 == 0 ? 10 : -10), new Vector2(tile, tile));
            var icon = UiBuild.Picture(plate.SceneObject, "Icon", $"pictures/packs/{_icons[i]}.png");
            icon.SceneObject.Fill(24, 24, 24, 24);
        }

        var newGame = UiBuild.Button(root, "NewGame", "Home.NewGame", EButtonStyle.Primary, Theme.TYPE_HEADING);
        Engine.UI.Controls.KeyShortcut.Submit(newGame);
        // The buttons stand in slots of BUTTON_HEIGHT + GAP counted from the foot: Settings 0, How
        // to play 1, My packs 2, New game 3. New game's extra 20 grows upwards into free space, so
        // being on top keeps it from covering another button.
        newGame.SceneObject.BottomBand(Theme.BUTTON_HEIGHT + 20, Theme.FOOT_MARGIN + 3 * (Theme.BUTTON_HEIGHT + Theme.GAP), Theme.MARGIN);
        var myPack = UiBuild.Button(root, "MyPack", "Home.MyPacks", fontSize: Theme.TYPE_BODY);
        myPack.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, Theme.FOOT_MARGIN + 2 * (Theme.BUTTON_HEIGHT + Theme.GAP), Theme.MARGIN);
        var howToPlay = UiBuild.Button(root, "HowToPlay", "Home.HowToPlay", fontSize: Theme.TYPE_BODY);
        howToPlay.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, Theme.FOOT_MARGIN + Theme.BUTTON_HEIGHT + Theme.GAP, Theme.MARGIN);
        var settings = UiBuild.Button(root, "Settings", "Home.Settings", fontSize: Theme.TYPE_BODY);
        settings.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, Theme.FOOT_MARGIN, Theme.MARGIN);
        ScreenBuild.AddScreen(screen, new HomeUIPanel
        {
            _buttonNewGame = newGame,
            _buttonMyPack = myPack,
            _howToPlay = howToPlay,
            _buttonSetting = settings,
        });
    }
}
