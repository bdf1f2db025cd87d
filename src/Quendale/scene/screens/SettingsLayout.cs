/*
 * Builds the settings screen as three rounded blocks below a header, with the legal text at the
 * foot. Block makes a plate of a given number of rows with dividers, and Row adds one captioned
 * row to it, as a button when it is tappable. Build puts switchers into the sound rows and a flag
 * and name into the language row, then hands these controls, the row buttons and the loaded
 * LanguageData to SettingsPanel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script.GameData;
using Game.Script.Panel;
using Modules.Share;

namespace Quendale.Scene.Screens;

/// <summary>
/// The settings: header with Close, a block of the three switches, the language row with the
/// current flag, a block of support, terms and privacy, and the legal line with its links.
/// </summary>
internal static class SettingsLayout
{
    private const float SOUND_TOP = 280;
    /// <summary>
    /// Each top is the previous block's top plus its rows and a space of GAP + 8. With a row height
    /// of 100 and a GAP of 20, for example, language would start at 280 + 300 + 28 = 608 and help
    /// at 608 + 100 + 28 = 736. The 3 must match the row count given to Block for the sound block.
    /// </summary>
    private const float LANGUAGE_TOP = SOUND_TOP + 3 * Theme.SETTINGS_ROW_HEIGHT + Theme.GAP + 8;
    private const float HELP_TOP = LANGUAGE_TOP + Theme.SETTINGS_ROW_HEIGHT + Theme.GAP + 8;
    private const float FLAG_WIDTH = 108;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "SettingsPanel", out var root);

        var header = UiBuild.Node(root, "Header").TopBand(Theme.HEADER_HEIGHT, top: 40, sideMargin: Theme.MARGIN);
        var close = UiBuild.IconButton(header, "Close", "←");
        close.SceneObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        UiBuild.Text(header, "Title", "Settings.Title", Theme.TYPE_HEADING, bold: true).SceneObject.Fill(left: 160, right: 160);

        var sound = Block(root, "Sound", SOUND_TOP, 3);
        // These rows are not tappable, so they carry no Button of their own; the switcher is the
        // control.
        var music = UiBuild.Switcher(Row(sound, "Music", "Settings.Music", 0, false));
        var effects = UiBuild.Switcher(Row(sound, "Effects", "Settings.Sound", 1, false));
        var vibration = UiBuild.Switcher(Row(sound, "Vibration", "Settings.Vibration", 2, false));
        foreach (var switcher in new[] { music, effects, vibration })
        {
            // Passing the switcher's own SizeDelta back keeps its size, and only its position
            // changes: one GAP in from the row's right edge.
            switcher.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-Theme.GAP, 0), switcher.Rect.SizeDelta);
        }

        var languageBlock = Block(root, "LanguageBlock", LANGUAGE_TOP, 1);
        // The caption stops 440 from the right, further in than on other rows, because the flag
        // and the language name share this one.
        var languageRow = Row(languageBlock, "Language", "Settings.Language", 0, true, 440);
        var flag = UiBuild.Picture(languageRow, "Flag");
        // The offset of 90 keeps the flag left of the chevron. Its height is two thirds of its
        // width: 108 * 2 / 3 = 72.
        flag.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(FLAG_WIDTH, FLAG_WIDTH * 2 / 3));
        // There is no key here, as the panel receives this label to show the current language.
        // Rich text is off, so any markup in the name would appear as plain characters.
        var languageName = UiBuild.Text(languageRow, "Current", null, Theme.TYPE_LABEL, Theme.TEXT_MUTED, EHorizontalAlignment.Right);
        languageName.RichText = false;
        languageName.AutoSize = true;
        languageName.AutoSizeMax = Theme.TYPE_LABEL;
        languageName.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
        // The name's right edge follows from the flag: 90 + 108 + GAP_SMALL from the row's right.
        languageName.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-90 - FLAG_WIDTH - Theme.GAP_SMALL, 0), new Vector2(300, Theme.SETTINGS_ROW_HEIGHT));

        var help = Block(root, "Help", HELP_TOP, 3);
        // Only the chevron stands on the right of these rows, so the caption may run to 120 from
        // the edge instead of the default 240.
        var support = Row(help, "Support", "Settings.Support", 0, true, 120);
        var terms = Row(help, "Terms", "Settings.Terms", 1, true, 120);
        var privacy = Row(help, "Privacy", "Settings.Privacy", 2, true, 120);

        var legal = UiBuild.Text(root, "Legal", "Settings.Legal", Theme.TYPE_SMALL, Theme.TEXT_MUTED);
        legal.SceneObject.BottomBand(150, bottom: Theme.MARGIN, sideMargin: Theme.MARGIN);
        // The text itself has to receive taps, or TMPLinkHandler would get none for the links in
        // it.
        legal.RaycastTarget = true;
        legal.SceneObject.AddComponent<TMPLinkHandler>();

        ScreenBuild.AddScreen(screen, new SettingsPanel
        {
            _buttonClose = close,
            _buttonLanguage = languageRow.GetComponent<Button>(),
            _iconFlag = flag,
            _textLanguage = languageName,
            _languageData = LanguageData.Load(),
            _buttonSwicherMusic = music,
            _buttonSwicherSoundEffect = effects,
            _buttonSwicherVibrate = vibration,
            _buttonSupport = support.GetComponent<Button>(),
            _buttonTermofUse = terms.GetComponent<Button>(),
            _buttonPrivacyPolicy = privacy.GetComponent<Button>(),
        });
    }

    /// <summary>A rounded block of <paramref name="rows"/> rows with a thin line between them.</summary>
    private static SceneObject Block(SceneObject root, string name, float top, int rows)
    {
        var block = UiBuild.Plate(root, name, Theme.SURFACE, Theme.RADIUS_CARD);
        block.RaycastTarget = false;
        block.SceneObject.TopBand(rows * Theme.SETTINGS_ROW_HEIGHT, top: top, sideMargin: Theme.MARGIN);
        // Starting at 1 gives one line fewer than there are rows: three rows have two dividers, a
        // single row has none. Each line is 2 thick and starts 1 above the boundary, so it
        // straddles it.
        for (var i = 1; i < rows; i++)
        {
            var line = UiBuild.Plate(block.SceneObject, "Divider", Theme.OUTLINE.WithAlpha(0.5f));
            line.RaycastTarget = false;
            line.SceneObject.TopBand(2, top: i * Theme.SETTINGS_ROW_HEIGHT - 1, sideMargin: Theme.GAP);
        }

        return block.SceneObject;
    }

    /// <summary>A row of a block with its caption; a tappable row shows a "›" and presses like a button.</summary>
    private static SceneObject Row(SceneObject block, string name, string captionKey, int index, bool tappable, float captionRight = 240)
    {
        // The index alone decides the row's place, so it must run from 0 to the block's row count
        // less one, without repeats.
        var row = UiBuild.Node(block, name).TopBand(Theme.SETTINGS_ROW_HEIGHT, top: index * Theme.SETTINGS_ROW_HEIGHT);
        if (tappable)
        {
            // The plate is fully transparent, so the block's surface shows through, yet it gives
            // the button a graphic across the whole row.
            var plate = UiBuild.AddPlate(row, Color.Clear, Theme.RADIUS_CARD);
            var button = row.AddComponent<Button>();
            button.TargetGraphic = plate;
            button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
            var chevron = UiBuild.Text(row, "Chevron", null, Theme.TYPE_HEADING, Theme.TEXT_MUTED, bold: true);
            chevron.Text = "›";
            chevron.RichText = false;
            chevron.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-Theme.GAP, 0), new Vector2(48, Theme.SETTINGS_ROW_HEIGHT));
        }

        var caption = UiBuild.Text(row, "Caption", captionKey, Theme.TYPE_BODY, alignment: EHorizontalAlignment.Left);
        caption.SceneObject.Fill(left: Theme.GAP + 8, right: captionRight);
        caption.AutoSize = true;
        caption.AutoSizeMax = Theme.TYPE_BODY;
        caption.AutoSizeMin = Theme.TYPE_SMALL * 0.8f;
        return row;
    }
}
