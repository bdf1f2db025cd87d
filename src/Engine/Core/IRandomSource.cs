namespace Engine.Core;

/// <summary>Where <see cref="GameRandom"/> draws from; tests script it.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); callers ensure maxExclusive &gt; minInclusive.</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A number in [0, 1], both ends included.</summary>
    float NextUnit();
}
