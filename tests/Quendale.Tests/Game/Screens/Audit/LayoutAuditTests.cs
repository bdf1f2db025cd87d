using Xunit.Abstractions;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// Every screen in every language, at every window size, with the banner shown and not: no
/// text or button under something drawn after it, nothing outside the canvas or under the
/// banner, no text cut, no blank button. One scene per language and tour; the tours split the
/// screens so each stays short.
/// </summary>
public sealed class LayoutAuditTests(ITestOutputHelper output) : ScreenAudit
{
    /// <summary>
    /// KNOWN FAULTS, being mended on other branches (or reported and not yet taken up): the state
    /// exactly as looked at, the rule, a part of the element's path (and of the covering element's),
    /// where it shows (all languages and tours unless named), and why it is there. A fault that
    /// matches an entry passes. An entry that matches nothing in a tour of its languages that
    /// looked at its state fails the tour: take it out once its fix has merged.
    /// </summary>
    private static readonly KnownFault[] _knownFaults =
    [
    ];

    [Theory]
    [MemberData(nameof(EveryTour), MemberType = typeof(ScreenAudit))]
    public void Every_screen_shows_whole_and_uncovered(string language, string tour)
    {
        UseLanguage(language);
        Tour(tour);

        var unexpected = Found.Where(f => !_knownFaults.Any(k => k.Matches(language, tour, f.State, f.Fault))).ToList();
        var gone = _knownFaults.Where(k => k.AppliesTo(language, tour) && Looked.Contains(k.State) && !Found.Any(f => k.Matches(language, tour, f.State, f.Fault))).ToList();
        foreach (var (state, where, fault) in unexpected)
        {
            output.WriteLine($"{state} | {where} | {fault}");
        }

        Assert.True(unexpected.Count == 0, $"{language}, {tour}: {unexpected.Count} faults, the first: {string.Join("; ", unexpected.Take(5).Select(f => $"{f.State} | {f.Where} | {f.Fault}"))}");
        Assert.True(gone.Count == 0, $"{language}, {tour}: known faults no longer found (take them out of the table): {string.Join("; ", gone)}");
    }

    /// <summary>A fault expected today, where it shows, and why it is there.</summary>
    private sealed record KnownFault(string State, ELayoutRule Rule, string Element, string? Other, string Reason, string[]? Languages = null, string[]? Tours = null)
    {
        public bool AppliesTo(string language, string tour) =>
            (Languages == null || Languages.Contains(language)) && (Tours == null || Tours.Contains(tour));

        public bool Matches(string language, string tour, string state, LayoutFault fault) =>
            AppliesTo(language, tour) && state == State && fault.Rule == Rule && fault.Element.Contains(Element, StringComparison.Ordinal)
            && (Other == null || (fault.Other ?? "").Contains(Other, StringComparison.Ordinal));

        public override string ToString() => $"{State}: {Rule} {Element}{(Other == null ? "" : $" under {Other}")} ({Reason})";
    }
}
