/*
 * Measures the draw of the starting player statistically. Each of 400 rounds deals new roles and
 * shows the vote screen ten times, each show drawing a starter, and the shares are checked against
 * ranges. The fixed seed makes the draws repeatable.
 */
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

public sealed class StartingSpeakerTests : WordScreenTest
{
    public StartingSpeakerTests()
        : base(seed: 20240607)
    {
    }

    [Fact]
    public void ACrewMemberStarts85TimesIn100AndEveryMemberOfTheDrawnSideAsOften()
    {
        SetPlayers(5);
        const int ROUNDS = 400;
        const int SHOWS = 10;
        var imposterStarts = 0;
        var byCrewRank = new int[4];
        for (var round = 0; round < ROUNDS; round++)
        {
            Assert.True(Round.PlayRandomPack());
            var crew = Enumerable.Range(0, 5).Where(Round.IsHuman).ToList();
            for (var show = 0; show < SHOWS; show++)
            {
                MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.None);
                var starter = Vote.StartingPlayer;
                if (Round.IsHuman(starter))
                {
                    // Counted by place among the crew, not by seat: with crew at 0, 1, 3 and 4,
                    // seat 3 counts as rank 2.
                    byCrewRank[crew.IndexOf(starter)]++;
                }
                else
                {
                    imposterStarts++;
                }
            }
        }

        const double DRAWS = ROUNDS * SHOWS;
        // Of 4000 draws about 600 should go to the imposter; the range allows 520 to 680. Each
        // crew member's share is 0.85 / 4 = 0.2125, about 850 draws.
        Assert.InRange(imposterStarts / DRAWS, 0.13, 0.17);
        Assert.All(byCrewRank, n => Assert.InRange(n / DRAWS, 0.19, 0.235));
    }
}
