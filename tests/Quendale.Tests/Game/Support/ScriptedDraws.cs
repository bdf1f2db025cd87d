using Engine.Core;

namespace Quendale.Tests.Game;

/// <summary>
/// A random source that answers scripted integers and unit floats in order and records each
/// integer request; once a script runs out it answers the lowest value (integers) or 0 (floats).
/// </summary>
public sealed class ScriptedDraws : IRandomSource
{
    private readonly Queue<int> _ints;
    private readonly Queue<float> _units;

    public ScriptedDraws(int[]? ints = null, float[]? units = null)
    {
        _ints = new Queue<int>(ints ?? []);
        _units = new Queue<float>(units ?? []);
    }

    public List<(int Min, int Max)> IntRequests { get; } = [];

    public int UnitRequests { get; private set; }

    public int Next(int minInclusive, int maxExclusive)
    {
        IntRequests.Add((minInclusive, maxExclusive));
        if (!_ints.TryDequeue(out var value))
        {
            return minInclusive;
        }

        return value >= minInclusive && value < maxExclusive
            ? value
            : throw new InvalidOperationException($"Scripted {value} lies outside [{minInclusive}, {maxExclusive}).");
    }

    public float NextUnit()
    {
        UnitRequests++;
        return _units.TryDequeue(out var value) ? value : 0f;
    }
}
