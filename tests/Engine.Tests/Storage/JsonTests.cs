/*
 * Pins down the exact text Json writes and what it makes of complete, partial and wrong text. Most
 * expectations are whole strings, so field order, defaults and number format all count. Reading
 * has three entry points: FromJson builds a record, FromJsonOverwrite fills an existing one, and
 * FromJsonWhole throws where the other two log a warning and keep the field's earlier value. The
 * records work only because TestJsonContext registers their contracts with Json.
 */
using Engine.Platform;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class JsonTests
{
    /// <summary>
    /// The text of an untouched SettingsRecord. It serves as the expected output and, further down,
    /// as proof that a failed read changed nothing. A new or moved field in the record has to be
    /// changed here too.
    /// </summary>
    private const string SETTINGS_TEXT =
        """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":2.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""";

    /// <summary>
    /// The SampleRecord row shows that the inherited baseId comes first, that null fields are
    /// written rather than left out, and that the static field, the read-only field and the
    /// property do not appear.
    /// </summary>
    public static TheoryData<object, string> ExactTexts => new()
    {
        { new SettingsRecord(), SETTINGS_TEXT },
        { new CategoriesRecord(), """{"listDefaultWordModeSelection":[0,1,2,3],"listDefaultQuestionModeSelection":[0,1],"categoryCustomDatas":[]}""" },
        {
            new SampleRecord { packs = [new PackRecord { id = 2, namePack = "Ünïcode", words = ["a (b)"] }] },
            """{"baseId":7,"name":null,"mode":1,"big":0,"wide":0.0,"numbers":null,"nested":null,"packs":[{"id":2,"isSelected":false,"namePack":"Ünïcode","words":["a (b)"]}]}"""
        },
    };

    /// <summary>
    /// The record arrives typed as object, so ToJson has to choose the contract by the runtime
    /// type.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExactTexts))]
    public void WritesFieldsInDeclarationOrderCompactly(object record, string expected)
    {
        using var culture = CultureScope.CommaDecimals();

        Assert.Equal(expected, Json.ToJson(record));
    }

    /// <summary>
    /// Each row gives a value, its text as a float and its text as a double. The rows sit around
    /// the switch to exponents: 1e20 is written out in full and 1e21 is not, 0.00001 is plain and
    /// 1e-7 is not. JSON has no number for NaN or infinity, so those are quoted strings.
    /// </summary>
    [Theory]
    [InlineData(2.0, "2.0", "2.0")]
    [InlineData(0.5, "0.5", "0.5")]
    [InlineData(0.1, "0.1", "0.1")]
    [InlineData(-3.0, "-3.0", "-3.0")]
    [InlineData(-0.0, "-0.0", "-0.0")]
    [InlineData(16777216.0, "16777216.0", "16777216.0")]
    [InlineData(123456.7, "123456.7", "123456.7")]
    [InlineData(0.00001, "0.00001", "0.00001")]
    [InlineData(1e-7, "1.0E-7", "1.0E-7")]
    [InlineData(1e20, "100000000000000000000.0", "100000000000000000000.0")]
    [InlineData(1e21, "1.0E+21", "1.0E+21")]
    [InlineData(1.0 / 3, "0.33333334", "0.3333333333333333")]
    [InlineData(3.4028234663852886E+38, "3.4028235E+38", "3.4028234663852886E+38")]
    [InlineData(double.NaN, "\"NaN\"", "\"NaN\"")]
    [InlineData(double.NegativeInfinity, "\"-Infinity\"", "\"-Infinity\"")]
    public void FloatsKeepADecimalPointAndReadBackExactly(double value, string singleText, string doubleText)
    {
        using var culture = CultureScope.CommaDecimals();
        // The cast rounds to the nearest float, so 1.0 / 3 is written with 8 digits in one field
        // and 16 in the other.
        var record = new FloatRecord { single = (float)value, wide = value };

        var text = Json.ToJson(record);
        var back = Json.FromJson<FloatRecord>(text)!;

        Assert.Equal($$"""{"single":{{singleText}},"wide":{{doubleText}}}""", text);
        // Comparing bits tells -0.0 from 0.0, which an ordinary comparison treats as equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(record.single), BitConverter.SingleToInt32Bits(back.single));
        Assert.Equal(BitConverter.DoubleToInt64Bits(record.wide), BitConverter.DoubleToInt64Bits(back.wide));
    }

    [Fact]
    public void RoundTripsTextAsTypedWithOnlyQuotesBackslashesAndControlsEscaped()
    {
        using var culture = CultureScope.CommaDecimals();
        var name = "Zoë \"Çağla\" Straße\\ 字 😀\n\ttab\u0001";
        var record = new SampleRecord
        {
            baseId = -4,
            name = name,
            mode = ESampleMode.WordGame,
            big = long.MaxValue,
            wide = 1234.5678,
            numbers = [3, -1],
            nested = new PackRecord { namePack = "inner" },
            packs = [new PackRecord { id = 0, isSelected = true, namePack = "é", words = ["x", ""] }, new PackRecord { id = 1 }],
        };

        var text = Json.ToJson(record);
        var back = Json.FromJson<SampleRecord>(text)!;

        Assert.Contains("""Zoë \"Çağla\" Straße\\ 字 😀\n\ttab\u0001""", text);
        Assert.Equal(name, back.name);
        // Writing the copy again and comparing the texts covers the fields not checked one by one,
        // such as long.MaxValue and the nested record.
        Assert.Equal(text, Json.ToJson(back));
        Assert.Equal(-4, back.baseId);
        Assert.Equal(ESampleMode.WordGame, back.mode);
        Assert.Equal(2, back.packs!.Count);
        Assert.Equal(["x", ""], back.packs[0].words);
    }

    [Fact]
    public void MissingKeysKeepInitialValuesAndUnknownKeysAreIgnored()
    {
        // The unknown key holds an object with an array and another object inside. The reader has
        // to skip all of it to reach "mode" behind it.
        var settings = Json.FromJson<SettingsRecord>("""{"imposterCount":3,"extra":{"deep":[1,{"x":null}]},"mode":1}""")!;
        var categories = Json.FromJson<CategoriesRecord>("""{"categoryCustomDatas":[{"id":0,"namePack":"Mine"}]}""")!;

        Assert.Equal(3, settings.imposterCount);
        Assert.Equal(ESampleMode.QuestionGame, settings.mode);
        Assert.Equal(["Player 1", "Player 2", "Player 3"], settings.listPlayers);
        Assert.Equal(2f, settings.timeLimit);
        Assert.Equal([0, 1, 2, 3], categories.listDefaultWordModeSelection);
        // The entry has no "words" key, so it keeps the empty list of the field's initialiser and
        // not null.
        Assert.Empty(categories.categoryCustomDatas[0].words);
    }

    [Fact]
    public void OverwriteReplacesOnlyTheFieldsPresent()
    {
        // Both values differ from the defaults, so a reader that reset absent fields would be
        // caught.
        var settings = new SettingsRecord { imposterCount = 4, listPlayers = ["Ada"] };

        Json.FromJsonOverwrite("""{"timeLimit":3,"isUseTimeLimit":true,"unknown":0}""", settings);

        Assert.Equal(3f, settings.timeLimit);
        Assert.True(settings.isUseTimeLimit);
        Assert.Equal(4, settings.imposterCount);
        Assert.Equal(["Ada"], settings.listPlayers);
    }

    /// <summary>
    /// Null, empty and blank text and the JSON literal null all mean "no record": the reads return
    /// null, the overwrite leaves its target alone, and nothing throws.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    public void NoTextIsNoRecord(string? text)
    {
        var settings = new SettingsRecord { imposterCount = 4 };

        Json.FromJsonOverwrite(text, settings);

        Assert.Null(Json.FromJson<SettingsRecord>(text));
        Assert.Null(Json.FromJsonWhole<SettingsRecord>(text));
        Assert.Equal(4, settings.imposterCount);
    }

    /// <summary>
    /// The cases are broken syntax, including a missing brace and a trailing comma, and valid JSON
    /// whose root is not an object. Unlike empty text, these have to throw from all three entry
    /// points.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"imposterCount\":1")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("{\"imposterCount\":2,}")]
    public void TextThatIsNotARecordThrowsAFormatError(string text)
    {
        var settings = new SettingsRecord();

        Assert.Throws<JsonFormatException>(() => Json.FromJson<SettingsRecord>(text));
        Assert.Throws<JsonFormatException>(() => Json.FromJsonOverwrite(text, settings));
        Assert.Throws<JsonFormatException>(() => Json.FromJsonWhole<SettingsRecord>(text));
        // The overwrite must not stop halfway. With {"imposterCount":2,} a reader that set fields
        // as it went would leave 2 here, but the record has to keep 1.
        Assert.Equal(SETTINGS_TEXT, Json.ToJson(settings));
    }

    /// <summary>
    /// Each row holds the text to read, the whole record expected from it, and the fields the
    /// warnings have to name. A fraction or 99999999999 is no int, 1 is no bool and null is no enum
    /// value. One bad entry in a list of strings costs the whole list: ["Ada",3] gives the three
    /// default players.
    /// </summary>
    public static TheoryData<string, string, string[]> OneBadFieldTexts => new()
    {
        // A wrong-typed field keeps its default; every other field is read.
        {
            """{"imposterCount":"three","timeLimit":4.5,"mode":1}""",
            """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":4.5,"isUseTimeLimit":false,"mode":1,"isShowCategoryName":false,"isShowHintToImposter":false}""",
            ["SettingsRecord.imposterCount"]
        },
        {
            """{"listPlayers":"Ada","imposterCount":2.5,"isUseTimeLimit":1,"mode":null,"isShowCategoryName":true}""",
            """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":2.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":true,"isShowHintToImposter":false}""",
            ["SettingsRecord.listPlayers", "SettingsRecord.imposterCount", "SettingsRecord.isUseTimeLimit", "SettingsRecord.mode"]
        },
        {
            """{"listPlayers":["Ada",3],"imposterCount":99999999999,"timeLimit":"fast","isShowImposterCount":true}""",
            """{"listPlayers":["Player 1","Player 2","Player 3"],"imposterCount":1,"isShowImposterCount":true,"isRandomImposterNumber":false,"timeLimit":2.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""",
            ["SettingsRecord.listPlayers", "SettingsRecord.imposterCount", "SettingsRecord.timeLimit"]
        },
    };

    [Theory]
    [MemberData(nameof(OneBadFieldTexts))]
    public void AWrongTypedFieldCostsOnlyThatFieldAndIsNamedInAWarning(string text, string kept, string[] named)
    {
        using var log = Log.Capture();

        var read = Json.FromJson<SettingsRecord>(text)!;
        var overwritten = new SettingsRecord();
        Json.FromJsonOverwrite(text, overwritten);

        Assert.Equal(kept, Json.ToJson(read));
        Assert.Equal(kept, Json.ToJson(overwritten));
        var warnings = log.Messages(ELogLevel.Warning).ToList();
        Assert.All(named, field => Assert.Contains(warnings, w => w.Contains(field, StringComparison.Ordinal)));
        // Both reads log every bad field once, so the second row, with four bad fields, gives
        // eight warnings.
        Assert.Equal(named.Length * 2, warnings.Count);
        // The strict read refuses the same text that the other two accept with warnings.
        Assert.Throws<JsonFormatException>(() => Json.FromJsonWhole<SettingsRecord>(text));
    }

    [Fact]
    public void ABadFieldInsideANestedRecordOrListEntryCostsOnlyThatFieldOrEntry()
    {
        using var log = Log.Capture();

        // Four entries go in and three come out. The one with a bad id keeps its name and words
        // and gets id 0, the number 7 is dropped, null stays as a null entry, and the last keeps
        // id 2 with an empty word list.
        var categories = Json.FromJson<CategoriesRecord>(
            """{"listDefaultWordModeSelection":[5],"categoryCustomDatas":[{"id":"one","namePack":"Mine","words":["a"]},7,null,{"id":2,"words":"b"}]}""")!;
        var sample = Json.FromJson<SampleRecord>("""{"baseId":"x","name":"kept","nested":{"id":3,"isSelected":"yes"}}""")!;

        Assert.Equal(
            """{"listDefaultWordModeSelection":[5],"listDefaultQuestionModeSelection":[0,1],"categoryCustomDatas":[{"id":0,"isSelected":false,"namePack":"Mine","words":["a"]},null,{"id":2,"isSelected":false,"namePack":null,"words":[]}]}""",
            Json.ToJson(categories));
        // The default of 7 comes from SampleBase, so a bad inherited field falls back like any
        // other.
        Assert.Equal(7, sample.baseId);
        Assert.Equal("kept", sample.name);
        Assert.Equal(3, sample.nested!.id);
        Assert.True(log.Contains(ELogLevel.Warning, "PackRecord.id"));
        Assert.True(log.Contains(ELogLevel.Warning, "PackRecord.words"));
        // Entries are counted from zero, so the 7 in second place is entry 1.
        Assert.True(log.Contains(ELogLevel.Warning, "entry 1 of a list of PackRecord"));
        Assert.True(log.Contains(ELogLevel.Warning, "SampleRecord.baseId"));
        Assert.True(log.Contains(ELogLevel.Warning, "PackRecord.isSelected"));
    }

    [Fact]
    public void ARecordWithoutAContractIsRefusedWithAMessageSayingSo()
    {
        // TestJsonContext does not list this type. The refusal concerns the type and not the text,
        // so reading a valid "{}" fails as well.
        var toJson = Assert.Throws<ArgumentException>(() => Json.ToJson(new UnlistedRecord()));
        var fromJson = Assert.Throws<ArgumentException>(() => Json.FromJson<UnlistedRecord>("{}"));

        Assert.Contains("UnlistedRecord has no JSON contract", toJson.Message);
        Assert.Contains("UnlistedRecord has no JSON contract", fromJson.Message);
    }

    /// <summary>A record that no registered context lists.</summary>
    private sealed class UnlistedRecord
    {
        public int value = 1;
    }
}
