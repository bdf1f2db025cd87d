using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.SDK;
using Modules.SettingService;

namespace Modules.Share;

/// <summary>
/// Opens the terms and privacy links that a rich-text label shows as &lt;link="terms"&gt; and
/// &lt;link="privacy"&gt;. The addresses come from the id configuration on the first frame; ids
/// are compared exactly.
/// </summary>
public sealed class TMPLinkHandler : Component, IPointerClickHandler
{
    public string termsUrl = "https://quendale.example/terms";
    public string privacyUrl = "https://quendale.example/privacy";

    internal Label? _text;

    public void OnPointerClick(PointerEvent e)
    {
        var url = _text?.FindLinkAt(e.Position) switch
        {
            "terms" => termsUrl,
            "privacy" => privacyUrl,
            _ => null,
        };
        if (url == null)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Application.OpenUrl(url);
    }

    protected override void Awake() => _text ??= GetComponent<Label>();

    protected override void Start()
    {
        termsUrl = ConfigHandler.ReadValue(EIDType.MAX_TERMSOFSERVICE_LINK);
        privacyUrl = ConfigHandler.ReadValue(EIDType.MAX_PRIVACY_LINK);
    }
}
