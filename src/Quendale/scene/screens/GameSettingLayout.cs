/*
 * Builds the game-setting screen and wires it up. Build lays out header, content area and Start
 * button, then calls BuildModes, BuildSettings and BuildCategories from top to bottom.
 * BuildSettings returns its height so that Build can work out where the category block begins.
 * Each of those three attaches its own group component to the block it made, while
 * GameSettingPanel receives just the back, start and settings buttons and the content rect.
 * ModeButton and Value are small factories for pieces used twice.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Layout;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// The game-setting screen, top to bottom: header with back and settings, the two mode buttons,
/// the players / imposters / time-limit block, the category block, and Start at the foot.
/// </summary>
internal static class GameSettingLayout
{
    /// <summary>
    /// Counted twice in the block heights and once in the row offsets, so a change here moves the
    /// rows and resizes the blocks together.
    /// </summary>
    private const float BLOCK_PADDING = 12;
    /// <summary>
    /// Shared by the value labels and the caption width in BuildSettings: a wider value leaves a
    /// narrower caption.
    /// </summary>
    private const float VALUE_WIDTH = 300;
    private const float CATEGORY_ROW = 190;

    /// <summary>
    /// Anchors for Place, with x running from 0 at the left to 1 at the right. Items on the right
    /// anchor therefore use negative x offsets to move inwards.
    /// </summary>
    private static readonly Vector2 _leftMiddle = new(0, 0.5f);
    private static readonly Vector2 _rightMiddle = new(1, 0.5f);

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "GameSettingPanel", out var root);
        var (back, _) = ScreenBuild.Header(root, "GameSetting.Title");
        // Looks up by name the header that ScreenBuild.Header has just made, so the call above
        // must come first.
        var settings = UiBuild.IconButton(root.Child("Header"), "Settings", "≡");
        settings.SceneObject.Place(_rightMiddle, new Vector2(-(Theme.MARGIN - 16), 0), new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        UiBuild.GlyphSize(settings, Theme.ICON_BUTTON * 0.6f);

        // The bottom inset is the foot margin, the Start button's height of BUTTON_HEIGHT + 20,
        // and one GAP of air. The same 20 appears where Start is placed below; change both or the
        // content and the button drift apart.
        var content = UiBuild.Node(root, "Content").Fill(top: Theme.HEADER_HEIGHT, bottom: Theme.FOOT_MARGIN + Theme.BUTTON_HEIGHT + 20 + Theme.GAP);
        const float modesHeight = 150;
        BuildModes(content, modesHeight);
        // Offsets run down from the top of the content: the modes end at 150, and the settings
        // block starts one GAP and 8 more below them.
        var settingsTop = modesHeight + Theme.GAP + 8;
        var settingsHeight = BuildSettings(content, settingsTop);
        BuildCategories(content, settingsTop + settingsHeight + Theme.GAP + 8);

        var start = UiBuild.Button(root, "Start", "GameSetting.Start", EButtonStyle.Primary, Theme.TYPE_HEADING);
        Engine.UI.Controls.KeyShortcut.Submit(start);
        start.SceneObject.BottomBand(Theme.BUTTON_HEIGHT + 20, Theme.FOOT_MARGIN, Theme.MARGIN);
        ScreenBuild.AddScreen(screen, new GameSettingPanel
        {
            _buttonBack = back,
            _buttonStartGame = start,
            _buttonSetting = settings,
            _rectContent = content.Rect,
        });
    }

    private static void BuildModes(SceneObject content, float height)
    {
        var modes = UiBuild.Node(content, "Modes").TopBand(height, 0, Theme.MARGIN);
        // Takes 1080 as the full width, removes both side margins and the gap, and halves the
        // rest. With a margin of 40 and a gap of 20, for example, each button would be (1080 - 80
        // - 20) / 2 = 490 wide.
        var width = (1080 - 2 * Theme.MARGIN - Theme.GAP) / 2;
        var word = ModeButton(modes, "Word", "GameSetting.ModeWord", EGameMode.WordGame);
        // One button is pinned to the left edge and the other to the right, so the gap between
        // them is simply what the two widths leave over.
        word.SceneObject.Place(_leftMiddle, Vector2.Zero, new Vector2(width, height));
        var question = ModeButton(modes, "Question", "GameSetting.ModeQuestion", EGameMode.QuestionGame);
        question.SceneObject.Place(_rightMiddle, Vector2.Zero, new Vector2(width, height));
        modes.AddComponent(new GameModeGroup { _gameModeButtons = [word, question] });
    }

    private static GameModeButton ModeButton(SceneObject parent, string name, string key, EGameMode mode)
    {
        var button = UiBuild.Button(parent, name, key, fontSize: Theme.TYPE_BODY);
        // The title is found through the child named "Label" that UiBuild.Button creates; the mode
        // button needs it to recolour the text.
        var title = button.SceneObject.Child("Label").GetComponent<Label>()!;
        // In this pair the accent comes first and the plain surface second, the reverse of the
        // plain-first lists used for answer and language rows. The active text colour is the one
        // that goes with the accent.
        var modeButton = new GameModeButton
        {
            _mode = mode,
            _buttonClick = button,
            _panel = button.SceneObject.GetComponent<Image>(),
            _textTitle = title,
            _panelAvailables = [Theme.ACCENT, Theme.SURFACE],
            _colorActive = Theme.TEXT_ON_ACCENT,
        };
        button.SceneObject.AddComponent(modeButton);
        return modeButton;
    }

    /// <summary>The players, imposters and time-limit rows; gives the block's height.</summary>
    private static float BuildSettings(SceneObject content, float top)
    {
        // Three rows plus padding above and below. If ROW_HEIGHT were 100, the block would be 324
        // tall with rows starting at 12, 112 and 212, and 12 left under the last.
        var height = 3 * Theme.ROW_HEIGHT + 2 * BLOCK_PADDING;
        var block = UiBuild.Node(content, "Settings").TopBand(height, top, Theme.MARGIN);
        UiBuild.AddPlate(block, Theme.SURFACE, Theme.RADIUS_CARD).RaycastTarget = false;
        // Keeps 300 + 120 = 420 free at the right of the caption. The value reaches 80 + 300 = 380
        // in from the row's right edge, so caption and value stay apart.
        var captionWidth = 1080 - 2 * Theme.MARGIN - VALUE_WIDTH - 120;

        var players = UiBuild.SettingRow(block, "Players", "GameSetting.Players", captionWidth);
        players.SceneObject.TopBand(Theme.ROW_HEIGHT, BLOCK_PADDING, BLOCK_PADDING);
        var playerCount = Value(players.SceneObject, "Count");
        UiBuild.Chevron(players.SceneObject);
        // The divider belongs to the block, not to a row, so its offset is measured from the
        // block's top and falls on the seam between two rows.
        UiBuild.Divider(block, BLOCK_PADDING + Theme.ROW_HEIGHT);

        var imposters = UiBuild.SettingRow(block, "Imposters", "GameSetting.Imposters", captionWidth);
        imposters.SceneObject.TopBand(Theme.ROW_HEIGHT, BLOCK_PADDING + Theme.ROW_HEIGHT, BLOCK_PADDING);
        var imposterCount = Value(imposters.SceneObject, "Count");
        // Has the same anchor, offset and size as the count label above, so the two cover each
        // other and just one may show at a time. The count is shown at the start and this group is
        // hidden.
        var random = UiBuild.Node(imposters.SceneObject, "Random").Place(_rightMiddle, new Vector2(-80, 0), new Vector2(VALUE_WIDTH, Theme.ROW_HEIGHT));
        var randomCaption = UiBuild.Text(random, "Caption", "GameSetting.Random", Theme.TYPE_SMALL, Theme.TEXT_MUTED, EHorizontalAlignment.Right);
        // Caption and range share the row's height: 14 + 56 from the top and 74 + 14 from the
        // bottom make 158. A row lower than that would make them overlap.
        randomCaption.SceneObject.TopBand(56, 14);
        UiBuild.FitOneLine(randomCaption, Theme.TYPE_SMALL);
        var range = UiBuild.Plain(random, "Range", Theme.TYPE_BODY, Theme.ACCENT, EHorizontalAlignment.Right, bold: true);
        range.SceneObject.BottomBand(74, 14);
        random.SetActive(false);
        UiBuild.Chevron(imposters.SceneObject);
        UiBuild.Divider(block, BLOCK_PADDING + 2 * Theme.ROW_HEIGHT);

        // The caption gives up another 100 because this row carries both a value and a switch at
        // its right end.
        var time = UiBuild.SettingRow(block, "TimeLimit", "GameSetting.TimeLimit", captionWidth - 100);
        time.SceneObject.TopBand(Theme.ROW_HEIGHT, BLOCK_PADDING + 2 * Theme.ROW_HEIGHT, BLOCK_PADDING);
        var preview = time.SceneObject.GetComponent<Image>()!;
        var timeValue = UiBuild.SmartText(time.SceneObject, "Minutes", "GameSetting.TimeLimitValue", Theme.TYPE_BODY, Theme.ACCENT, EHorizontalAlignment.Right, bold: true);
        // SmartText returns the component that fills in the text; the label it writes to sits on
        // the same object and is fetched here for placing and fitting.
        var timeLabel = timeValue.GetComponent<Label>()!;
        // The offset steps over the switch: one GAP to the right of it, its own width, and one GAP
        // to the left.
        timeLabel.SceneObject.Place(_rightMiddle, new Vector2(-(Theme.GAP * 2 + Theme.SWITCH_WIDTH), 0), new Vector2(VALUE_WIDTH - 80, Theme.ROW_HEIGHT));
        UiBuild.FitOneLine(timeLabel, Theme.TYPE_BODY);
        var timeSwitch = UiBuild.Switcher(time.SceneObject);
        timeSwitch.SceneObject.Place(_rightMiddle, new Vector2(-Theme.GAP, 0), new Vector2(Theme.SWITCH_WIDTH, Theme.SWITCH_HEIGHT));

        // The group sits on the block itself and gets both forms of the imposter value, the count
        // and the random group, so it can switch between them.
        block.AddComponent(new GameSettingGroup
        {
            _buttonSelectTimeLimit = time,
            _textTimeLimit = timeValue,
            _buttonSwitcher = timeSwitch,
            _selectTimePanelPreview = preview,
            // The switch tells on from off; the row's plate stays its press light in both, so a
            // limit switched on never looks like a row still held down.
            _selectTimePanelAvailables = [Theme.ROW_ON, Theme.ROW_ON],
            _buttonHowManyPlayer = players,
            _textPlayerCount = playerCount,
            _buttonHowManyImposter = imposters,
            _textImposterCount = imposterCount,
            _textRandomRangeImposter = range,
            _randomGroup = random,
        });
        return height;
    }

    private static Label Value(SceneObject row, string name)
    {
        // Made without a text key, because GameSettingGroup receives the label and its number is
        // not known here. The offset of -80 leaves room for the chevron drawn at the row's end.
        var value = UiBuild.Plain(row, name, Theme.TYPE_HEADING, Theme.ACCENT, EHorizontalAlignment.Right, bold: true);
        value.SceneObject.Place(_rightMiddle, new Vector2(-80, 0), new Vector2(VALUE_WIDTH, Theme.ROW_HEIGHT));
        return value;
    }

    private static void BuildCategories(SceneObject content, float top)
    {
        // This height is a starting value of 190 + 24 plus two rows. The fitter added below then
        // follows the column, so the plate matches the rows' real sizes.
        var block = UiBuild.Node(content, "Categories").TopBand(CATEGORY_ROW + 2 * Theme.ROW_HEIGHT + 2 * BLOCK_PADDING, top, Theme.MARGIN);
        UiBuild.AddPlate(block, Theme.SURFACE, Theme.RADIUS_CARD).RaycastTarget = false;
        UiBuild.Column(block, 0, Padding.All(BLOCK_PADDING));
        block.AddComponent(new ContentSizeFitter { VerticalFit = EFitMode.PreferredSize });

        var all = UiBuild.SettingRow(block, "AllCategories", "GameSetting.Categories", 1080 - 2 * Theme.MARGIN - 160);
        all.SceneObject.Sized(CATEGORY_ROW);
        // SettingRow makes the caption for a one-line row; here it is moved to the top left and
        // turned small and muted, so that the chosen categories can stand below it.
        var caption = all.SceneObject.Child("Caption");
        caption.Place(new Vector2(0, 1), new Vector2(Theme.GAP, -20), new Vector2(1080 - 2 * Theme.MARGIN - 160, 56));
        var captionLabel = caption.GetComponent<Label>()!;
        captionLabel.FontSize = Theme.TYPE_SMALL;
        captionLabel.Color = Theme.TEXT_MUTED;
        UiBuild.FitOneLine(captionLabel, Theme.TYPE_SMALL);
        var allText = UiBuild.Text(all.SceneObject, "All", "GameSetting.AllCategories", Theme.TYPE_BODY, Theme.ACCENT, EHorizontalAlignment.Left, bold: true);
        // The top inset of 76 is where the caption ends: 20 down plus 56 tall. The 90 on the right
        // keeps the text off the chevron.
        allText.SceneObject.Fill(left: Theme.GAP, right: 90, top: 76, bottom: 16);
        UiBuild.FitOneLine(allText, Theme.TYPE_BODY);
        // Lies over the same area as the "All" text and starts hidden, so the two are alternatives
        // and should not be shown together.
        var selected = UiBuild.Plain(all.SceneObject, "Selected", Theme.TYPE_LABEL, Theme.ACCENT, EHorizontalAlignment.Left, bold: true);
        selected.SceneObject.Fill(left: Theme.GAP, right: 90, top: 76, bottom: 10);
        UiBuild.FitLines(selected, Theme.TYPE_LABEL);
        selected.SceneObject.SetActive(false);
        UiBuild.Chevron(all.SceneObject);

        var showCategory = UiBuild.Node(block, "ShowCategory").Sized(Theme.ROW_HEIGHT);
        // The divider at offset 0 is a child of the row's own node, so it disappears with the row
        // if the group hides that node.
        UiBuild.Divider(showCategory, 0);
        var showCategorySwitch = UiBuild.SwitchRow(showCategory, "GameSetting.ShowCategory", out _);
        var showHint = UiBuild.Node(block, "ShowHint").Sized(Theme.ROW_HEIGHT);
        UiBuild.Divider(showHint, 0);
        var showHintSwitch = UiBuild.SwitchRow(showHint, "GameSetting.ShowHint", out _);

        // Gets the two switches and also the nodes around them, which lets the group act on a
        // whole row and not just on its switch.
        block.AddComponent(new GameCategoryGroup
        {
            _buttonAllCategories = all,
            _buttonSwitcherShowCategory = showCategorySwitch,
            _buttonSwitcherShowHint = showHintSwitch,
            _showCategoryNameToImposter = showCategory,
            _showHintToImposter = showHint,
            _textAllCategory = allText,
            _textCategorySelected = selected,
        });
    }
}
