using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Social;

/// <summary>
/// The social SDK stand-in: start-up and app activation, a login with read permissions, game
/// requests and link shares. Everything answers on the main thread a frame or more later;
/// logins and shares end as the settings say (cancelled by default). No user ever logs in
/// unless a login succeeds.
/// </summary>
public static class SocialSdk
{
    private static readonly RecentList<string> _sent = new();
    private static bool _isInitialized;
    private static bool _isLoggedIn;
    private static int _initCount;
    private static int _activations;

    public static bool IsInitialized => _isInitialized;

    public static bool IsLoggedIn => _isLoggedIn;

    public static int InitCount => _initCount;

    public static int Activations => _activations;

    /// <summary>Requests and shares that went out ("request: title", "share: link").</summary>
    public static IReadOnlyList<string> Sent => _sent.ToArray();

    public static void Init(Action? onInitComplete)
    {
        _initCount++;
        if (StandInSettings.Current.Social.InitFails)
        {
            // A start that never completes: the SDK stays uninitialised and its requests fail.
            return;
        }

        Later.OnMainThread(0.1, () =>
        {
            _isInitialized = true;
            onInitComplete?.Invoke();
        }, "Social init");
    }

    public static void ActivateApp()
    {
        if (_isInitialized)
        {
            _activations++;
        }
    }

    public static void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialResult> onResult)
    {
        _ = permissions.ToArray();
        Answer(onResult, () => _isLoggedIn = true);
    }

    public static void AppRequest(string message, string data, string title, Action<SocialResult> onResult) =>
        Answer(onResult, () => _sent.Add("request: " + title));

    public static void ShareLink(Uri link, string title, string description, Uri? photo, Action<SocialResult> onResult)
    {
        _ = (title, description, photo);
        Answer(onResult, () => _sent.Add("share: " + link));
    }

    public static void Reset()
    {
        _isInitialized = false;
        _isLoggedIn = false;
        _initCount = 0;
        _activations = 0;
        _sent.Clear();
    }

    private static void Answer(Action<SocialResult> onResult, Action onSuccess)
    {
        var settings = StandInSettings.Current.Social;
        Later.OnMainThread(settings.LatencySeconds, () =>
        {
            var outcome = NetworkReachability.IsReachable ? settings.Outcome : ELoginOutcome.Error;
            if (!_isInitialized)
            {
                outcome = ELoginOutcome.Error;
            }

            switch (outcome)
            {
                case ELoginOutcome.Success:
                    onSuccess();
                    onResult(new SocialResult(false, null));
                    break;
                case ELoginOutcome.Cancelled:
                    onResult(new SocialResult(true, null));
                    break;
                default:
                    onResult(new SocialResult(false, _isInitialized ? "Network error" : "The SDK is not initialised"));
                    break;
            }
        }, "Social answer");
    }
}
