using System.Numerics;
using Xunit.Abstractions;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// Every text the screens draw, in every language and tour, against what it is drawn on: at
/// least 4.5:1, large titles 3:1. Colours do not change with the window, so one size will do.
/// </summary>
public sealed class ContrastAuditTests(ITestOutputHelper output) : ScreenAudit
{
    /// <summary>
    /// KNOWN FAINT TEXTS whose fix lies outside the theme's colour values, each with why: a part
    /// of the element's path, and the reason. A faint pair on such an element passes; an entry
    /// whose element is drawn in a tour with no faint pair fails it, so it is taken out once mended.
    /// </summary>
    private static readonly (string Element, string Reason)[] _knownFaint =
    [
    ];

    protected override IReadOnlyList<Vector2> Sizes => [new(1080, 1920)];

    protected override IReadOnlyList<bool> BannerStates => [false];

    [Theory]
    [MemberData(nameof(EveryTour), MemberType = typeof(ScreenAudit))]
    public void Every_text_stands_out_from_what_it_is_drawn_on(string language, string tour)
    {
        UseLanguage(language);
        Tour(tour);

        var faint = Pairs.Where(p => p.Ratio < p.Needed && !IsKnown(p)).Select(p => p.ToString()).Distinct().ToList();
        var mended = _knownFaint.Where(k => Pairs.Any(p => p.Element.Contains(k.Element, StringComparison.Ordinal))
            && !Pairs.Any(p => p.Ratio < p.Needed && p.Element.Contains(k.Element, StringComparison.Ordinal))).ToList();
        foreach (var pair in faint)
        {
            output.WriteLine(pair);
        }

        Assert.True(faint.Count == 0, $"{language}, {tour}: {faint.Count} texts too faint: {string.Join("; ", faint.Take(5))}");
        Assert.True(mended.Count == 0, $"{language}, {tour}: known faint texts now read well (take them out of the table): {string.Join("; ", mended)}");
    }

    private static bool IsKnown(ContrastPair pair) => _knownFaint.Any(k => pair.Element.Contains(k.Element, StringComparison.Ordinal));
}
