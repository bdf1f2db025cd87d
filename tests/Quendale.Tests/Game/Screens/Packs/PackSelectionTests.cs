/*
 * Checks the pack selection: opening and closing it, toggling tiles, the stored choice and the
 * grid's contents. Tiles are addressed by slot, while the choice holds pack ids in the order they
 * were chosen, and several tests depend on that difference. Rebuilt stands for the game after a
 * restart, built over the store the first scene wrote to.
 */
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;

namespace Quendale.Tests.Game.Screens.Packs;

public sealed class PackSelectionTests : PackScreenTest
{
    [Fact]
    public void TheSelectionOpensWithTheOpenersActionAndBackRunsItOnce()
    {
        OpenSelection();

        Assert.True(IsShowing(SELECTION));
        Assert.True(Ui.IsTextVisible("Everyday Things"));
        Assert.True(Ui.IsTextVisible("4 packs chosen"));
        Assert.True(Ui.IsDrawn($"Canvas/Screens/{SELECTION}/Root/Subheader/NewPack"));

        Tap(SELECTION, "Header/Back");

        Assert.False(IsShowing(SELECTION));
        Assert.Equal(1, BackActions);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Word mode starts with packs 0 to 3 chosen. Tapping 0 leaves 1, 2, 3; tapping 1 leaves 2, 3;
    /// tapping 1 again gives 2, 3, 1; tapping 4 gives 2, 3, 1, 4. Question mode starts with 0 and
    /// 1, so tapping 2 and then 0 leaves 1, 2.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.WordGame, "0 1 1 4", "2, 3, 1, 4")]
    [InlineData(EGameMode.QuestionGame, "2 0", "1, 2")]
    public void TilesToggleTheirPackAndTheChoiceOutlivesARestart(EGameMode mode, string taps, string expected)
    {
        // Out and in again moves a pack to the end of the choice.
        OpenSelection(mode);
        Assert.Equal(mode == EGameMode.WordGame, Ui.IsDrawn($"Canvas/Screens/{SELECTION}/Root/Subheader/NewPack"));
        foreach (var slot in taps.Split(' ').Select(int.Parse))
        {
            TapTile(slot);
        }

        // Read before the second scene is built, because Packs goes through the static Instance.
        var selection = mode == EGameMode.WordGame ? Packs.PlayerWordPacksSelection : Packs.PlayerQuestionPacksSelection;
        Assert.Equal(expected, string.Join(", ", selection));
        Assert.True(Ui.IsTextVisible($"{selection.Count} packs chosen"));

        using var again = new Rebuilt(Store);
        var stored = mode == EGameMode.WordGame ? again.Packs.PlayerWordPacksSelection : again.Packs.PlayerQuestionPacksSelection;
        Assert.Equal(expected, string.Join(", ", stored));
        again.Open(mode);
        var shown = again.Tiles().Where(t => t.IsSelected).Count();
        Assert.Equal(stored.Count, shown);
    }

    [Fact]
    public void TilesOfAListWithAPackLeftOutShowAndToggleTheirOwnIds()
    {
        // As after a damaged list entry: the packs keep their ids, which no longer match their places.
        var packs = CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS);
        // Slots 0, 1 and 2 now hold ids 0, 2 and 3. With only id 2 chosen, slot 1 must be marked;
        // a lookup by place would mark slot 2. Tapping slot 2 must then add id 3.
        Packs._wordPacks = [packs[0], packs[2], packs[3]];
        Packs.PlayerWordPacksSelection.Clear();
        Packs.PlayerWordPacksSelection.Add(2);
        OpenSelection();

        Assert.Equal([false, true, false], Tiles().Take(3).Select(t => t.IsSelected));
        TapTile(2);

        Assert.Equal([2, 3], Packs.PlayerWordPacksSelection);
        Assert.Equal([false, true, true], Tiles().Take(3).Select(t => t.IsSelected));
    }

    [Fact]
    public void EveryPackOrNoneChosenShowsTheAllPacksState()
    {
        OpenSelection(EGameMode.QuestionGame);
        var count = Packs.GetCategoryPackCount(EGameMode.QuestionGame);
        // Slots 0 and 1 are chosen from the start, so tapping them here would take them out.
        for (var slot = 2; slot < count; slot++)
        {
            TapTile(slot);
        }

        Assert.True(Ui.IsTextVisible("All packs chosen"));
        Assert.True(Packs.IsAllPackSelected(EGameMode.QuestionGame, out _));

        for (var slot = 0; slot < count; slot++)
        {
            TapTile(slot);
        }

        Assert.Empty(Packs.PlayerQuestionPacksSelection);
        Assert.False(Ui.IsTextVisible("All packs chosen"));
        Assert.True(Ui.IsTextVisible("None chosen: any pack can come up"));
        // An empty choice counts as all packs, so true from this call doesn't mean that the list
        // is full.
        Assert.True(Packs.IsAllPackSelected(EGameMode.QuestionGame, out _));
    }

    private IEnumerable<CategoryPack> Tiles() =>
        Ui.Find($"Canvas/Screens/{SELECTION}/Root/GridArea/Grid/Content").GetComponentsInChildren<CategoryPack>();

    [Fact]
    public void TheGridShowsEveryPackOnceAndNothingLeavesTheCanvas()
    {
        OpenSelection();
        // Tiles seen again after a scroll add nothing to a set, so the count matches only if each
        // pack appeared and no two share a title.
        var names = new HashSet<string>();
        for (var i = 0; i < 8; i++)
        {
            foreach (var tile in Ui.Find($"Canvas/Screens/{SELECTION}/Root/GridArea/Grid/Content").GetComponentsInChildren<CategoryPack>())
            {
                names.Add(tile._textNameCategory!.PlainText);
            }

            Ui.Scroll($"Canvas/Screens/{SELECTION}/Root/GridArea/Grid", -3);
            Runtime.Run(0.5, 0.1);
        }

        Assert.Equal(Packs.GetCategoryPackCount(EGameMode.WordGame), names.Count);
        // Looks at the last frame's texts and their left and right edges only, with one unit of
        // slack around the canvas width of 1080.
        foreach (var text in Ui.Ui.DrawList.VisibleTexts())
        {
            Assert.InRange(text.Bounds.Left, -1, 1081);
            Assert.InRange(text.Bounds.Right, -1, 1081);
        }
    }

    /// <summary>A second game over the same store, as after a restart.</summary>
    private sealed class Rebuilt(IPreferenceStore store) : PackScreenTest(store)
    {
        /// <summary>
        /// The base member is protected and static, so the outer test couldn't reach it through a
        /// Rebuilt instance; this public one, like Open, makes that possible.
        /// </summary>
        public new CategoryController Packs => CategoryController.Instance!;

        public void Open(EGameMode mode) => OpenSelection(mode);

        public IEnumerable<CategoryPack> Tiles() =>
            Ui.Find($"Canvas/Screens/{SELECTION}/Root/GridArea/Grid/Content").GetComponentsInChildren<CategoryPack>();
    }
}
