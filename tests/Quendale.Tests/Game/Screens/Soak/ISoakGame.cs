namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>A game built on a data folder of its own that plays one round at a time through the screens.</summary>
public interface ISoakGame : IDisposable
{
    /// <summary>Plays round <paramref name="round"/> (counted from 0 in this game) from where the last one left off.</summary>
    void PlayRound(int round);
}
