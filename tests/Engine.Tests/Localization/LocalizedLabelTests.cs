/*
 * Checks that a localized label writes the right text to its target as its key, arguments, locale
 * or active state change. Labels find their texts through the shared locale system, which is reset
 * and filled with two small tables before each test and reset again afterwards. A text sink on the
 * same scene object records each text the label writes, so tests can check both the latest text
 * and whether anything was written at all.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;

namespace Engine.Tests.Localization;

public sealed class LocalizedLabelTests : IDisposable
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);
    private readonly LocaleSystem _locales = LocaleSystem.Reset();

    public LocalizedLabelTests()
    {
        _locales.SetLocales([new Locale("en", "English"), new Locale("fr", "Français")]);
        _locales.SetTable("en", new Dictionary<string, string> { ["count"] = "{0} {0:plural:player|players}" });
        _locales.SetTable("fr", new Dictionary<string, string> { ["count"] = "{0} {0:plural:joueur|joueurs}" });
    }

    /// <summary>
    /// The locale system is shared state, so it is reset to keep these tables from reaching later
    /// tests.
    /// </summary>
    public void Dispose() => LocaleSystem.Reset();

    [Fact]
    public void ALabelRendersItsKeyAndArgumentsAndFollowsTheLocale()
    {
        var (label, sink) = NewLabel("Count");
        label.SetArguments(3);
        Assert.Equal("3 players", sink.Text);

        _locales.Select("fr");
        Assert.Equal("3 joueurs", sink.Text);

        label.Arguments = [1];
        Assert.Equal("1 joueur", sink.Text);
    }

    [Fact]
    public void ATemplateThatReadsArgumentsWaitsForThemWithoutAWarning()
    {
        using var capture = Engine.Platform.Log.Capture();
        var o = new SceneObject("Waiting");
        var sink = o.AddComponent<TextSink>();
        var label = o.AddComponent<LocalizedLabel>();
        label.Key = "count";
        // The key alone isn't enough to render: the template needs an argument, so nothing is
        // written until one arrives.
        Assert.Empty(sink.Texts);
        label.SetArguments(2);
        Assert.Equal("2 players", sink.Text);
        Assert.Empty(capture.Messages(Engine.Platform.ELogLevel.Warning));
    }

    [Fact]
    public void AnInactiveLabelCatchesUpWhenShownAndADestroyedOneStopsListening()
    {
        var (hidden, hiddenSink) = NewLabel("Hidden");
        var (gone, goneSink) = NewLabel("Gone");
        hidden.SceneObject.SetActive(false);
        gone.SceneObject.Destroy();
        // Counted after the destruction, so only texts written by the locale change would show up
        // as a difference.
        var heardBefore = goneSink.Texts.Count;

        _locales.Select("fr");
        // While inactive, the label keeps its old English text; it renders again on activation.
        Assert.Equal("2 players", hiddenSink.Text);
        Assert.Equal(heardBefore, goneSink.Texts.Count);

        hidden.SceneObject.SetActive(true);
        Assert.Equal("2 joueurs", hiddenSink.Text);
    }

    [Fact]
    public void ACopyOfALabelFollowsTheLocaleOnItsOwn()
    {
        var (label, _) = NewLabel("Template");
        var copy = SceneObject.Instantiate(label.SceneObject);
        // With the original gone, only the copy's own subscription can update the copy. Its sink
        // starts with a fresh list when cloned, so the French text can't come from the original.
        label.SceneObject.Destroy();

        _locales.Select("fr");

        Assert.Equal("2 joueurs", copy.GetComponent<TextSink>()!.Text);
    }

    /// <summary>
    /// Builds a scene object with a sink and a label showing "2 players" in English. The arguments
    /// are set before the key, so the template never lacks them.
    /// </summary>
    private static (LocalizedLabel Label, TextSink Sink) NewLabel(string name)
    {
        var o = new SceneObject(name);
        var sink = o.AddComponent<TextSink>();
        var label = o.AddComponent<LocalizedLabel>();
        label.SetArguments(2);
        label.Key = "count";
        return (label, sink);
    }
}
