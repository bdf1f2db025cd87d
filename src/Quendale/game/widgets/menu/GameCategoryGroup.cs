using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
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
        if (CategoryController.Instance is { } categories)
        {
            all = categories.IsAllPackSelected(gameMode, out names);
            if (!all)
            {
                names = SelectedTitles(categories, gameMode) ?? names;
            }
        }

        _textAllCategory?.SceneObject.SetActive(all);
        if (_textCategorySelected != null)
        {
            _textCategorySelected.SceneObject.SetActive(!all);
            _textCategorySelected.Text = RichText.Escape(names);
        }
    }

    /// <summary>The chosen packs' titles in the current language, in the order they were chosen; null when there are none.</summary>
    private static string? SelectedTitles(CategoryController categories, EGameMode mode)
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

        return titles.Count == 0 ? null : string.Join(", ", titles);
    }

    private void OnClickAllCategory()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_GAME_SETTING, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, _backAction, EPanelAnimation.MoveLeft);
    }
}
