/*
 * Pins down the Helper functions for splitting text, rounding, random picks and shuffling. The
 * random tests put a ScriptedRandom into GameRandom.Source; it hands out the given numbers and
 * records each requested range, so both the result and the requests can be checked. DrawSequences
 * lists the draws a shuffle can receive, which lets the shuffle tests prove fairness by counting
 * cases instead of sampling. The base class puts the former random source back afterwards.
 */
using Engine.Core;
using Modules.Share;

namespace Quendale.Tests.Framework;

public sealed class HelperTests : FrameworkTest
{
    [Theory]
    [InlineData("Apple (fruit)", "Apple", "fruit")]
    [InlineData("  Apple  (  red fruit  )  tail", "Apple", "red fruit")]
    [InlineData("Apple", "Apple", "")]
    [InlineData("  Apple  ", "Apple", "")]
    [InlineData("Apple (fruit", "Apple (fruit", "")]
    [InlineData("Apple) (fruit", "Apple) (fruit", "")]
    [InlineData("(fruit) Apple", "", "fruit")]
    [InlineData("Apple ()", "Apple", "")]
    [InlineData("Apple (big (red) fruit)", "Apple", "big (red")]
    [InlineData("Apple (fruit) (sweet)", "Apple", "fruit")]
    [InlineData("Táo\u00A0(trái cây)", "Táo", "trái cây")]
    [InlineData("", "", "")]
    [InlineData(" \t ", "", "")]
    [InlineData(null, "", "")]
    public void SplitParentheses_gives_the_word_and_the_hint(string? input, string word, string hint)
    {
        // The hint runs from the first "(" to the first ")" after it, so "Apple (big (red) fruit)"
        // gives "big (red"; text behind that is dropped. Without such a pair the whole trimmed
        // input is the word, as in "Apple) (fruit".
        Assert.Equal((word, hint), Helper.SplitParentheses(input));
    }

    [Theory]
    [InlineData(0.5f, 0, 1, 0)]
    [InlineData(1.5f, 2, 2, 1)]
    [InlineData(2.5f, 2, 3, 2)]
    [InlineData(3.5f, 4, 4, 3)]
    [InlineData(-0.5f, 0, 0, -1)]
    [InlineData(-2.5f, -2, -2, -3)]
    [InlineData(-3.5f, -4, -3, -4)]
    [InlineData(2.4f, 2, 3, 2)]
    [InlineData(2.6f, 3, 3, 2)]
    [InlineData(3.0f, 3, 3, 3)]
    public void Rounding_goes_to_even_at_halves_and_ceil_and_floor_round_the_float(float value, int round, int ceil, int floor)
    {
        Assert.Equal(round, Helper.RoundToInt(value));
        Assert.Equal(ceil, Helper.CeilToInt(value));
        Assert.Equal(floor, Helper.FloorToInt(value));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    public void GetRandomPair_draws_an_index_over_the_whole_map_in_insertion_order(int drawn, string key)
    {
        var random = new ScriptedRandom(drawn);
        GameRandom.Source = random;
        var map = new Dictionary<string, string> { ["a"] = "1", ["b"] = "2", ["c"] = "3" };

        var pair = Helper.GetRandomPair(map);

        Assert.Equal(key, pair.Key);
        Assert.Equal(map[key], pair.Value);
        // A single request for (0, 3) shows that the upper bound is exclusive and follows the
        // map's size, so the last entry can be drawn too.
        Assert.Equal([(0, 3)], random.Requests);
    }

    [Fact]
    public void GetRandomPair_of_an_empty_or_absent_map_throws()
    {
        // Assert.Throws accepts the exact type only, so a derived exception, such as
        // ArgumentNullException for the null map, would fail.
        Assert.Equal("Dictionary rỗng!", Assert.Throws<Exception>(() => Helper.GetRandomPair(new Dictionary<string, string>())).Message);
        Assert.Equal("Dictionary rỗng!", Assert.Throws<Exception>(() => Helper.GetRandomPair(null)).Message);
    }

    /// <summary>Every draw sequence a fair shuffle of n items may ask for: position i draws from [i, n).</summary>
    private static IEnumerable<int[]> DrawSequences(int n, int i = 0)
    {
        // The end yields one empty sequence, not none, so the level above has something to prepend
        // its draw to. For n = 3 this builds 3 * 2 * 1 = 6 sequences.
        if (i == n)
        {
            yield return [];
            yield break;
        }

        for (var j = i; j < n; j++)
        {
            foreach (var rest in DrawSequences(n, i + 1))
            {
                yield return [j, .. rest];
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Shuffle_makes_each_order_from_exactly_one_draw_sequence_and_draws_n_times(int n)
    {
        var orders = new List<string>();
        foreach (var draws in DrawSequences(n))
        {
            var random = new ScriptedRandom(draws);
            GameRandom.Source = random;
            var items = Enumerable.Range(0, n).ToList();

            Helper.Shuffle(items);

            // For n = 3 the requests must be (0, 3), (1, 3), (2, 3). The last one has a single
            // possible outcome but is still drawn.
            Assert.Equal(Enumerable.Range(0, n).Select(i => (i, n)), random.Requests);
            orders.Add(string.Join(",", items));
        }

        // n! equally likely sequences, each giving a different order: every order has chance 1/n!.
        var factorial = Enumerable.Range(1, n).Aggregate(1, (a, b) => a * b);
        // With n = 0 the seed of 1 gives 0! = 1, which matches the one empty draw sequence.
        Assert.Equal(factorial, orders.Count);
        Assert.Equal(factorial, orders.Distinct().Count());
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(6, 5)]
    public void Shuffled_roles_with_the_imposters_first_make_every_seat_an_imposter_k_times_in_n(int n, int k)
    {
        var imposterCount = new int[n];
        var runs = 0;
        foreach (var draws in DrawSequences(n))
        {
            GameRandom.Source = new ScriptedRandom(draws);
            var roles = Enumerable.Range(0, n).Select(i => i < k).ToList();

            Helper.Shuffle(roles);

            runs++;
            for (var seat = 0; seat < n; seat++)
            {
                imposterCount[seat] += roles[seat] ? 1 : 0;
            }
        }

        // A chance of k/n means count / runs = k / n; multiplying crosswise keeps it in whole
        // numbers. For n = 5 and k = 2 there are 120 runs and each seat is hit 48 times: 120 * 2 =
        // 48 * 5 = 240.
        Assert.All(imposterCount, count => Assert.Equal(runs * k, count * n));
    }
}
