namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// One thing wrong with a drawn frame: which rule it breaks, the element it is about (a path
/// below the screens, "VotePhasePanel/Root/Steps/Slot3/Step/Text"), the other element when
/// there is one, and a note with the boxes for whoever has to fix it.
/// </summary>
public sealed record LayoutFault(ELayoutRule Rule, string Element, string? Other, string Note)
{
    public override string ToString() =>
        Other == null ? $"{Rule}: {Element} ({Note})" : $"{Rule}: {Element} under {Other} ({Note})";
}
