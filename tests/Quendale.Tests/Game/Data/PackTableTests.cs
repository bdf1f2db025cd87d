/*
 * Holds PackTable to LocalizedCsvReader, which serves as the reference: for each table and
 * language code both must give the same rows in the same order and log the same messages. The
 * table texts are the fixture files plus small ones with awkward line ends, headers and rows. A
 * separate test checks that a table read repeatedly reports a bad row only once.
 */
using Game.Script.GameData;

namespace Quendale.Tests.Game;

public sealed class PackTableTests : GameTest
{
    public static TheoryData<string, string> Tables()
    {
        var data = new TheoryData<string, string>();
        string[] tables =
        [
            .. FixturePacks.FILES.Values,
            "key,English (en),Français (fr)\r\ntitle,Cats,Chats\r\nk1,Cat (pet),Chat\r\n",
            "key,en,fr\ntitle,T,T\nk1,first,premier\nk2,second\nk1,again,encore\n,no key,sans clé\n   \n\nk3 , spaced , espacé \nk4,with, a comma,virgule\nk5\nk6,,vide",
            "key,English ( en ),fr\ntitle,T,T\nk1,a,b",
            "key,Anglais (en),en\ntitle,T,U\nk1,a,b",
            "key,en\n",
            "key,en",
            "key,en\ntitle,Only",
            "key,en,fr\rtitle,T,T\rk1,Cat (pet),(chat)\r\nk2,(pet),Chien\nk3,( ),\r",
        ];
        foreach (var table in tables)
        {
            // Besides plain codes, this tries one with spaces and capitals, one that has no column
            // in the small tables, and an empty one.
            foreach (var code in new[] { "en", "fr", " FR ", "de", "" })
            {
                data.Add(table, code);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ATableReadsAsTheCsvReaderReadsIt(string text, string code)
    {
        var expected = LocalizedCsvReader.ReadLocalizedCsv(text, code, "table.csv");
        // The log is copied before the second read adds to it. Afterwards it must hold the same
        // messages twice, once from each reader.
        var expectedLog = Logs.Entries.Select(e => (e.Level, e.Message)).ToArray();

        var read = PackTable.FromText("table.csv", text).Read(code);

        Assert.Equal(expected.ToArray(), read.ToArray());
        Assert.Equal([.. expectedLog, .. expectedLog], Logs.Entries.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void ABadRowIsReportedOnceHoweverOftenTheTableIsRead()
    {
        var table = PackTable.FromText("packs/word/bad.csv", "key,en,fr\ntitle,T,T\nk1,Cat,Chat,extra\nk2,(pet),Chien\nk3,Owl,Hibou");

        for (var i = 0; i < 3; i++)
        {
            // Row k1 has four cells under a header of three and is lost in both languages. Row k2
            // lacks a word only in English, so French keeps it.
            Assert.Equal(["title", "k3"], table.Read("en").Keys);
            Assert.Equal(["title", "k2", "k3"], table.Read("fr").Keys);
        }

        // Six reads leave two warnings: k1 is not reported again for French.
        Assert.Equal(
            [
                "CSV packs/word/bad.csv, line 3: 4 cells where the header has 3; the row is skipped.",
                "CSV packs/word/bad.csv, line 4: the 'en' text \"(pet)\" has no word; the row is skipped.",
            ],
            Warnings);
    }
}
