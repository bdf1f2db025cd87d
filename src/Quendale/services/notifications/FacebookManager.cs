using Engine.Core;
using Engine.Platform;
using Sdk.Settings;
using Sdk.Social;

namespace Modules.MasterControl;

/// <summary>
/// The social SDK: started and told of the app's activation as soon as the component is made.
/// It also offers a login, a game request and a link share, which nothing in the app calls yet.
/// </summary>
public sealed class FacebookManager : Component
{
    public const string TITLE = "Vostrel";
    public const string REQUEST_MESSAGE = "This game is real!!";
    public const string SHARE_DESCRIPTION = "OMG This game is real now! Download now: ";

    private static readonly string[] _readPermissions = ["public_profile", "email"];

    private Action? _onInitComplete;

    public static FacebookManager? Instance { get; private set; }

    public void Login() => Login(AuthCallback);

    public void Login(Action<SocialResult> callback) => SocialSdk.LogInWithReadPermissions(_readPermissions, callback);

    public void AuthCallback(SocialResult result)
    {
        _ = result;
        if (!SocialSdk.IsLoggedIn)
        {
            Log.Info("User cancelled login");
        }
    }

    /// <summary>Sends a game request; without a logged-in user it starts a login instead.</summary>
    public void FacebookGameRequest()
    {
        if (!SocialSdk.IsLoggedIn)
        {
            Login();
            return;
        }

        SocialSdk.AppRequest(REQUEST_MESSAGE, "", TITLE, AppRequestCallbaack);
    }

    /// <summary>Shares the game's link; without a logged-in user it starts a login instead.</summary>
    public void ShareLink()
    {
        if (!SocialSdk.IsLoggedIn)
        {
            Login();
            return;
        }

        var text = StandInSettings.Current.Services.ShareLink;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var link) || link.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("ShareLink Error: the share link setting is not an https address");
            return;
        }

        SocialSdk.ShareLink(link, TITLE, SHARE_DESCRIPTION + link, null, ShareCallback);
    }

    public void AppRequestCallbaack(SocialResult result) =>
        Log.Info(result.Cancelled || !string.IsNullOrEmpty(result.Error) ? "request Error: " + result.Error : "request success!");

    public void ShareCallback(SocialResult result) =>
        Log.Info(result.Cancelled || !string.IsNullOrEmpty(result.Error) ? "ShareLink Error: " + result.Error : "ShareLink success!");

    public void AppLinkCallback(SocialResult result) => _ = result;

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        Log.Info("->>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>INITTING FACEBOOK");
        Instance = this;
        if (SocialSdk.IsInitialized)
        {
            Log.Info("FACEBOOK INITIALIZED!");
            SocialSdk.ActivateApp();
            return;
        }

        Log.Info("->>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>NOT INIT FACEBOOK");
        _onInitComplete ??= () =>
        {
            SocialSdk.ActivateApp();
            Log.Info("FACEBOOK INITIALIZED!");
        };
        SocialSdk.Init(_onInitComplete);
    }
}
