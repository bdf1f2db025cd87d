/*
 * Polls the analytics dependency check and tells the rest of the library when reports can start.
 * Start launches the InitFirebaseApp loop, which passes each outcome to OnInitialized; success
 * sets IsInitialized and raises the static event that SPAttribution listens to. The event is not
 * replayed, so a handler added after it was raised is not called.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Sdk.Analytics;

namespace Spendara;

/// <summary>The library's own analytics readiness check: retried once a minute until it succeeds, then raises <see cref="OnFirebaseInitialized"/>.</summary>
public sealed class SPFirebase : Component
{
#pragma warning disable IDE1006 // The library's own name for its retry wait.
    public const float RetryInitDelayTime = 60.0f;
#pragma warning restore IDE1006

    internal static SPFirebase? instance;

    /// <summary>Editor data: start the check on the first frame.</summary>
    internal bool _autoInit = true;

    public static event Action? OnFirebaseInitialized;

    public static bool IsInitialized { get; private set; }

    /// <summary>Starts the readiness check; nothing calls it.</summary>
    public void Initialize() => _ = InitFirebaseApp();

    internal static void ResetForTests()
    {
        instance = null;
        IsInitialized = false;
        OnFirebaseInitialized = null;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (_autoInit)
        {
            _ = InitFirebaseApp();
        }
    }

    private static void OnInitialized(bool success)
    {
        // Set before the event is raised, so handlers already see IsInitialized as true.
        IsInitialized = success;
        if (success)
        {
            OnFirebaseInitialized?.Invoke();
        }
    }

    private async Task InitFirebaseApp()
    {
        // IsAlive is tested only here, so a component destroyed during the 60 s wait stops when
        // that wait ends.
        while (!IsInitialized && IsAlive)
        {
            Task<EDependencyStatus>? check = null;
            try
            {
                check = AnalyticsApp.CheckAndFixDependenciesAsync();
            }
            catch (Exception e)
            {
                Log.Error("SPFirebase: InitFirebaseApp failed.");
                Log.Exception(e, "SPFirebase");
                OnInitialized(false);
            }

            // A null check means the call itself threw before returning a task; a task that fails
            // later is handled below.
            if (check == null)
            {
                Log.Info("SPFirebase: init failed. Retrying...");
                await Tasks.Delay(RetryInitDelayTime);
                continue;
            }

            await Tasks.WaitUntil(() => check.IsCompleted);
            // Reading Result on a faulted or cancelled task would throw and end the loop, so both
            // become UnavailableOther and are retried like any other unavailable status.
            var status = check.IsCompletedSuccessfully ? check.Result : EDependencyStatus.UnavailableOther;
            if (status == EDependencyStatus.Available)
            {
                OnInitialized(true);
                return;
            }

            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            OnInitialized(false);
            await Tasks.Delay(RetryInitDelayTime);
        }
    }
}
