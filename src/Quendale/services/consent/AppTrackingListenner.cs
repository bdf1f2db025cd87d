using Engine.Core;
using Engine.Storage;
using Engine.Threading;
using Sdk.Settings;
using Sdk.Tracking;

/// <summary>
/// The tracking-consent step after consent. On Android it is only an optional 1 s wait; on an
/// iPhone profile the tracking prompt follows the wait and its completion is remembered.
/// </summary>
public sealed class AppTrackingListenner : Component
{
    public const string ATT_KEY = "ATT";
    public const double DELAY_SECONDS = 1.0;

    /// <summary>Nothing reads it.</summary>
    public bool isSetupDone;

    /// <summary>Nothing reads it.</summary>
    public bool isFirst = true;

    /// <summary>Editor data.</summary>
    internal bool isTest;

    public static AppTrackingListenner? Instance { get; private set; }

    /// <summary>Whether the tracking prompt has been answered on this install.</summary>
    public static bool DidATTComplete() => Preferences.GetInt(ATT_KEY, 0) == 1;

    /// <summary>Starts the step: the wait when <paramref name="delay"/> is set, then (iPhone only) the prompt.</summary>
    public void ShowATT(bool delay) => _ = RunAtt(delay);

    public bool CheckVersionAbove145() => isTest;

    public bool IsAllow() => !isTest;

    public void ShowPopUp()
    {
    }

    public void ShowAskPanel()
    {
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake() => Instance = this;

    private async Task RunAtt(bool delay)
    {
        if (delay)
        {
            await Tasks.Delay(DELAY_SECONDS);
        }

        if (StandInSettings.Current.Platform == EDevicePlatform.Ios && !DidATTComplete())
        {
            TrackingAuthorization.RequestAuthorization(_ => Preferences.SetInt(ATT_KEY, 1));
        }
    }
}
