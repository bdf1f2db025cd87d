using Engine.Core;
using Sdk.Analytics;

namespace Quendale.Tests.Game;

/// <summary>
/// Thousands of rounds of both modes with 3 to 20 players and random settings, as a long
/// evening of play would run them: no exception, the title row never played, every seat an
/// imposter in proportion k/n, and no memory kept from one round to the next.
/// </summary>
public sealed class HeadlessRunTests : RoundTest
{
    private const int ROUNDS = 10_000;
    private const int WARM_UP = 1_000;
    private const long MEMORY_BOUND = 2 * 1024 * 1024;

    private readonly Random _settings = new(20_240_601);
    private readonly double[] _expected = new double[20];
    private readonly double[] _variance = new double[20];
    private readonly int[] _observed = new int[20];

    public HeadlessRunTests()
    {
        // The stand-in keeps every event it accepts; these runs look at the game's memory only.
        AnalyticsSdk.SetAnalyticsCollectionEnabled(false);
        Logs.Dispose();
        GameRandom.Seed(424_242);
        AddCustomPacks(2, "Sun (hot)", "Moon", "Star (far)");
    }

    [Fact]
    public void TenThousandWordRoundsDealFairSeatsAndKeepNoMemory()
    {
        var (started, growth) = Play(() =>
        {
            Randomise();
            if (!Word.PlayRandomPack())
            {
                return false;
            }

            Assert.NotEqual(Word.CategoryName, Word.HumanKeyWord);
            Tally(Word.Humans, Word.NumberImposter);
            return true;
        });

        Assert.InRange(started, ROUNDS * 8 / 10, ROUNDS);
        AssertSeatsFair();
        Assert.InRange(growth, long.MinValue, MEMORY_BOUND);
    }

    [Fact]
    public void TenThousandQuestionRoundsDealFairSeatsAndKeepNoMemory()
    {
        var titles = new[] { "Habits", "Habits B", "Broken", "Broken B", "Habitudes", "Habitudes B" };
        var (started, growth) = Play(() =>
        {
            Randomise();
            if (!Question.SetupGame())
            {
                return false;
            }

            Assert.DoesNotContain(Question.HumanQuestion, titles);
            Assert.Equal(0, Question.NumberPlayerAnswered);
            Tally([.. Question.Humans], Question.NumberImposter);
            return true;
        });

        Assert.Equal(ROUNDS, started);
        AssertSeatsFair();
        Assert.InRange(growth, long.MinValue, MEMORY_BOUND);
    }

    /// <summary>Plays the rounds; gives how many started and the memory growth after the warm-up.</summary>
    private (int Started, long Growth) Play(Func<bool> round)
    {
        var started = 0;
        long before = 0;
        for (var i = 0; i < ROUNDS; i++)
        {
            if (i == WARM_UP)
            {
                before = SettledMemory();
            }

            started += round() ? 1 : 0;
        }

        return (started, SettledMemory() - before);
    }

    private void Randomise()
    {
        SetPlayers(_settings.Next(3, 21));
        var players = Settings.Players.Count;
        Settings.IsRandomImposterCount = _settings.Next(2) == 0;
        Settings.ImposterCount = _settings.Next(1, players);
        UseLanguage(_settings.Next(3) switch { 0 => "en", 1 => "fr", _ => "pt" });
        SelectWordPacks([.. new[] { 0, 1, 2, 3 }.Where(_ => _settings.Next(3) == 0)]);
        SelectQuestionPacks([.. new[] { 0, 1 }.Where(_ => _settings.Next(2) == 0)]);
        Categories.CustomPackSelected(0, _settings.Next(2) == 0);
        Categories.CustomPackSelected(1, _settings.Next(2) == 0);
    }

    private void Tally(IReadOnlyList<bool> humans, int imposters)
    {
        var players = humans.Count;
        Assert.InRange(imposters, 1, players - 1);
        Assert.Equal(imposters, humans.Count(human => !human));
        var share = (double)imposters / players;
        for (var seat = 0; seat < players; seat++)
        {
            _expected[seat] += share;
            _variance[seat] += share * (1 - share);
            _observed[seat] += humans[seat] ? 0 : 1;
        }
    }

    /// <summary>Each seat's imposter count lies within five standard deviations of the sum of k/n over its rounds.</summary>
    private void AssertSeatsFair()
    {
        for (var seat = 0; seat < 20; seat++)
        {
            var bound = 5 * Math.Sqrt(_variance[seat]);
            Assert.InRange(_observed[seat], _expected[seat] - bound, _expected[seat] + bound);
        }
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
