/*
 * Shows a popup whose text is chosen by an entry key sent with the show event. The key is set on
 * the label first, then the inherited animated show runs; OK or the hide event closes it without a
 * tween.
 */
using Engine.Localization;
using Engine.UI.Controls;
using Game.Enum;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>A one-button popup showing a localized message by its entry key; OK closes it at once.</summary>
public sealed class MessagePanel : PanelBase
{
    internal Button? _buttonOK;
    internal LocalizedLabel? _localizeStringEvent;

    /// <summary>The entry shown last.</summary>
    public string Entry => _localizeStringEvent?.Key ?? "";

    public void Show(string entry)
    {
        if (_localizeStringEvent != null)
        {
            // A null entry is stored as an empty key.
            _localizeStringEvent.Key = entry ?? "";
        }

        Show(EPanelAnimation.ZoomOut);
    }

    protected override void Awake() => _buttonOK?.OnClick.AddListener(OnClickOk);

    protected override void OnEnable()
    {
        // The string type argument binds this key to Show(string), not to the inherited overloads.
        MessageSystem.StartListening<string>(GameKeyEvent.Panel.SHOW_MESSAGE, Show);
        MessageSystem.StartListening(GameKeyEvent.Panel.HIDE_MESSAGE, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<string>(GameKeyEvent.Panel.SHOW_MESSAGE, Show);
        MessageSystem.StopListening(GameKeyEvent.Panel.HIDE_MESSAGE, Hide);
    }

    private void OnClickOk()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // The overload without an animation plays no tween and raises no blocker events.
        Hide();
    }
}
