namespace Engine.Threading;

/// <summary>
/// The one way for work on other threads (SDK callbacks, worker completions) to reach the game:
/// posted work runs on the main thread at the next frame's scheduled-work step.
/// </summary>
public static class MainThread
{
    public static void Post(Action action) => Hosting.Runtime.Current.Context.Post(static s => ((Action)s!)(), action);

    /// <summary>True on the thread that steps the current runtime.</summary>
    public static bool IsCurrent => Hosting.Runtime.Current.IsMainThread;
}
