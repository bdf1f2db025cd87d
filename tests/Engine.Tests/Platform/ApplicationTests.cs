/*
 * Checks which addresses the application agrees to open and what happens when opening fails. The
 * opener is a static delegate, so the constructor swaps in one that only records the address, and
 * Dispose puts the earlier one back.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the opener from before the
    /// swap.
    /// </summary>
    private readonly Func<string, bool> _opener = Application.UrlOpener;
    private readonly List<string> _opened = [];

    public ApplicationTests() => Application.UrlOpener = url =>
    {
        _opened.Add(url);
        return true;
    };

    public void Dispose() => Application.UrlOpener = _opener;

    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool opens)
    {
        using var capture = Log.Capture();
        Assert.Equal(opens, Application.OpenUrl(url));
        // A refused address must not reach the opener at all; it gives false and a warning.
        // "example.org" is refused for having no scheme.
        Assert.Equal(opens ? [url] : [], _opened);
        Assert.Equal(opens, !capture.Messages(ELogLevel.Warning).Any());
    }

    [Fact]
    public void AFailingOpenerGivesFalseInsteadOfThrowing()
    {
        // Replaces the recording opener for this test; Dispose still restores the saved one.
        Application.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no opener");
        using var capture = Log.Capture();
        Assert.False(Application.OpenUrl("https://example.org"));
        Assert.True(capture.Contains(ELogLevel.Warning, "no opener"));
    }
}
