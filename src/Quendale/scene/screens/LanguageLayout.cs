/*
 * Builds the language screen: header, search field and a scrolling list that starts out without
 * rows. BuildRow makes one template row, which goes to a LanguageScroller together with the
 * content node and the loaded language data. The same scroller is then both a component on the
 * list and a field of LanguageSelectionPanel, next to the search field and the no-match text. The
 * scroller is therefore made after the template and before the panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Layout;
using Game.Script;
using Game.Script.GameData;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>The language list: header with Back, the search box, and one row per language with its flag and names.</summary>
internal static class LanguageLayout
{
    private const float SEARCH_TOP = 260;
    /// <summary>
    /// Derived from the search field's position and height, so the list moves down by itself if
    /// either grows.
    /// </summary>
    private const float LIST_TOP = SEARCH_TOP + Theme.FIELD_HEIGHT + Theme.GAP;
    private const float FLAG_WIDTH = 150;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "LanguageSelectionPanel", out var root);

        var header = UiBuild.Node(root, "Header").TopBand(Theme.HEADER_HEIGHT, top: 40, sideMargin: Theme.MARGIN);
        var back = UiBuild.IconButton(header, "Back", "←");
        back.SceneObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        UiBuild.Text(header, "Title", "Language.Title", Theme.TYPE_HEADING, bold: true).SceneObject.Fill(left: 160, right: 160);

        var search = UiBuild.PackInputField(root, "Search", "Language.Search", Theme.LANGUAGE_SEARCH_LIMIT);
        search.SceneObject.TopBand(Theme.FIELD_HEIGHT, top: SEARCH_TOP, sideMargin: Theme.MARGIN);

        var listArea = UiBuild.Node(root, "ListArea").Fill(Theme.MARGIN, Theme.MARGIN, LIST_TOP, Theme.MARGIN);
        var list = UiBuild.PackScrollArea(listArea, "Languages");
        var content = list.Content!;
        UiBuild.Column(content, Theme.GAP_SMALL);
        content.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;

        // Placed beside the list and not in its content, so it neither scrolls nor counts as a
        // row. It starts hidden, and the panel gets the object to show it.
        var noMatch = UiBuild.Text(listArea, "NoMatch", "Language.NoMatch", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        noMatch.SceneObject.TopBand(Theme.LANGUAGE_ROW_HEIGHT, top: Theme.GAP);
        noMatch.SceneObject.SetActive(false);

        // The parent is switched off, not the row. The template stays out of sight, yet a copy put
        // under an active parent shows without being activated first.
        var templates = UiBuild.Node(root, "Templates");
        templates.SetActive(false);
        var row = BuildRow(templates);

        // The language data is loaded while the screen is being built, not when it is first
        // opened.
        var scroller = new LanguageScroller { _content = content, _languageSelection = row, _languageData = LanguageData.Load() };
        list.SceneObject.AddComponent(scroller);

        ScreenBuild.AddScreen(screen, new LanguageSelectionPanel
        {
            _buttonBack = back,
            _textSearchLanguage = search,
            _languageScroller = scroller,
            _textNoMatch = noMatch.SceneObject,
        });
    }

    /// <summary>The row the list copies for each language.</summary>
    private static LanguageSelection BuildRow(SceneObject parent)
    {
        var panel = UiBuild.Plate(parent, "LanguageRow", Theme.LANGUAGE_ROW, Theme.RADIUS_SMALL);
        var row = panel.SceneObject.Sized(Theme.LANGUAGE_ROW_HEIGHT);
        var button = row.AddComponent<Engine.UI.Controls.Button>();
        // Makes the row's plate the graphic that takes the pressed colour, so the whole row
        // darkens under a press.
        button.TargetGraphic = panel;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        UiBuild.AddPressFeedback(row);

        var flag = UiBuild.Picture(row, "Flag");
        // The flag box has a 3:2 shape: 150 wide gives 150 * 2 / 3 = 100 high.
        flag.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(Theme.GAP, 0), new Vector2(FLAG_WIDTH, FLAG_WIDTH * 2 / 3));

        // The texts start after the flag with one GAP on either side of it, that is 150 plus two
        // gaps from the row's left edge.
        var textLeft = Theme.GAP + FLAG_WIDTH + Theme.GAP;
        var local = UiBuild.Text(row, "LocalName", null, Theme.TYPE_BODY, Theme.TEXT, EHorizontalAlignment.Left, bold: true);
        local.SceneObject.Fill(left: textLeft, right: 130, top: 14, bottom: 56);
        // Markup is off for both names, so any tag-like characters in them appear as written.
        // Their keys are null because the names differ with each copied row.
        local.RichText = false;
        var english = UiBuild.Text(row, "EnglishName", null, Theme.TYPE_SMALL, Theme.TEXT_MUTED, EHorizontalAlignment.Left);
        english.SceneObject.Fill(left: textLeft, right: 130, top: 80, bottom: 14);
        english.RichText = false;

        var tick = UiBuild.TickBadge(row, "Selected", 72);
        // Repeats the badge's size of 72. The texts stop 130 short of the right edge, which leaves
        // the tick its own space.
        tick.Place(new Vector2(1, 0.5f), new Vector2(-Theme.GAP, 0), new Vector2(72, 72));

        // The plain colour comes first and the selected one second; the plate was built with the
        // first, so the template starts in the unselected look.
        var selection = new LanguageSelection
        {
            _buttonClick = button,
            _panel = panel,
            _iconFlag = flag,
            _panelAvailabels = [Theme.LANGUAGE_ROW, Theme.LANGUAGE_ROW_SELECTED],
            _textEnLanguage = english,
            _textLocalLanguage = local,
            _iconSelected = tick,
        };
        row.AddComponent(selection);
        return selection;
    }
}
