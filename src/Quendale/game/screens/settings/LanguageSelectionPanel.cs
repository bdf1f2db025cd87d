using System.Globalization;
using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The language list, opened from the settings: a search box that filters the rows by either
/// name, and one row per language; a tap switches every text of the game at once.
/// </summary>
public sealed class LanguageSelectionPanel : PanelBase
{
    internal Button? _buttonBack;
    internal InputField? _textSearchLanguage;
    internal LanguageScroller? _languageScroller;

    /// <summary>Shown when the search matches no language.</summary>
    internal SceneObject? _textNoMatch;

    public override void Show()
    {
        if (_textSearchLanguage != null)
        {
            _textSearchLanguage.Text = "";
            Helper.ResetInputField(_textSearchLanguage);
        }

        base.Show();
        _languageScroller?.LoadData();
        OnSearchChanged(_textSearchLanguage?.Text ?? "");
    }

    /// <summary>Shows the rows whose English or own name holds the query (trimmed, any case).</summary>
    public void OnSearchChanged(string text)
    {
        if (_languageScroller == null)
        {
            return;
        }

        var culture = CultureInfo.CurrentCulture;
        var query = text.Trim().ToLower(culture);
        var shown = 0;
        foreach (var row in _languageScroller.LanguageSelections)
        {
            var match = query.Length == 0
                || row.EnLanguage.ToLower(culture).Contains(query, StringComparison.Ordinal)
                || row.LocalLanguage.ToLower(culture).Contains(query, StringComparison.Ordinal);
            row.SceneObject.SetActive(match);
            shown += match ? 1 : 0;
        }

        _textNoMatch?.SetActive(shown == 0 && _languageScroller.LanguageSelections.Count > 0);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickClose);
        _textSearchLanguage?.OnValueChanged.AddListener(OnSearchChanged);
    }

    protected override void OnEnable() =>
        ListenPanelKeys(GameKeyEvent.Panel.SHOW_LANGUAGE_SELECTION, GameKeyEvent.Panel.HIDE_LANGUAGE_SELECTION);

    protected override void OnDisable() =>
        StopPanelKeys(GameKeyEvent.Panel.SHOW_LANGUAGE_SELECTION, GameKeyEvent.Panel.HIDE_LANGUAGE_SELECTION);

    private void OnClickClose()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SETTINGS, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }
}
