namespace Modules.Share;

/// <summary>
/// Keeps one reset step per singleton type so that tests can start every run from a clean
/// slate: each closed <see cref="Singleton{T}"/> registers itself on first use.
/// </summary>
internal static class SingletonState
{
    private static readonly Lock _gate = new();
    private static readonly List<Action> _resets = [];

    internal static void Register(Action reset)
    {
        lock (_gate)
        {
            _resets.Add(reset);
        }
    }

    /// <summary>Forgets every cached instance and clears every shutting-down flag.</summary>
    internal static void ResetAll()
    {
        Action[] resets;
        lock (_gate)
        {
            resets = [.. _resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
