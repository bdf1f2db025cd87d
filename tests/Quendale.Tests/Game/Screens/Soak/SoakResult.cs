namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// What a soak of one mode measured: managed memory after a full collection once the warm-up
/// rounds were played and again after the last round, and what the data folder holds at the end.
/// </summary>
public sealed record SoakResult(
    string Mode,
    int Rounds,
    int WarmUpRounds,
    long StartBytes,
    long EndBytes,
    TimeSpan Wall,
    SoakFiles Log,
    SoakFiles Analytics,
    IReadOnlyList<(string Name, long Bytes)> OtherFiles)
{
    public long GrowthBytes => EndBytes - StartBytes;
}
