/*
 * Checks the easing curves as pure functions from progress 0..1 to a value. Each curve is held to
 * its end points, to one known value at the middle, and, for some in-out curves, to symmetry.
 * Together these catch a wrong constant, a swapped direction and badly joined halves.
 */
using Engine.Tweens;
using Xunit;

namespace Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Built from the enum, so a new ease is covered by the end-point test without a change here.
    /// </summary>
    public static TheoryData<EEase> AllEases => [.. Enum.GetValues<EEase>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Curve_starts_at_zero_and_ends_at_one_exactly_and_approaches_both(EEase ease)
    {
        // Exact on purpose: the usual exponential formula, for one, gives 2^-10 at the start
        // rather than 0.
        Assert.Equal(0f, Ease.Evaluate(ease, 0f));
        Assert.Equal(1f, Ease.Evaluate(ease, 1f));

        // A wrong constant often shows as a jump next to an end point.
        Assert.InRange(Ease.Evaluate(ease, 0.001f), -0.02f, 0.02f);
        Assert.InRange(Ease.Evaluate(ease, 0.999f), 0.98f, 1.02f);
    }

    /// <summary>
    /// An out curve mirrors its in curve: InQuad gives 0.5² = 0.25, so OutQuad gives 1 - 0.25 =
    /// 0.75. Back and elastic curves overshoot, hence values below 0 and above 1.
    /// </summary>
    [Theory]
    [InlineData(EEase.Linear, 0.5f)]
    [InlineData(EEase.InSine, 0.292893f)]
    [InlineData(EEase.OutSine, 0.707107f)]
    [InlineData(EEase.InOutSine, 0.5f)]
    [InlineData(EEase.InQuad, 0.25f)]
    [InlineData(EEase.OutQuad, 0.75f)]
    [InlineData(EEase.InOutQuad, 0.5f)]
    [InlineData(EEase.InCubic, 0.125f)]
    [InlineData(EEase.OutCubic, 0.875f)]
    [InlineData(EEase.InOutCubic, 0.5f)]
    [InlineData(EEase.InQuart, 0.0625f)]
    [InlineData(EEase.OutQuart, 0.9375f)]
    [InlineData(EEase.InOutQuart, 0.5f)]
    [InlineData(EEase.InQuint, 0.03125f)]
    [InlineData(EEase.OutQuint, 0.96875f)]
    [InlineData(EEase.InOutQuint, 0.5f)]
    [InlineData(EEase.InExpo, 0.03125f)]
    [InlineData(EEase.OutExpo, 0.96875f)]
    [InlineData(EEase.InOutExpo, 0.5f)]
    [InlineData(EEase.InBack, -0.087698f)]
    [InlineData(EEase.OutBack, 1.087698f)]
    [InlineData(EEase.InOutBack, 0.5f)]
    [InlineData(EEase.InElastic, -0.015625f)]
    [InlineData(EEase.OutElastic, 1.015625f)]
    [InlineData(EEase.InOutElastic, 0.5f)]
    [InlineData(EEase.InBounce, 0.234375f)]
    [InlineData(EEase.OutBounce, 0.765625f)]
    [InlineData(EEase.InOutBounce, 0.5f)]
    public void Curve_has_its_known_value_half_way(EEase ease, float expected)
    {
        Assert.Equal(expected, Ease.Evaluate(ease, 0.5f), 0.0001f);
    }

    [Theory]
    [InlineData(EEase.InOutQuad)]
    [InlineData(EEase.InOutCubic)]
    [InlineData(EEase.InOutBack)]
    [InlineData(EEase.InOutElastic)]
    [InlineData(EEase.InOutBounce)]
    public void In_out_curve_is_point_symmetric_about_its_middle(EEase ease)
    {
        foreach (var t in new[] { 0.1f, 0.25f, 0.4f })
        {
            // For InOutQuad at 0.25 the curve gives 0.125 and at 0.75 it gives 0.875, which is 1 -
            // 0.125. Points below the middle are enough, as each is compared with its mirror
            // above.
            Assert.Equal(1f - Ease.Evaluate(ease, 1f - t), Ease.Evaluate(ease, t), 0.0001f);
        }
    }
}
