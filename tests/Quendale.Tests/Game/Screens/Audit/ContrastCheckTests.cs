/*
 * Pins the ratio, luminance and blending formulas of ContrastCheck to fixed colours, without
 * drawing a screen.
 */
using Engine.UI;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>The contrast arithmetic against known values of sRGB relative luminance.</summary>
public sealed class ContrastCheckTests
{
    /// <summary>
    /// Red on white, for example: (1 + 0.05) / (0.2126 + 0.05) = 4.00. The two greys lie on either
    /// side of the 4.5 limit.
    /// </summary>
    public static TheoryData<string, string, double> Pairs() => new()
    {
        { "#000000", "#FFFFFF", 21.0 },
        { "#FFFFFF", "#FFFFFF", 1.0 },
        { "#777777", "#FFFFFF", 4.48 },
        { "#767676", "#FFFFFF", 4.54 },
        { "#FF0000", "#FFFFFF", 4.00 },
        { "#0000FF", "#000000", 2.44 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_ratio_is_the_one_the_luminances_give(string ink, string ground, double ratio)
    {
        Assert.Equal(ratio, ContrastCheck.Ratio(Color.FromHex(ink), Color.FromHex(ground)), 2);
        Assert.Equal(ratio, ContrastCheck.Ratio(Color.FromHex(ground), Color.FromHex(ink)), 2);
    }

    [Fact]
    public void A_see_through_colour_counts_as_blended_over_its_ground()
    {
        var half = ContrastCheck.Over(new Color(1, 1, 1, 0.5f), Color.Black);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), half);
        // #808080 is 128/255, slightly above one half, so the ratios (about 5.32 and 5.28) agree
        // only to one decimal.
        Assert.Equal(ContrastCheck.Ratio(Color.FromHex("#808080"), Color.Black), ContrastCheck.Ratio(half, Color.Black), 1);
    }
}
