/*
 * Exercises the start of a word round through PlayRandomPack, PlaySpecifiedPack and PlayAgain:
 * which pack and word are drawn, how the roles are dealt, what is reported and when a start is
 * refused. Inherited helpers set up players, settings and packs first; then the draws are
 * scripted, where one outcome is needed, or seeded, where many rounds are sampled. Scripted
 * numbers are used up in the order the round asks for them: pack, word, then the shuffle. The
 * checks read the state left on Word, the level counters, the logs and the analytics events.
 */
using Engine.Core;
using Game.Enum;
using Modules.MasterControl;
using Sdk.Analytics;

namespace Quendale.Tests.Game;

public sealed class WordRoundTests : RoundTest
{
    /// <summary>
    /// The custom share is customs / (customs + built-in), in percent. One custom pack beside three
    /// built-in ones gives 25, so r = 24.99 plays the custom pack and r = 25 already a built-in
    /// one. With no built-in pack selected, even r = 100 must stay custom.
    /// </summary>
    public static TheoryData<int, int[], float, string> PackDraws => new()
    {
        // custom packs, built-in ids, unit draw (r = 100 × unit), the pack that plays
        { 1, [0, 1, 2], 0.2499f, "Custom 0" },
        { 1, [0, 1, 2], 0.25f, "Animals" },
        { 2, [], 1f, "Custom 0" },
        { 2, [], 0f, "Custom 0" },
        { 0, [1], 0f, "Food" },
        { 0, [1, 2], 0.9999f, "Food" },
        { 1, [2], 0.4999f, "Custom 0" },
        { 1, [2], 0.5f, "Colours" },
    };

    [Theory]
    [MemberData(nameof(PackDraws))]
    public void APackIsCustomWithTheShareOfCustomPacks(int customs, int[] builtIn, float unit, string played)
    {
        AddCustomPacks(customs, "Sun (hot)");
        SelectWordPacks(builtIn);
        var draws = new ScriptedDraws(units: [unit]);
        GameRandom.Source = draws;

        Assert.True(Word.PlayRandomPack());

        Assert.Equal(played, Word.CategoryName);
        // The unit is drawn exactly once even when only one kind of pack can play, so scripts must
        // count on it.
        Assert.Equal(1, draws.UnitRequests);
        // Request 0 picks the pack within its kind, request 1 the word within the pack.
        var wordDraw = draws.IntRequests[1];
        // The upper bound is exclusive. A custom pack holds one word here, hence (0, 1); a
        // built-in pack starts at 1 to skip its title row, so Animals with three words gives (1,
        // 4).
        Assert.Equal(played.StartsWith("Custom", StringComparison.Ordinal) ? (0, 1) : (1, played == "Animals" ? 4 : played == "Food" ? 3 : 2), wordDraw);
    }

    [Fact]
    public void NothingSelectedWarnsAndDrawsAmongAllBuiltInPacks()
    {
        SelectWordPacks();
        Script(ints: [2]);

        Assert.True(Word.PlayRandomPack());

        Assert.Equal("Colours", Word.CategoryName);
        Assert.Equal(("Red", "fire"), (Word.HumanKeyWord, Word.ImposterKeyWord));
        Assert.Contains("GetRandomListByWeight: cả 2 danh sách đều trống!", Warnings);
        Assert.Equal("", LevelStarts.Single().Parameters[2].StringValue);
    }

    [Fact]
    public void TheTitleRowOfABuiltInPackIsNeverTheWordButACustomPacksFirstWordCanBe()
    {
        // The seed makes the 200 rounds repeatable, and they are plenty to meet all three words of
        // the pack, so a title that could be drawn would show up in the set.
        SelectWordPacks(0);
        GameRandom.Seed(7);
        var words = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            Word.PlayRandomPack();
            words.Add(Word.HumanKeyWord);
        }

        SelectWordPacks();
        AddCustomPacks(1, "First (one)", "Second");
        // Pack 0, then word 0: the lowest index is a real word in a custom pack. The text in
        // brackets becomes the imposters' word.
        Script(ints: [0, 0]);
        Word.PlayRandomPack();

        Assert.Equal(["Cat", "Dog", "Owl"], words.Order());
        Assert.Equal(("First", "one"), (Word.HumanKeyWord, Word.ImposterKeyWord));
    }

    [Fact]
    public void ARoundDealsTheRolesReportsTheStartAndOpensTheCardScreen()
    {
        SetPlayers("Ann", "Bo", "Cy", "Di");
        Settings.ImposterCount = 2;
        SelectWordPacks(2, 0);
        // pack 2 (position 0 of the selection), word 1, then the shuffle: 0↔3, 1↔1, 2↔2, 3↔3
        Script(ints: [0, 1, 3, 1, 2, 3], units: [0.5f]);

        Assert.True(Word.PlayRandomPack());

        // Before the shuffle the humans fill the first places: [false, false, true, true] with 0
        // and 3 swapped gives this order, the other three swaps leaving it as it is.
        Assert.Equal([true, false, true, false], Word.Humans);
        Assert.Equal("Bo, Di", Word.GetImpostersName());
        Assert.Equal(2, Word.NumberImposter);
        Assert.Equal(4, Word.NumberPlayer);
        Assert.Equal(("Colours", "Red", "fire"), (Word.CategoryName, Word.HumanKeyWord, Word.ImposterKeyWord));
        Assert.Equal(1, DragCardShown);
        var start = LevelStarts.Single();
        // The pack parameter lists the whole selection in its order, not just the pack that
        // played.
        Assert.Equal(["level:Long=1", "level_mode:String=WordGame", "pack:String=2,0"], start.Parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void ARandomImposterCountIsDrawnFromOneToTheRecommendedCount()
    {
        // Ten players have a recommended count of 3, the upper end expected below.
        SetPlayers(10);
        Settings.IsRandomImposterCount = true;
        GameRandom.Seed(3);
        var counts = new HashSet<int>();
        for (var i = 0; i < 100; i++)
        {
            Word.PlayRandomPack();
            counts.Add(Word.NumberImposter);
            Assert.Equal(Word.NumberImposter, Word.Humans.Count(human => !human));
        }

        Assert.Equal([1, 2, 3], counts.Order());
    }

    [Fact]
    public void PlayAgainRepeatsHowTheLastRoundStarted()
    {
        AddCustomPacks(2, "Moon");
        // Deselecting pack 1 keeps it out of random rounds, yet it can still be played by its id.
        Categories.CustomPackSelected(1, false);
        SelectWordPacks(0);

        Assert.True(Word.PlaySpecifiedPack(1));
        // A unit of 0 would give Custom 0 in a random round, so getting Custom 1 shows that the
        // replay kept the specified pack.
        Script(units: [0f]);
        Assert.True(Word.PlayAgain());
        Assert.Equal("Custom 1", Word.CategoryName);

        // One custom and one built-in pack share the draw evenly, so 99 is past the custom share
        // of 50 and Animals plays.
        Script(units: [0.99f]);
        Assert.True(Word.PlayRandomPack());
        Script(units: [0.99f]);
        Assert.True(Word.PlayAgain());
        Assert.Equal("Animals", Word.CategoryName);
        Assert.Equal(4, Hub.LevelPlay);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "too many imposters", "GAME ERROR: IMPOSTER (3) COUNT >= PLAYER (3) COUNT" },
        { "no imposter", "GAME ERROR: IMPOSTER (0) COUNT < 1" },
        { "title-only pack", "GAME ERROR: PACK 'Empty' HAS NO ENTRY TO DRAW" },
        { "custom pack without words", "GAME ERROR: PACK 'Custom 1' HAS NO ENTRY TO DRAW" },
        { "no such custom pack", "GAME ERROR: NO CUSTOM PACK 5" },
        { "no pack list", "GAME ERROR: NO WORD PACK FOR THE ROUND" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedRoundLogsItsErrorAndChangesNothing(string refusal, string error)
    {
        AddCustomPacks(1, "Moon (night)");
        SelectWordPacks(0);
        GameRandom.Seed(11);
        // A successful round comes first, so that there is real state for the refused one to
        // disturb.
        Assert.True(Word.PlaySpecifiedPack(0));
        // Humans is joined into a string to keep its contents at this moment; holding the list
        // itself could miss a change made in place.
        var before = (Word.CategoryName, Word.HumanKeyWord, Word.ImposterKeyWord, Word.NumberImposter, Word.NumberPlayer,
            string.Join(",", Word.Humans), Word.IsPlayRandomPack, Word.IdSpecifiedPack, Word.Word.Count);
        var level = Hub.LevelPlay;
        var playCount = Hub.playCount;
        // Lets the first round's pending work run before the events are counted, so it isn't
        // blamed on the refusal.
        Scope.Runtime.Step();
        var sent = AnalyticsSdk.Events.Count;

        // The names must match those in Refusals; any other name falls through to the case without
        // a pack list.
        var started = refusal switch
        {
            "too many imposters" => Refuse(() => Settings.ImposterCount = 3, random: true),
            "no imposter" => Refuse(() => Settings.ImposterCount = 0, random: true),
            "title-only pack" => Refuse(() => SelectWordPacks(3), random: true, deselectCustoms: true),
            "custom pack without words" => Refuse(() => AddCustomPacks(1), random: false, id: 1),
            "no such custom pack" => Refuse(() => { }, random: false, id: 5),
            _ => Refuse(() => Categories._wordPacks = [], random: true, deselectCustoms: true),
        };
        // Gives anything a refused round might have started a few steps to show itself before the
        // checks.
        Scope.Runtime.Run(5);

        Assert.False(started);
        Assert.Contains(error, Errors);
        Assert.Equal(before, (Word.CategoryName, Word.HumanKeyWord, Word.ImposterKeyWord, Word.NumberImposter, Word.NumberPlayer,
            string.Join(",", Word.Humans), Word.IsPlayRandomPack, Word.IdSpecifiedPack, Word.Word.Count));
        Assert.Equal((level, playCount, 1), (Hub.LevelPlay, Hub.playCount, DragCardShown));
        Assert.Equal(sent, AnalyticsSdk.Events.Count);
    }

    /// <summary>
    /// Makes the change, then tries to start. The custom pack is deselected where it could
    /// otherwise be drawn and the round would start; id counts only when random is false.
    /// </summary>
    private bool Refuse(Action change, bool random, int id = 0, bool deselectCustoms = false)
    {
        change();
        if (deselectCustoms)
        {
            Categories.CustomPackSelected(0, false);
        }

        return random ? Word.PlayRandomPack() : Word.PlaySpecifiedPack(id);
    }
}
