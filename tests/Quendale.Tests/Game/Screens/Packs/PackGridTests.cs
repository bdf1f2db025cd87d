/*
 * Walks the pack grid in each listed language and measures where titles, pictures and the last row
 * are drawn. The language and a long-named custom pack are set before the selection opens, so the
 * tiles are filled with them. CheckTile adds what it finds to a shared list, which is asserted
 * empty only at the end, so one run names each bad title.
 */
using System.Drawing;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.GameData;

namespace Quendale.Tests.Game.Screens.Packs;

/// <summary>The grid walked row by row to its end: every title stays in its tile clear of the picture, the last row clear of the count pill.</summary>
public sealed class PackGridTests : PackScreenTest
{
    private const string GRID = "Canvas/Screens/CategorySelectionPanel/Root/GridArea/Grid";

    public static TheoryData<string> Codes => ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void TitlesFitTheirTilesBelowThePictureAndTheLastRowScrollsClearOfThePill(string code)
    {
        LocalizationController.Instance!.SetLocalLanguage(code);
        Packs.AddMoreCategoryCustom(new CategoryCustomData { namePack = "Weekend in the mountains & lakes", words = ["Tent (sleep)"], isSelected = true });
        OpenSelection();
        var list = Ui.Get<RecycledList>(GRID);
        var problems = new List<string>();

        for (var row = 0; row < list.NumberOfCells; row++)
        {
            // The list reuses its cells, so a row has an active cell only near the view; the jump
            // and one frame bring it there and draw it before it is measured.
            list.JumpToDataIndex(row);
            Ui.Frames(1);
            // The second tile of a row is switched off when the number of packs is odd.
            foreach (var tile in ((CategoriesHorizontalGroup)list.GetActiveCell(row)!).Tiles.Where(t => t.SceneObject.ActiveSelf))
            {
                CheckTile(tile, problems);
            }
        }

        // At the end the last row stands whole inside the grid, above the pill.
        Ui.Drag(GRID, new System.Numerics.Vector2(0, -4000));
        Runtime.Run(2, 0.1);
        var last = UiTransform.ScreenRect(list.GetActiveCell(list.NumberOfCells - 1)!.SceneObject);
        var pill = Ui.ScreenRect("Canvas/Screens/CategorySelectionPanel/Root/SelectedBar");
        var grid = Ui.ScreenRect(GRID);
        Assert.True(last.Bottom <= pill.Top && last.Bottom <= grid.Bottom + 0.5f && last.Top >= grid.Top, $"the last row {last} is not whole above the pill {pill} in the grid {grid}");
        AssertTextsLaidOut(SELECTION);
        Assert.Empty(problems);
    }

    private void CheckTile(CategoryPack tile, List<string> problems)
    {
        var title = tile._textNameCategory!;
        var face = UiTransform.ScreenRect(tile._panel!.SceneObject);
        var icon = UiTransform.ScreenRect(tile._iconPreview!.SceneObject);
        var drawn = Ui.Ui.DrawList.VisibleTexts().Where(t => t.Source == title.SceneObject).ToList();
        // Without a drawn text there are no bounds to measure, and drawn[0] would throw.
        if (drawn.Count == 0)
        {
            problems.Add($"{tile.SceneObject}: no title drawn");
            return;
        }

        var bounds = drawn[0].Bounds;
        if (!face.Contains(bounds))
        {
            problems.Add($"'{title.PlainText}' at {bounds} leaves its tile {face}");
        }

        // Edges that only meet are allowed: a picture ending at 200 and a title starting at 200
        // intersect with height 0.
        if (RectangleF.Intersect(bounds, icon) is { Width: > 0, Height: > 0 })
        {
            problems.Add($"'{title.PlainText}' at {bounds} touches the picture {icon}");
        }

        // Names written by players may be cut to fit, but those of built-in packs may not.
        if (!tile.IsCustomPack && title.GetLayout().Truncated)
        {
            problems.Add($"'{title.PlainText}' is cut short");
        }
    }
}
