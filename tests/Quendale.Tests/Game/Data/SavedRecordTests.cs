/*
 * Pins how the settings and category records are loaded, repaired and saved as JSON text. A test
 * puts a text into Preferences, has Load fetch the module, and compares the text stored
 * afterwards, the number of writes and the logged messages. The text must be in place before the
 * module is fetched, since that is when it is read and rewritten. Small damage is mended with a
 * warning; a text that is not the record at all is set aside under another key and replaced by the
 * defaults.
 */
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;

namespace Quendale.Tests.Game;

public sealed class SavedRecordTests : GameTest
{
    private const string SETTINGS = GameKeyUtils.PLAYER_GAME_SETTINGS_DATA;
    private const string CATEGORY = GameKeyUtils.PLAYER_CATEGORY_DATA;

    /// <summary>
    /// Compared as a whole string, so field order and number format ("2.0") count. A new field in
    /// the record has to be added here and in the other expected texts.
    /// </summary>
    private const string DEFAULT_SETTINGS =
        """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":2.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""";

    private const string DEFAULT_CATEGORY = """{"listDefaultWordModeSelection":[0,1,2,3],"listDefaultQuestionModeSelection":[0,1],"categoryCustomDatas":[]}""";

    [Fact]
    public void AFirstLaunchStoresBothDefaultTextsExactlyOnce()
    {
        // Fetching the module is enough to store the defaults, with no setter called. A missing
        // record is not damage, so nothing is warned about.
        DataPlayer.GetModule<PlayerGameSettingData>();
        DataPlayer.GetModule<PlayerCategoryData>();

        Assert.Equal(DEFAULT_SETTINGS, Stored(SETTINGS));
        Assert.Equal(DEFAULT_CATEGORY, Stored(CATEGORY));
        Assert.Equal(1, Store.WritesOf(SETTINGS));
        Assert.Equal(1, Store.WritesOf(CATEGORY));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Each row holds the key, the stored text, the text after loading, and whether a warning is
    /// due. A missing list gets its default, while an empty selection stays empty. Custom packs
    /// take their position as id (5 and 0 become 0 and 1), a null word is dropped, and a pack
    /// without words loses its selection.
    /// </summary>
    public static TheoryData<string, string, string, bool> StoredTexts => new()
    {
        // A text without "mode" loads Word mode, one without "timeLimit" 0 minutes; both are rewritten whole.
        {
            SETTINGS,
            """{"listPlayers":["Ann","Bo","Cy","Di"],"imposterCount":2,"isShowImposterCount":true}""",
            """{"listPlayers":["Ann","Bo","Cy","Di"],"imposterCount":2,"isShowImposterCount":true,"isRandomImposterNumber":false,"timeLimit":0.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""",
            false
        },
        {
            SETTINGS,
            """{"imposterCount":1,"timeLimit":3.0,"mode":1,"unknownKey":[1,2]}""",
            """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":3.0,"isUseTimeLimit":false,"mode":1,"isShowCategoryName":false,"isShowHintToImposter":false}""",
            true
        },
        {
            CATEGORY,
            """{"listDefaultWordModeSelection":[],"categoryCustomDatas":[{"id":5,"isSelected":true,"namePack":"Mine"},{"id":0,"namePack":"Ours","words":["Sun (hot)",null]}]}""",
            """{"listDefaultWordModeSelection":[],"listDefaultQuestionModeSelection":[0,1],"categoryCustomDatas":[{"id":0,"isSelected":false,"namePack":"Mine","words":[]},{"id":1,"isSelected":false,"namePack":"Ours","words":["Sun (hot)"]}]}""",
            true
        },
        {
            CATEGORY,
            """{"listDefaultWordModeSelection":[2],"listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[{"id":0,"isSelected":false,"namePack":"Ünïcödé \"q\"","words":["Mèo (thú)"]}]}""",
            """{"listDefaultWordModeSelection":[2],"listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[{"id":0,"isSelected":false,"namePack":"Ünïcödé \"q\"","words":["Mèo (thú)"]}]}""",
            false
        },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void AStoredRecordIsRepairedAndRewrittenOnceWithNothingLost(string key, string stored, string expected, bool repaired)
    {
        Preferences.SetString(key, stored);

        Load(key);

        Assert.Equal(expected, Stored(key));
        // One write is the SetString above and the other is the load, which rewrites the record
        // even when it needed no repair.
        Assert.Equal(2, Store.WritesOf(key));
        Assert.Equal(repaired, Warnings.Any(w => w.StartsWith(key, StringComparison.Ordinal)));
    }

    private static readonly string _longName = new('x', 10_000);

    /// <summary>23 letters and a thumb with a skin tone: four UTF-16 units that make one character.</summary>
    private static readonly string _thumbAtTheLimit = new string('a', 23) + "\U0001F44D\U0001F3FD";

    /// <summary>Rows: the stored text, the text rewritten on load, and what the one warning says ("" for none).</summary>
    public static TheoryData<string, string, string, string> OverlongOrWordless => new()
    {
        {
            SETTINGS,
            Settings($"\"Ann\",\"{_longName}\",\"Cy\",\"{_thumbAtTheLimit}\",\"{new string('b', 24)}\""),
            Settings($"\"Ann\",\"{new string('x', 24)}\",\"Cy\",\"{new string('a', 23)}\",\"{new string('b', 24)}\""),
            "names longer than 24 characters were cut to 24: player 2 (10000 characters), player 4 (27 characters)."
        },
        {
            CATEGORY,
            Packs($"false,\"namePack\":\"{_longName}\",\"words\":[\"Cat (pet)\"]"),
            Packs($"false,\"namePack\":\"{new string('x', 32)}\",\"words\":[\"Cat (pet)\"]"),
            "custom pack 0: name of 10000 characters cut to 32."
        },
        {
            CATEGORY,
            Packs($"false,\"namePack\":\"Mine\",\"words\":[\"Owl ({_longName})\",\"Cat (pet)\"]"),
            Packs($"false,\"namePack\":\"Mine\",\"words\":[\"Owl ({new string('x', 43)}\",\"Cat (pet)\"]"),
            "custom pack 0: 1 entry cut to 48 characters."
        },
        {
            CATEGORY,
            Packs("false,\"namePack\":\"Mine\",\"words\":[\"(pet)\",\"Cat (pet)\",\"( )\",\"\",\"  \"]"),
            Packs("false,\"namePack\":\"Mine\",\"words\":[\"Cat (pet)\"]"),
            "custom pack 0: 4 entries without a word removed."
        },
        {
            CATEGORY,
            Packs("true,\"namePack\":\"Mine\",\"words\":[]"),
            Packs("false,\"namePack\":\"Mine\",\"words\":[]"),
            "custom pack 0: selected without words, unselected."
        },
        {
            CATEGORY,
            Packs($"true,\"namePack\":\"Mine\",\"words\":[\"{new string(' ', 60)}Cat\"]"),
            Packs("false,\"namePack\":\"Mine\",\"words\":[]"),
            "custom pack 0: 1 entry cut to 48 characters; custom pack 0: 1 entry without a word removed; custom pack 0: selected without words, unselected."
        },
        {
            CATEGORY,
            Packs($"true,\"namePack\":\"{new string('n', 32)}\",\"words\":[\"{new string('w', 48)}\"]"),
            Packs($"true,\"namePack\":\"{new string('n', 32)}\",\"words\":[\"{new string('w', 48)}\"]"),
            ""
        },
    };

    /// <summary>
    /// The limits are 24 characters for a player, 32 for a pack name and 48 for an entry: "Owl ("
    /// is 5, so 43 of the long hint remain. A cut never splits a character, so 23 letters and a
    /// four-unit thumb shrink from 27 to 23, not 24. Repairs run in order: 60 spaces before "Cat"
    /// are cut to 48 spaces, that entry then has no word and is removed, and the emptied pack is
    /// unselected.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverlongOrWordless))]
    public void StoredTextsBeyondWhatPlayersCanTypeAreMendedOnLoadAndSavedOnce(string key, string stored, string expected, string warning)
    {
        Preferences.SetString(key, stored);

        Load(key);

        Assert.Equal(expected, Stored(key));
        Assert.Equal(2, Store.WritesOf(key));
        // The row whose name and entry are exactly at their limits must come through unchanged and
        // unreported.
        if (warning.Length == 0)
        {
            Assert.Empty(Warnings);
        }
        else
        {
            // Assert.Single returns the only warning, so several repairs have to be joined in one
            // message. Only its end is compared.
            Assert.EndsWith(warning, Assert.Single(Warnings), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The three kinds of unreadable text are JSON that breaks off, valid JSON of the wrong shape,
    /// and no JSON at all.
    /// </summary>
    [Theory]
    [InlineData(SETTINGS, "{\"listPlayers\":[\"Ann\",", DEFAULT_SETTINGS)]
    [InlineData(CATEGORY, "[0,1,2]", DEFAULT_CATEGORY)]
    [InlineData(CATEGORY, "not json at all", DEFAULT_CATEGORY)]
    public void ATextThatIsNotTheRecordIsKeptAsideAndTheDefaultsAreUsed(string key, string stored, string defaults)
    {
        Preferences.SetString(key, stored);

        Load(key);

        Assert.Equal(defaults, Stored(key));
        // The unreadable text is kept word for word under the key with ".corrupt" added, so the
        // defaults do not destroy it.
        Assert.Equal(stored, Stored(key + ".corrupt"));
        Assert.Contains(Errors, e => e.StartsWith(key, StringComparison.Ordinal) && e.Contains(".corrupt", StringComparison.Ordinal));
    }

    /// <summary>
    /// A number or flag of the wrong type becomes 0 or false, not the first-launch value: "three"
    /// gives an imposterCount of 0 where the default is 1. A list of the wrong type does get its
    /// default back, and the neighbouring fields keep what was stored.
    /// </summary>
    [Theory]
    [InlineData(
        SETTINGS,
        """{"listPlayers":["Ann","Bo","Cy"],"imposterCount":"three","timeLimit":4.0,"mode":true,"isUseTimeLimit":true}""",
        """{"listPlayers":["Ann","Bo","Cy"],"imposterCount":0,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":4.0,"isUseTimeLimit":true,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""",
        "GameSettingData.imposterCount|GameSettingData.mode")]
    [InlineData(
        CATEGORY,
        """{"listDefaultWordModeSelection":"all","listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[{"id":0,"isSelected":"yes","namePack":"Mine","words":["Sun (hot)"]}]}""",
        """{"listDefaultWordModeSelection":[0,1,2,3],"listDefaultQuestionModeSelection":[1],"categoryCustomDatas":[{"id":0,"isSelected":false,"namePack":"Mine","words":["Sun (hot)"]}]}""",
        "CategoryData.listDefaultWordModeSelection|CategoryCustomData.isSelected")]
    public void AWrongTypedFieldLosesOnlyThatFieldWithAWarningNamingIt(string key, string stored, string expected, string fields)
    {
        Preferences.SetString(key, stored);

        Load(key);

        Assert.Equal(expected, Stored(key));
        // The record as a whole could still be read, so no copy is set aside.
        Assert.False(Preferences.HasKey(key + SavedRecord.CORRUPT_SUFFIX));
        Assert.All(fields.Split('|'), field => Assert.Contains(Warnings, w => w.Contains(field, StringComparison.Ordinal)));
    }

    [Fact]
    public void EverySetterRewritesTheWholeRecordAndCarriesInPlaceChanges()
    {
        var settings = DataPlayer.GetModule<PlayerGameSettingData>();

        // This sets the value the record already has, and it still counts as a write.
        settings.ImposterCount = 1;
        // Changing the list in place saves nothing by itself; the TimeLimit setter on the next
        // line writes it out with the rest.
        settings.ListPlayer[1] = "Zoë";
        settings.TimeLimit = 3f;
        settings.GameMode = EGameMode.QuestionGame;

        // Four writes: the defaults on loading, then one for each of the three setters.
        Assert.Equal(4, Store.WritesOf(SETTINGS));
        Assert.Equal(
            """{"listPlayers":["Player 1","Zoë","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":3.0,"isUseTimeLimit":false,"mode":1,"isShowCategoryName":false,"isShowHintToImposter":false}""",
            Stored(SETTINGS));
    }

    [Fact]
    public void ACustomPackCreatedThirdIsStoredThirdWithId2()
    {
        var categories = Place(new CategoryController());
        for (var i = 0; i < 3; i++)
        {
            // The id 7 given to each pack must be replaced by its place in the list, and the words
            // left unset must be stored as an empty list.
            categories.AddMoreCategoryCustom(new CategoryCustomData { id = 7, namePack = $"Pack {i}" });
        }

        var stored = Json.FromJson<CategoryData>(Stored(CATEGORY))!;
        Assert.Equal(2, stored.categoryCustomDatas![2].id);
        Assert.Equal("Pack 2", stored.categoryCustomDatas[2].namePack);
        Assert.Empty(stored.categoryCustomDatas[2].words);
    }

    /// <summary>
    /// Any key other than SETTINGS loads the category record.
    /// </summary>
    private static void Load(string key)
    {
        if (key == SETTINGS)
        {
            DataPlayer.GetModule<PlayerGameSettingData>();
        }
        else
        {
            DataPlayer.GetModule<PlayerCategoryData>();
        }
    }

    /// <summary>
    /// The argument is the inside of the JSON array, quotes included. With $$ only double braces
    /// are filled in, so the single ones stay JSON.
    /// </summary>
    private static string Settings(string players) =>
        $$"""{"listPlayers":[{{players}}],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":2.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""";

    /// <summary>
    /// The argument starts with the value of isSelected and carries on with further fields, as in
    /// true,"namePack":"Mine","words":[]. Stored and expected texts share this frame, so they
    /// differ only in the part under test.
    /// </summary>
    private static string Packs(string pack) =>
        $$"""{"listDefaultWordModeSelection":[0],"listDefaultQuestionModeSelection":[0],"categoryCustomDatas":[{"id":0,"isSelected":{{pack}}}]}""";
}
