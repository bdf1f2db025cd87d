/*
 * Turns linear tween progress into eased progress with a stateless switch. Evaluate settles both
 * ends first, so the formulas see only what lies between. The power curves share In, Out and
 * InOut, the bounce curves all reshape OutBounce, and the others are written inline.
 */
namespace Engine.Tweens;

/// <summary>
/// The easing curves. Every curve maps progress 0 to exactly 0 and 1 to exactly 1; Back and
/// Elastic overshoot in between.
/// </summary>
public static class Ease
{
    /// <summary>The easing of every value tween that is not given one.</summary>
    public const EEase DEFAULT = EEase.OutQuad;

    /// <summary>
    /// Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;
    /// <summary>
    /// Angle factor of the sine: with 10 * t inside, one swing lasts 0.3 of the progress; the
    /// in-out variant, with 20 * t, swings every 0.225.
    /// </summary>
    private const float ELASTIC = 2f * MathF.PI / 3f;
    private const float ELASTIC_IN_OUT = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/>; progress outside [0, 1] is clamped.</summary>
    public static float Evaluate(EEase ease, float t)
    {
        // The early returns make the ends exact: at t = 0 the InExpo formula would give 2^-10,
        // about 0.001.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // An undefined enum value falls to the last arm and eases linearly.
        return ease switch
        {
            EEase.Linear => t,
            EEase.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EEase.OutSine => MathF.Sin(t * MathF.PI / 2f),
            EEase.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            EEase.InQuad => In(t, 2),
            EEase.OutQuad => Out(t, 2),
            EEase.InOutQuad => InOut(t, 2),
            EEase.InCubic => In(t, 3),
            EEase.OutCubic => Out(t, 3),
            EEase.InOutCubic => InOut(t, 3),
            EEase.InQuart => In(t, 4),
            EEase.OutQuart => Out(t, 4),
            EEase.InOutQuart => InOut(t, 4),
            EEase.InQuint => In(t, 5),
            EEase.OutQuint => Out(t, 5),
            EEase.InOutQuint => InOut(t, 5),
            EEase.InExpo => MathF.Pow(2f, 10f * t - 10f),
            EEase.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            EEase.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, 20f * t - 10f) / 2f
                : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            EEase.InBack => (BACK + 1f) * t * t * t - BACK * t * t,
            EEase.OutBack => 1f + (BACK + 1f) * Cube(t - 1f) + BACK * (t - 1f) * (t - 1f),
            EEase.InOutBack => t < 0.5f
                ? 2f * t * 2f * t * ((BACK_IN_OUT + 1f) * 2f * t - BACK_IN_OUT) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BACK_IN_OUT + 1f) * (2f * t - 2f) + BACK_IN_OUT) + 2f) / 2f,
            EEase.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ELASTIC),
            EEase.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ELASTIC) + 1f,
            EEase.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT) / 2f + 1f,
            EEase.InBounce => 1f - OutBounce(1f - t),
            EEase.OutBounce => OutBounce(t),
            EEase.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - 2f * t)) / 2f
                : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// In turned half round: power 2 at t = 0.5 gives 1 - 0.25 = 0.75.
    /// </summary>
    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factors make both halves meet at 0.5: for power 2 at t = 0.5, 2 * 0.25 on one side and 1
    /// - 1 / 2 on the other.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas of equal steepness. N equals D * D, so the first reaches 1 at t = 1 / D, and
    /// the added constants make each later arc start at 1 too.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1f / D)
        {
            return N * t * t;
        }

        if (t < 2f / D)
        {
            // Centres t on the arc's lowest point: t = 0.5 becomes about -0.045, giving 0.0156 +
            // 0.75 = 0.7656.
            t -= 1.5f / D;
            return N * t * t + 0.75f;
        }

        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return N * t * t + 0.9375f;
        }

        t -= 2.625f / D;
        return N * t * t + 0.984375f;
    }
}
