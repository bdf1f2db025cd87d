using Engine.Content;
using Engine.Platform;

namespace Quendale.Tests.Framework;

public sealed class LocalizedCsvReaderTests : FrameworkTest
{
    /// <summary>Rows: the table (\n between lines), the code, the entries read ("key=text|..."), and the message logged ("" for none).</summary>
    [Theory]
    // Which column the header selects.
    [InlineData("key,English (en),Français (fr)\nhello,Hello,Bonjour", " FR ", "hello=Bonjour", "")]
    [InlineData("key,EN\nhello,Hello", "en", "hello=Hello", "")]
    [InlineData("key,en,Anglais (en)\nhello,first,second", "en", "hello=first", "")]
    [InlineData("key,English (en) (fr)\nhello,Hello", "fr", "", "Error:Không tìm thấy cột quốc gia 'fr' trong header: key,English (en) (fr)")]
    [InlineData("key,English ( en )\nhello,Hello", "en", "", "Error:Không tìm thấy cột quốc gia 'en' trong header: key,English ( en )")]
    [InlineData("en,fr\nhello,Bonjour", "en", "", "Error:Không tìm thấy cột quốc gia 'en' trong header: en,fr")]
    [InlineData("key,,en\nhello,blank,Hello", "", "", "Error:Không tìm thấy cột quốc gia '' trong header: key,,en")]
    [InlineData("key,()\nhello,Hello", "", "", "Error:Không tìm thấy cột quốc gia '' trong header")]
    // How rows are read.
    [InlineData("key,en\na,first\nb,2\na,later", "en", "a=later|b=2", "")]
    [InlineData("key,en\n ,orphan\n\n   \nb, spaced ", "en", "b=spaced", "")]
    [InlineData("key,en\na,Cat (pet)\nb,Sun (star", "en", "a=Cat (pet)|b=Sun (star", "")]
    // Line ends of every system, mixed in one table too.
    [InlineData("key,en\r\na,1\r\nb,2\r\n", "en", "a=1|b=2", "")]
    [InlineData("key,en\ra,1\rb,2\r", "en", "a=1|b=2", "")]
    [InlineData("key,en\r\na,1\rb,2\nc,3", "en", "a=1|b=2|c=3", "")]
    // A bad row is skipped with a warning naming the table and its line; the others stay.
    [InlineData("key,en\nlonely\nb,2", "en", "b=2", "Warning:CSV packs/test.csv, line 2: 1 cell where the header has 2; the row is skipped.")]
    [InlineData("key,en,fr\na,one, two,deux\nb,2,deux", "fr", "b=deux", "Warning:CSV packs/test.csv, line 2: 4 cells where the header has 3; the row is skipped.")]
    [InlineData("key,en,\na,1\nb,2,", "en", "b=2", "Warning:CSV packs/test.csv, line 2: 2 cells where the header has 3")]
    [InlineData("key,en\na,", "en", "", "Warning:CSV packs/test.csv, line 2: the 'en' text is empty; the row is skipped.")]
    [InlineData("key,en,fr\r\n\r\na,Cat,\r\nb,Dog,Chien", "FR", "b=Chien", "Warning:CSV packs/test.csv, line 3: the 'fr' text is empty")]
    [InlineData("key,en\na,(pet)\nb,Dog", "en", "b=Dog", "Warning:CSV packs/test.csv, line 2: the 'en' text \"(pet)\" has no word; the row is skipped.")]
    [InlineData("key,en\ra,Cat\rb,  ( )  ", "en", "a=Cat", "Warning:CSV packs/test.csv, line 3: the 'en' text \"( )\" has no word")]
    [InlineData("key,en,fr\na,Cat,(chat)", "en", "a=Cat", "")]
    // Tables without rows.
    [InlineData("key,en", "en", "", "Warning:CSV không có dữ liệu hoặc sai định dạng.")]
    [InlineData("", "en", "", "Warning:CSV không có dữ liệu hoặc sai định dạng.")]
    [InlineData("key,en\n", "en", "", "")]
    [InlineData("key,en\r", "en", "", "")]
    [InlineData(null, "en", "", "Error:chưa gán file CSV vào.")]
    public void Reads_the_column_of_the_code_in_first_appearance_order(string? csv, string code, string expected, string message)
    {
        var map = LocalizedCsvReader.ReadLocalizedCsv(csv == null ? null : new TextAsset("packs/test.csv", csv), code);

        Assert.Equal(expected, string.Join("|", map.Select(e => $"{e.Key}={e.Value}")));

        // Every line of the reader names the table or its header; a late line from another test's worker thread does not.
        var lines = Logs.Entries.Where(e => e.Message.Contains("CSV", StringComparison.Ordinal) || e.Message.Contains("header", StringComparison.Ordinal)).ToList();
        if (message.Length == 0)
        {
            Assert.Empty(lines);
        }
        else
        {
            var entry = Assert.Single(lines);
            var (level, text) = (message[..message.IndexOf(':')], message[(message.IndexOf(':') + 1)..]);
            Assert.Equal(Enum.Parse<ELogLevel>(level), entry.Level);
            Assert.Contains(text, entry.Message, StringComparison.Ordinal);
        }
    }
}
