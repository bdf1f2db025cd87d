/*
 * Fills a language row from one config and redraws its mark by asking the localization controller
 * which language is in use. LoadData must run first, since a row without a config stays unmarked
 * and its taps switch nothing. A tap changes the language, then runs the callback from LoadData,
 * through which the list refreshes its rows.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script.GameData;
using Modules.SettingService;

namespace Game.Script;

/// <summary>One row of the language list: flag, English name, own name and the chosen mark. A tap switches the game's language.</summary>
public sealed class LanguageSelection : RecycledCell
{
    internal Button? _buttonClick;
    internal Image? _panel;
    internal Image? _iconFlag;

    /// <summary>Row colours: [0] another language, [1] the chosen one.</summary>
    internal Color[] _panelAvailabels = [Color.White, Color.White];
    internal Label? _textEnLanguage;
    internal Label? _textLocalLanguage;
    internal SceneObject? _iconSelected;

    private Action? _callback;
    private LanguageConfig? _languageConfig;

    /// <summary>
    /// Falls back to empty text before LoadData, so the panel's search can lower-case it without a
    /// null check.
    /// </summary>
    public string EnLanguage => _languageConfig?.enLanguage ?? "";

    public string LocalLanguage => _languageConfig?.localLanguage ?? "";

    public string CountryCode => _languageConfig?.countryCode ?? "";

    public void LoadData(LanguageConfig languageConfig, Action callback)
    {
        _languageConfig = languageConfig;
        _callback = callback;
        if (_iconFlag != null)
        {
            _iconFlag.Sprite = PackPictures.Get(languageConfig.iconFlag);
        }

        if (_textEnLanguage != null)
        {
            _textEnLanguage.Text = languageConfig.enLanguage;
        }

        if (_textLocalLanguage != null)
        {
            _textLocalLanguage.Text = languageConfig.localLanguage;
        }

        // Runs after the config is stored, because the mark is worked out from its country code.
        ReloadData();
    }

    /// <summary>Marks the row when its language is the one in use.</summary>
    public void ReloadData()
    {
        // A missing config or controller counts as not selected.
        var selected = _languageConfig != null && LocalizationController.Instance?.IsLocalCode(_languageConfig.countryCode) == true;
        _iconSelected?.SetActive(selected);
        if (_panel != null)
        {
            // Needs two colours in the array: index 1 when selected, otherwise 0.
            _panel.Color = _panelAvailabels[selected ? 1 : 0];
        }
    }

    protected override void Awake() => _buttonClick?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (_languageConfig == null)
        {
            return;
        }

        LocalizationController.Instance?.SetLocalLanguage(_languageConfig.countryCode);
        // Must follow the switch: the rows compare themselves with the language now in use, so an
        // earlier call would leave the old row marked.
        _callback?.Invoke();
    }
}
