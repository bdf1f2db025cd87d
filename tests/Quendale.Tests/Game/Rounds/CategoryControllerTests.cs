/*
 * Exercises CategoryController: which built-in packs are selected per mode, how custom packs are
 * edited, and what is repaired when stored data is loaded. Most tests write a JSON selection to
 * Preferences first and then create the controller, because loading and repair happen at creation.
 * Results are read from the controller, from the stored text and from the number of writes. The
 * constructor subscribes to the refresh event, so tests can also count how often the selection
 * screen is told to redraw.
 */
using Engine.Core;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;
using Modules.Share;

namespace Quendale.Tests.Game;

public sealed class CategoryControllerTests : GameTest
{
    private const string CATEGORY = GameKeyUtils.PLAYER_CATEGORY_DATA;

    /// <summary>
    /// Starts at zero for each test case, since xUnit creates a new instance of the class for every
    /// one.
    /// </summary>
    private int _refreshes;

    public CategoryControllerTests() =>
        MessageSystem.StartListening(GameKeyEvent.Category.REFRESH_UI_CATEGORY_SELECTION, OnRefresh);

    [Fact]
    public void TogglingAPackTwiceRestoresTheSelectionSavingAndRefreshingEachTime()
    {
        var categories = Place(new CategoryController());
        // Taken after creation, so the writes made while loading are not counted as toggles.
        var writes = Store.WritesOf(CATEGORY);

        categories.OnSelectPack(EGameMode.QuestionGame, 1);
        // With nothing stored, both question packs start selected. The first toggle removes id 1
        // and the second appends it again, giving back [0, 1].
        Assert.Equal([0], categories.PlayerQuestionPacksSelection);
        categories.OnSelectPack(EGameMode.QuestionGame, 1);

        Assert.Equal([0, 1], categories.PlayerQuestionPacksSelection);
        Assert.Equal(writes + 2, Store.WritesOf(CATEGORY));
        Assert.Equal(2, _refreshes);
    }

    [Fact]
    public void SelectionOrderIsTheOrderOfTheNames()
    {
        // Starts from an empty selection, because without stored data all packs would already be
        // selected and a toggle would remove them.
        Preferences.SetString(CATEGORY, """{"listDefaultWordModeSelection":[],"listDefaultQuestionModeSelection":[],"categoryCustomDatas":[]}""");
        var categories = Place(new CategoryController());

        categories.OnSelectPack(EGameMode.WordGame, 3);
        categories.OnSelectPack(EGameMode.WordGame, 1);

        Assert.Equal([3, 1], categories.PlayerWordPacksSelection);
        // Names follow the order of selection, not of ids: 3 then 1 gives Empty, then Food.
        Assert.Equal(["Empty", "Food"], categories.ListNamePackSelected(EGameMode.WordGame));
        Assert.Equal("""{"listDefaultWordModeSelection":[3,1],"listDefaultQuestionModeSelection":[],"categoryCustomDatas":[]}""", Stored(CATEGORY));
    }

    [Theory]
    [InlineData("[0,1,2,3]", true, "")]
    [InlineData("[3,2,1,0]", true, "")]
    [InlineData("[]", true, "")]
    [InlineData("[2,0]", false, "Colours, Animals")]
    [InlineData("[1]", false, "Food")]
    public void AllPacksCountAsSelectedWhenEveryOrNoPackIs(string selection, bool all, string names)
    {
        Preferences.SetString(CATEGORY, $$"""{"listDefaultWordModeSelection":{{selection}},"listDefaultQuestionModeSelection":[],"categoryCustomDatas":[]}""");
        var categories = Place(new CategoryController());

        // The order of ids does not matter for the "all" answer, and an empty selection counts as
        // all. In both cases the joined text stays empty; names are listed only for a partial
        // selection, so [2,0] gives "Colours, Animals".
        Assert.Equal(all, categories.IsAllPackSelected(EGameMode.WordGame, out var joined));
        Assert.Equal(names, joined);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("(pet)")]
    [InlineData(" ( ) ")]
    public void AnEntryWithoutAWordIsNotAddedToACustomPack(string entry)
    {
        var categories = Place(new CategoryController());
        categories.AddMoreCategoryCustom(new CategoryCustomData { namePack = "Mine" });
        var writes = Store.WritesOf(CATEGORY);

        // Text in brackets is a hint, not a word, so "(pet)" is refused just like a blank entry. A
        // refusal leaves a warning and causes no write.
        categories.AddWordToPlayerCategoryCustom(0, entry);

        Assert.Empty(categories.PlayerCategoryCustomDatas[0].words);
        Assert.Equal(writes, Store.WritesOf(CATEGORY));
        Assert.Contains("has no word; it is not added.", Assert.Single(Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void ASelectedCustomPackWithNothingToDealIsUnselectedAtLoadSoEveryStartPlaysTheChosenPack()
    {
        // Both custom packs are selected but cannot be dealt: one has no words, the other only
        // hints. Food, id 1, is the only selected pack that can give a round.
        Preferences.SetString(CATEGORY, """{"listDefaultWordModeSelection":[1],"listDefaultQuestionModeSelection":[0],"categoryCustomDatas":[{"id":0,"isSelected":true,"namePack":"Empty","words":[]},{"id":1,"isSelected":true,"namePack":"Hints","words":["(pet)"," ( )"]}]}""");
        var categories = Place(new CategoryController());
        Place(new GameSettingController());
        var word = Place(new global::Game.Script.WordMode.WordModeController());

        Assert.Empty(categories.GetValidCategoryCustoms());
        Assert.Equal(2, Store.WritesOf(CATEGORY));
        // Forty seeds vary the draw, so a custom pack still taking part in it would be likely to
        // turn up as a refused round or another category name.
        for (var seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            Assert.True(word.PlayRandomPack(), $"seed {seed}");
            Assert.Equal("Food", word.CategoryName);
        }

        Assert.Empty(Errors);
    }

    [Fact]
    public void StaleAndRepeatedIdsAreDroppedAtLoadAndSavedOnce()
    {
        Preferences.SetString(CATEGORY, """{"listDefaultWordModeSelection":[2,9,2,0],"listDefaultQuestionModeSelection":[1,-1],"categoryCustomDatas":[]}""");

        var categories = Place(new CategoryController());

        // The fixture has word packs 0 to 3, so 9 is dropped as unknown and the second 2 as a
        // repeat. The first 2 keeps its place: [2,9,2,0] becomes [2,0]. The warning lists the
        // dropped ids in the order they were met, as 9,2.
        Assert.Equal([2, 0], categories.PlayerWordPacksSelection);
        Assert.Equal([1], categories.PlayerQuestionPacksSelection);
        Assert.Equal("""{"listDefaultWordModeSelection":[2,0],"listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[]}""", Stored(CATEGORY));
        Assert.Equal(3, Store.WritesOf(CATEGORY));
        Assert.Single(Warnings, w => w.Contains("WordGame 9,2", StringComparison.Ordinal) && w.Contains("QuestionGame -1", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingPackListKeepsTheStoredSelection()
    {
        // The file must be gone before the controller is created, since the packs are loaded then.
        File.Delete(Path.Combine(ContentPath, CategoryPackCatalog.WORD_PACKS));
        Preferences.SetString(CATEGORY, """{"listDefaultWordModeSelection":[2,9],"listDefaultQuestionModeSelection":[0],"categoryCustomDatas":[]}""");

        var categories = Place(new CategoryController());

        // Without a pack list there is nothing to check ids against, so even 9 is kept and the
        // player's selection survives the failed load.
        Assert.Equal([2, 9], categories.PlayerWordPacksSelection);
        Assert.Null(categories.GetPackSelection(EGameMode.WordGame));
        Assert.Contains(Errors, e => e.Contains(CategoryPackCatalog.WORD_PACKS, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptySelectionDrawsAmongAllPacksAndASelectionAmongItsIds()
    {
        Preferences.SetString(CATEGORY, """{"listDefaultWordModeSelection":[],"listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[]}""");
        var categories = Place(new CategoryController());
        // The first draw is an index among all four word packs, so 3 gives Empty. The second is an
        // index into the selection [1], not a pack id, so 0 gives Broken.
        var draws = new ScriptedDraws([3, 0]);
        GameRandom.Source = draws;

        Assert.Equal("Empty", categories.GetPackSelection(EGameMode.WordGame)!.Name);
        Assert.Equal("Broken", categories.GetPackSelection(EGameMode.QuestionGame)!.Name);
        Assert.Equal([(0, 4), (0, 1)], draws.IntRequests);
    }

    [Fact]
    public void AnotherModeGivesNothingButStillRefreshes()
    {
        var categories = Place(new CategoryController());
        // WordGame is 0 and QuestionGame is 1, so 2 is a value outside both modes.
        var other = (EGameMode)2;

        categories.OnSelectPack(other, 0);

        Assert.Equal(0, categories.GetCategoryPackCount(other));
        Assert.Equal(0, categories.GetCategoryPackSelectionCount(other));
        Assert.False(categories.IsSelected(other, 0));
        Assert.True(categories.IsAllPackSelected(other, out var names));
        Assert.Equal("", names);
        Assert.Empty(categories.ListNamePackSelected(other));
        Assert.Null(categories.GetPackSelection(other));
        Assert.Null(categories.GetCategoryPackData(other));
        Assert.Null(categories.GetPackDefault(other, 0));
        Assert.Equal(1, _refreshes);
    }

    [Fact]
    public void CustomPacksAreEditedInPlaceAndSavedAfterEachChange()
    {
        var categories = Place(new CategoryController());
        categories.AddMoreCategoryCustom(new CategoryCustomData { namePack = "Ours" });
        categories.AddMoreCategoryCustom(new CategoryCustomData { namePack = "Theirs" });
        categories.AddMoreCategoryCustom(new CategoryCustomData { namePack = "Mine" });

        categories.AddWordToPlayerCategoryCustom(0, "Sun (hot)");
        categories.AddWordToPlayerCategoryCustom(0, "Moon");
        categories.RemoveWordCategoryCustom(0, 0);
        categories.UpdateNamePlayerCategoryCustom(1, "");
        categories.CustomPackSelected(0, true);
        categories.CustomPackSelected(2, true);
        // Pack 1 has no word at index 5, and the next call names a pack 7 that does not exist.
        // These two calls account for the two errors expected below, and neither changes the
        // stored text.
        categories.RemoveWordCategoryCustom(1, 5);
        categories.AddWordToPlayerCategoryCustom(7, "Lost");

        // Mine has no words but still counts here because it was selected after loading; packs
        // without words are unselected when the controller is created. The ids 0, 1 and 2 in the
        // stored text come from the controller, as the test sets none.
        Assert.Equal(["Ours", "Mine"], categories.GetValidCategoryCustoms().Select(p => p.namePack));
        Assert.Equal(
            """{"listDefaultWordModeSelection":[0,1,2,3],"listDefaultQuestionModeSelection":[0,1],"categoryCustomDatas":[{"id":0,"isSelected":true,"namePack":"Ours","words":["Moon"]},{"id":1,"isSelected":false,"namePack":"","words":[]},{"id":2,"isSelected":true,"namePack":"Mine","words":[]}]}""",
            Stored(CATEGORY));
        Assert.Equal(2, _refreshes);
        Assert.Equal(2, Errors.Count());
    }

    private void OnRefresh() => _refreshes++;
}
