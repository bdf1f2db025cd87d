using Engine.Core;
using Engine.Localization;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The pack selection: the packs of the current mode as a grid of tiles, a count of the chosen
/// ones, New pack in Word mode. It returns to whichever screen opened it through the action
/// that screen handed over.
/// </summary>
public sealed class CategorySelectionPanel : PanelBase
{
    internal Button? _buttonBack;
    internal Button? _buttonNewPack;
    internal Button? _playPack;
    internal CategoriesSelectionScroller? _selectionScroller;
    internal SceneObject? _bottomSelectionPack;
    internal LocalizedSmartSetter? _textPackSelected;

    /// <summary>The bar's label, whose key says "all packs" once every built-in pack of the mode is chosen.</summary>
    internal LocalizedLabel? _packSelectedLabel;

    /// <summary>Shown instead of the bar while nothing is chosen: a round then draws among all packs.</summary>
    internal SceneObject? _noneSelected;
    internal string _selectedKey = "";
    internal string _allSelectedKey = "";

    private Action? _hideAction;

    private static EGameMode Mode => GameSettingController.Instance?.Mode ?? EGameMode.WordGame;

    /// <summary>Opens with the opener's return action; New pack shows in Word mode only.</summary>
    public void Show(Action hideAction, EPanelAnimation ePanelAnimation)
    {
        _buttonNewPack?.SceneObject.SetActive(Mode == EGameMode.WordGame);
        _hideAction = hideAction;
        Show(ePanelAnimation);
    }

    public override void Show()
    {
        base.Show();
        ReloadUI();
    }

    /// <summary>Rebuilds the grid from the controller, then the bar.</summary>
    public void ReloadUI()
    {
        _selectionScroller?.LoadData(Mode);
        RefreshUIBottom();
    }

    /// <summary>Counts the chosen packs of the mode (custom packs too in Word mode) into the bar.</summary>
    public void RefreshUIBottom()
    {
        var controller = CategoryController.Instance;
        if (controller == null)
        {
            return;
        }

        var mode = Mode;
        var builtIn = controller.GetCategoryPackSelectionCount(mode);
        var count = builtIn + (mode == EGameMode.WordGame ? controller.GetValidCategoryCustoms().Count : 0);
        _bottomSelectionPack?.SetActive(count > 0);
        _noneSelected?.SetActive(count == 0);
        if (_packSelectedLabel != null)
        {
            var all = builtIn > 0 && controller.IsAllPackSelected(mode, out _);
            _packSelectedLabel.Key = all ? _allSelectedKey : _selectedKey;
        }

        _textPackSelected?.Set(count);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _playPack?.OnClick.AddListener(OnClickBack);
        _buttonNewPack?.OnClick.AddListener(OnClickNewPack);
    }

    protected override void OnEnable()
    {
        ListenPanelKeys(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, GameKeyEvent.Panel.HIDE_CATEGORY_SELECTION);
        MessageSystem.StartListening<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, Show);
        MessageSystem.StartListening(GameKeyEvent.Category.REFRESH_UI_CATEGORY_SELECTION, RefreshUIBottom);
        MessageSystem.StartListening(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION, ReloadUI);
    }

    protected override void OnDisable()
    {
        StopPanelKeys(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, GameKeyEvent.Panel.HIDE_CATEGORY_SELECTION);
        MessageSystem.StopListening<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, Show);
        MessageSystem.StopListening(GameKeyEvent.Category.REFRESH_UI_CATEGORY_SELECTION, RefreshUIBottom);
        MessageSystem.StopListening(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION, ReloadUI);
    }

    private void OnClickNewPack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CREATE_NEW_CUSTOM_CATEGORIES, EPanelAnimation.MoveLeft);
    }

    /// <summary>Back and Play: the opener's action, then out to the right.</summary>
    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _hideAction?.Invoke();
        Hide(EPanelAnimation.MoveRight);
    }
}
