using Engine.Platform;
using Engine.UI.Controls;
using Game.Enum;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The rate-us popup: Yes opens the app's page in the app store, No closes it. The store's
/// address is a setting of the scene; the page is the app's details by its package identifier.
/// </summary>
public sealed class RateUsPanel : PanelBase
{
    public const string DEFAULT_STORE_ADDRESS = "https://play.google.com";
    public const string DETAILS_PATH = "/store/apps/details?id=";

    internal Button? _buttonYes;
    internal Button? _buttonNo;
    internal string _storeAddress = DEFAULT_STORE_ADDRESS;

    /// <summary>The app's page in the store: the store address, the details path and the escaped package identifier.</summary>
    public string StorePageUrl => _storeAddress.TrimEnd('/') + DETAILS_PATH + Uri.EscapeDataString(Application.Identifier);

    protected override void Awake()
    {
        _buttonYes?.OnClick.AddListener(OnClickYes);
        _buttonNo?.OnClick.AddListener(OnClickNo);
    }

    protected override void OnEnable() => ListenPanelKeys(GameKeyEvent.Panel.SHOW_RATE_US, GameKeyEvent.Panel.HIDE_RATE_US);

    protected override void OnDisable() => StopPanelKeys(GameKeyEvent.Panel.SHOW_RATE_US, GameKeyEvent.Panel.HIDE_RATE_US);

    private void OnClickYes()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // Set before leaving, so coming back from the store shows no app-open ad.
        MasterControl.IsShowingRate = true;
        if (!Uri.TryCreate(_storeAddress, UriKind.Absolute, out var store) || store.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("RateUs: the store address is not an https address; the store page is not opened");
            MasterControl.IsShowingRate = false;
        }
        else if (!Application.OpenUrl(StorePageUrl))
        {
            // The app never left, so there is no return from the store to spare an ad on.
            MasterControl.IsShowingRate = false;
        }

        Hide(EPanelAnimation.ZoomIn);
    }

    private void OnClickNo()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Hide(EPanelAnimation.ZoomIn);
    }
}
