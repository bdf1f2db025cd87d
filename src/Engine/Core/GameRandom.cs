namespace Engine.Core;

/// <summary>The shared random source of the game, seedable for tests and for --seed.</summary>
public static class GameRandom
{
    public static IRandomSource Source { get; set; } = new SeededRandomSource(Environment.TickCount);

    public static void Seed(int seed) => Source = new SeededRandomSource(seed);

    /// <summary>An integer in [min, maxExclusive); <paramref name="min"/> when maxExclusive ≤ min.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A number in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Source.NextUnit();
}
