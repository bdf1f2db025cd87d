/*
 * Tests the integer and float ranges of GameRandom, whose seed is shared static state, so the
 * repeat test sets it again before each sequence.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void IntRangeGivesMinWhenEmpty(int min, int maxExclusive) => Assert.Equal(min, GameRandom.Range(min, maxExclusive));

    [Fact]
    public void RangesStayInBoundsAndASeedRepeats()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(3, 7)).ToList();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(3, 7)).ToList();
        Assert.Equal(first, second);
        // The upper bound 7 is exclusive, and 500 draws must hit each of the four possible values.
        Assert.Equal([3, 4, 5, 6], first.Distinct().Order());
        var floats = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(1f, 2f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
    }
}
