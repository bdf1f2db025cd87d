using Engine.Core;
using Engine.Localization;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Game.Enum;
using Game.Script.GameData;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// The category block of the game-setting screen: which packs the round draws from (all, or the
/// names of the chosen ones), the way to the pack selection, and in Word mode the two switches
/// that decide what an imposter's card shows.
/// </summary>
public sealed class GameCategoryGroup : Component
{
    internal Button? _buttonAllCategories;
    internal ButtonSwitcher? _buttonSwitcherShowCategory;
    internal ButtonSwitcher? _buttonSwitcherShowHint;
    internal SceneObject? _showCategoryNameToImposter;
    internal SceneObject? _showHintToImposter;
    internal Label? _textAllCategory;
    internal Label? _textCategorySelected;

    /// <summary>The count text shown when the chosen packs' names cannot be shown: "3 packs chosen".</summary>
    private const string CHOSEN_COUNT_KEY = "Packs.Selected";

    private readonly Action _backAction;

    public GameCategoryGroup() =>
        _backAction = () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_GAME_SETTING, EPanelAnimation.MoveRight);

    protected override void Awake()
    {
        _buttonAllCategories?.OnClick.AddListener(OnClickAllCategory);

        // Read through the accessor, which finishes the controller's creation first, so each
        // switch's first callback writes back the stored value.
        if (GameSettingController.Instance is not { } settings)
        {
            return;
        }

        RefreshUI(settings.Mode);
        _buttonSwitcherShowCategory?.AddListener(
            settings.IsShowCategory,
            () => SetShowCategory(true),
            () => SetShowCategory(false));
        _buttonSwitcherShowHint?.AddListener(
            settings.IsShowHintToImposter,
            () => SetShowHint(true),
            () => SetShowHint(false));
    }

    protected override void OnEnable() =>
        MessageSystem.StartListening<EGameMode>(GameKeyEvent.Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE, RefreshUI);

    protected override void OnDisable() =>
        MessageSystem.StopListening<EGameMode>(GameKeyEvent.Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE, RefreshUI);

    private static void SetShowCategory(bool value)
    {
        if (GameSettingController.Instance is { } settings)
        {
            settings.IsShowCategory = value;
        }
    }

    private static void SetShowHint(bool value)
    {
        if (GameSettingController.Instance is { } settings)
        {
            settings.IsShowHintToImposter = value;
        }
    }

    private void RefreshUI(EGameMode gameMode)
    {
        var word = gameMode == EGameMode.WordGame;
        _showCategoryNameToImposter?.SetActive(word);
        _showHintToImposter?.SetActive(word);

        var all = true;
        var names = "";
        var chosen = 0;
        if (CategoryController.Instance is { } categories)
        {
            (all, names, chosen) = Describe(categories, gameMode);
        }

        _textAllCategory?.SceneObject.SetActive(all);
        if (_textCategorySelected == null)
        {
            return;
        }

        _textCategorySelected.SceneObject.SetActive(!all);
        _textCategorySelected.Text = RichText.Escape(names);
        if (!all && (names.Length == 0 || !FitsUncut(_textCategorySelected)))
        {
            // Too many names for the row, or a pack with no name to show: say how many instead.
            _textCategorySelected.Text = RichText.Escape(LocaleSystem.Current.GetString(CHOSEN_COUNT_KEY, chosen));
        }
    }

    /// <summary>
    /// What the block says about the round's packs. "All" follows the built-in packs alone: every
    /// one chosen, or none chosen and no custom pack either (a round then draws among all). Else
    /// the chosen built-in packs' titles in the order chosen, then the chosen custom packs' names;
    /// the text is empty when one of those has no name. Also gives how many packs are chosen.
    /// </summary>
    private static (bool All, string Names, int Chosen) Describe(CategoryController categories, EGameMode mode)
    {
        var customs = mode == EGameMode.WordGame ? categories.GetValidCategoryCustoms() : [];
        var builtIn = categories.GetCategoryPackSelectionCount(mode);
        var chosen = builtIn + customs.Count;
        var everyBuiltIn = builtIn >= categories.GetCategoryPackCount(mode) && builtIn > 0;
        if (everyBuiltIn || chosen == 0)
        {
            return (true, "", chosen);
        }

        var titles = SelectedTitles(categories, mode);
        foreach (var custom in customs)
        {
            if (string.IsNullOrWhiteSpace(custom.namePack))
            {
                return (false, "", chosen);
            }

            titles.Add(custom.namePack);
        }

        return (false, string.Join(", ", titles), chosen);
    }

    /// <summary>The chosen built-in packs' titles in the current language, in the order they were chosen.</summary>
    private static List<string> SelectedTitles(CategoryController categories, EGameMode mode)
    {
        var byId = new Dictionary<int, CategoryPackData>();
        for (var i = 0; i < categories.GetCategoryPackCount(mode); i++)
        {
            if (categories.GetPackDefault(mode, i) is { } pack)
            {
                byId.TryAdd(pack.id, pack);
            }
        }

        var selection = mode == EGameMode.WordGame ? categories.PlayerWordPacksSelection : categories.PlayerQuestionPacksSelection;
        var titles = new List<string>();
        foreach (var id in selection)
        {
            if (byId.TryGetValue(id, out var pack))
            {
                var title = pack.CategoryName();
                titles.Add(string.IsNullOrEmpty(title) ? pack.Name : title);
            }
        }

        return titles;
    }

    /// <summary>Whether the label shows its whole text in its row, laid out as it stands now.</summary>
    private bool FitsUncut(Label label)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(Rect);
        return !label.GetLayout().Truncated;
    }

    private void OnClickAllCategory()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_GAME_SETTING, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, _backAction, EPanelAnimation.MoveLeft);
    }
}
