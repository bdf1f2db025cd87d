/*
 * Loads pack lists through CategoryPackCatalog and then plays one through CategoryController. Each
 * list is written as content first, because Load reads it by path. Two good packs surround the
 * entry under test, so each case shows both the error for the bad entry and that its neighbours
 * survive unchanged.
 */
using Game.Enum;
using Game.Script;
using Game.Script.GameData;

namespace Quendale.Tests.Game;

/// <summary>A pack list with one bad entry between good ones: the bad entry is left out alone, and the others play under their own ids.</summary>
public sealed class CategoryPackCatalogTests : GameTest
{
    /// <summary>
    /// The good packs have ids 0 and 2, leaving 1 for the entry between them. Once that entry is
    /// dropped, Colours sits at position 1 but keeps id 2, so mixing up ids and positions would
    /// show.
    /// </summary>
    private const string ANIMALS = """{"id":0,"name":"Animals","type":0,"icon":"icons/animals.png","csv":["packs/word/animals.csv"]}""";
    private const string COLOURS = """{"id":2,"name":"Colours","type":1,"icon":"icons/colours.png","csv":["packs/word/colours.csv"]}""";
    /// <summary>
    /// A valid table to splice into rows that test another field, so that the field in question is
    /// the only thing wrong with them.
    /// </summary>
    private const string FOOD_TABLE = "\"csv\":[\"packs/word/food.csv\"]";

    /// <summary>Rows: the entry at position 1, and what the error says of it after "Pack list packs/word.json: ".</summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "\"Food\"", "entry 1 is not a pack; it is left out." },
        { "[1]", "entry 1 is not a pack; it is left out." },
        { $$"""{"id":"1","name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') has a value of the wrong type; it is left out." },
        { $$"""{"id":1.5,"name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') has a value of the wrong type" },
        { $$"""{"id":null,"name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') has a value of the wrong type" },
        { $$"""{"id":1,"name":7,{{FOOD_TABLE}}}""", "entry 1 has a value of the wrong type" },
        { $$"""{"id":1,"name":"Food","type":"Sparkly",{{FOOD_TABLE}}}""", "entry 1 ('Food') has a value of the wrong type" },
        { $$"""{"id":1,"name":"Food","icon":true,{{FOOD_TABLE}}}""", "entry 1 ('Food') has a value of the wrong type" },
        { """{"id":1,"name":"Food","csv":"packs/word/food.csv"}""", "entry 1 ('Food') has a value of the wrong type" },
        { """{"id":1,"name":"Food","csv":[3]}""", "entry 1 ('Food') has a value of the wrong type" },
        { """{"id":1,"name":"Food","csv":{"en":"packs/word/food.csv"}}""", "entry 1 ('Food') has a value of the wrong type" },
        { """{"id":1,"name":"Food"}""", "entry 1 ('Food') has no table, or a table without a path; it is left out." },
        { """{"id":1,"name":"Food","csv":[]}""", "entry 1 ('Food') has no table" },
        { """{"id":1,"name":"Food","csv":[null]}""", "entry 1 ('Food') has no table" },
        { """{"id":1,"name":"Food","csv":[" "]}""", "entry 1 ('Food') has no table" },
        { $$"""{"name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') has no id of 0 or more; it is left out." },
        { $$"""{"id":-1,"name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') has no id of 0 or more" },
        { $$"""{"id":0,"name":"Food",{{FOOD_TABLE}}}""", "entry 1 ('Food') repeats the id 0 of an earlier pack; it is left out." },
    };

    /// <summary>
    /// The rows separate a wrong type from a wrong value. An id of null or 1.5 is a wrong type,
    /// while a missing id or -1 is reported as no id of 0 or more. Likewise [3] is a wrong type for
    /// csv, but [null] and [" "] count as a table without a path. When the name itself is not text,
    /// as with 7, the message cannot quote it and reads just "entry 1 has".
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryIsLeftOutWithAnErrorAndTheOthersKeepTheirIds(string entry, string error)
    {
        WriteContent(CategoryPackCatalog.WORD_PACKS, $"[{ANIMALS},\n  {entry},\n  {COLOURS}]");

        var packs = CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS);

        // The numeric types come back as enum values: 0 as None and 1 as Special.
        Assert.Equal([(0, "Animals", ECategoryPack.None), (2, "Colours", ECategoryPack.Special)], packs.Select(p => (p.id, p.Name, p.Type)));
        Assert.Equal(["Animals", "Colours"], packs.Select(p => p.CategoryName()));
        // Exactly one error, so the good packs log nothing and a bad entry is not reported twice.
        var logged = Assert.Single(Errors);
        // Only the start is compared, since several rows give a shortened message.
        Assert.StartsWith("Pack list packs/word.json: " + error, logged, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGoodPacksOfADamagedListStillPlayAndShowAsSelected()
    {
        // The id "1" is text, so the middle entry is dropped just as in the table of bad entries,
        // and the controller sees only ids 0 and 2.
        WriteContent(CategoryPackCatalog.WORD_PACKS, $$"""[{{ANIMALS}}, {"id":"1","name":"Food",{{FOOD_TABLE}}}, {{COLOURS}}]""");
        var categories = Place(new CategoryController());

        categories.OnSelectPack(EGameMode.WordGame, 0);

        // The selection stores pack ids. Were 2 used as a position, it would fall outside the two
        // packs that were loaded.
        Assert.Equal([2], categories.PlayerWordPacksSelection);
        Assert.Equal("Colours", categories.GetPackSelection(EGameMode.WordGame)?.Name);
        Assert.Equal(["Colours"], categories.ListNamePackSelected(EGameMode.WordGame));
        // Id 1 belonged to the dropped entry and is also the position of Colours, so false here
        // confirms that the lookup goes by id.
        Assert.Equal((true, false), (categories.IsSelected(EGameMode.WordGame, 2), categories.IsSelected(EGameMode.WordGame, 1)));
    }
}
