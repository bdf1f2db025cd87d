/*
 * Makes random choices predictable in tests: Next hands out the scripted integers in order and
 * checks each against the range asked for.
 */
using Engine.Core;

namespace Quendale.Tests.Framework;

/// <summary>A random source that answers a fixed script of integers and records every request.</summary>
public sealed class ScriptedRandom(params int[] script) : IRandomSource
{
    private readonly Queue<int> _script = new(script);

    public List<(int Min, int Max)> Requests { get; } = [];

    public int Next(int minInclusive, int maxExclusive)
    {
        Requests.Add((minInclusive, maxExclusive));
        // An empty queue throws here, so a draw beyond the script fails the test.
        var value = _script.Dequeue();
        // The upper bound is exclusive: 3 is refused for the range 0 to 3.
        if (value < minInclusive || value >= maxExclusive)
        {
            throw new InvalidOperationException($"Scripted {value} lies outside [{minInclusive}, {maxExclusive}).");
        }

        return value;
    }

    public float NextUnit() => throw new InvalidOperationException("No float is scripted.");
}
