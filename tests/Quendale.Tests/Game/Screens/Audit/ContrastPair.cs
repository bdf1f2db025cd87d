using Engine.UI;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// A text as drawn and what it was drawn on: the text's colour and the colour of the shapes
/// under its middle, blended as the screen shows them, with their contrast ratio.
/// </summary>
public sealed record ContrastPair(string State, string Element, string Text, Color Ink, Color Ground, bool Large)
{
    /// <summary>The ratio a text needs: 3:1 for large titles, 4.5:1 for the rest.</summary>
    public double Needed => Large ? 3.0 : 4.5;

    public double Ratio => ContrastCheck.Ratio(Ink, Ground);

    public override string ToString() =>
        FormattableString.Invariant($"{State}: {Element} \"{Text}\" {Ink.ToHex()[..7]} on {Ground.ToHex()[..7]} is {Ratio:0.00}:1, needs {Needed:0.0}:1");
}
