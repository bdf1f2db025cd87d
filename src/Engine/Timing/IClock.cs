namespace Engine.Timing;

/// <summary>A source of real time in seconds. Injectable so tests can step a manual clock.</summary>
public interface IClock
{
    double Seconds { get; }
}
