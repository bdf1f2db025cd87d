/*
 * Draws every value from one seeded Random, so call order matters.
 */
namespace Engine.Core;

/// <summary>The default random source: a seeded pseudo-random generator.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    /// <summary>
    /// Floats hold integers exactly up to 2^24; NextUnit can return 1.
    /// </summary>
    private const int UNIT_STEPS = 1 << 24;

    private readonly Random _random = new(seed);

    public int Next(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    public float NextUnit() => _random.Next(0, UNIT_STEPS + 1) / (float)UNIT_STEPS;
}
