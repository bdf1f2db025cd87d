using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.GameData;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// One tile of the pack grid: a built-in pack of the shown mode or, in Word mode, one of the
/// player's custom packs. A tap toggles the pack's selection; a custom pack without words, or
/// its edit button, opens the custom pack editor instead.
/// </summary>
public sealed class CategoryPack : Component
{
    internal Button? _buttonClick;
    internal Image? _panel;

    /// <summary>Frame colours: [0] an ordinary pack, [1] a built-in pack of the special kind.</summary>
    internal Color[] _panelAvailables = [Color.White, Color.White];
    internal Label? _textNameCategory;
    internal LocalizedSmartSetter? _textWordCount;

    /// <summary>The count label itself, whose key follows the mode (words or questions).</summary>
    internal LocalizedLabel? _countLabel;
    internal Image? _iconPreview;
    internal SceneObject? _hightLight;

    /// <summary>The tick drawn over the tile while it is selected.</summary>
    internal SceneObject? _checkMark;
    internal Button? _buttonEdit;
    /// <summary>Makes the picture of custom packs, drawn on the first custom tile shown rather than at start.</summary>
    internal Func<Sprite?>? _iconCustom;
    internal string _wordCountKey = "";
    internal string _questionCountKey = "";

    private int _index;
    private CategoryPackData? _categoryPackData;
    private EGameMode _gameMode;
    private bool _isSelected;
    private bool _isCustomPack;

    public bool IsSelected => _isSelected;

    public bool IsCustomPack => _isCustomPack;

    /// <summary>Fills the tile for a grid slot: custom packs first in Word mode, then the built-in packs; slots past the last pack hide.</summary>
    public void LoadData(int index, EGameMode mode)
    {
        var controller = CategoryController.Instance;
        if (controller == null)
        {
            return;
        }

        var customs = mode == EGameMode.WordGame ? controller.PlayerCategoryCustomDatas.Count : 0;
        if (index >= controller.GetCategoryPackCount(mode) + customs)
        {
            SceneObject.SetActive(false);
            return;
        }

        _index = index;
        _gameMode = mode;
        SceneObject.SetActive(true);
        CategoryCustomData? custom = null;
        if (index < customs)
        {
            custom = controller.PlayerCategoryCustomDatas[index];
            _categoryPackData = null;
            _isSelected = custom.isSelected;
        }
        else
        {
            _categoryPackData = controller.GetPackDefault(mode, index - customs);
            _isSelected = _categoryPackData != null && controller.IsSelected(mode, _categoryPackData.id);
        }

        _isCustomPack = _categoryPackData == null;
        if (_panel != null)
        {
            _panel.Color = _panelAvailables[!_isCustomPack && _categoryPackData!.Type == ECategoryPack.Special ? 1 : 0];
        }

        _buttonEdit?.SceneObject.SetActive(_isCustomPack);
        if (_textNameCategory != null)
        {
            // Pack names are shown exactly as typed: markup in them stays text.
            _textNameCategory.Text = RichText.Escape(custom != null ? custom.namePack : _categoryPackData!.CategoryName());
        }

        if (_countLabel != null)
        {
            _countLabel.Key = mode == EGameMode.QuestionGame ? _questionCountKey : _wordCountKey;
        }

        _textWordCount?.Set(custom != null ? custom.words.Count : _categoryPackData!.WordCount);
        if (_iconPreview != null)
        {
            _iconPreview.Sprite = _isCustomPack ? _iconCustom?.Invoke() : PackPictures.Get(_categoryPackData!.Icon);
        }

        ShowSelected();
    }

    protected override void Awake()
    {
        _buttonClick?.OnClick.AddListener(OnClick);
        _buttonEdit?.OnClick.AddListener(OnClickEdit);
    }

    private void OnClick()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        var controller = CategoryController.Instance;
        if (controller == null)
        {
            return;
        }

        if (_isCustomPack)
        {
            if (CustomPack(controller) is not { } pack)
            {
                return;
            }

            if (pack.words.Count == 0)
            {
                OpenEditor(pack);
                return;
            }
        }

        _isSelected = !_isSelected;
        ShowSelected();
        if (_isCustomPack)
        {
            controller.CustomPackSelected(_index, _isSelected);
        }
        else if (_categoryPackData != null)
        {
            controller.OnSelectPack(_gameMode, _categoryPackData.id);
        }
    }

    private void OnClickEdit()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (CategoryController.Instance is { } controller && CustomPack(controller) is { } pack)
        {
            OpenEditor(pack);
        }
    }

    private static void OpenEditor(CategoryCustomData pack)
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_CATEGORY_SELECTION, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES, pack, EPanelAnimation.MoveLeft);
    }

    /// <summary>The tile's custom pack; null (logged) if the list no longer has it.</summary>
    private CategoryCustomData? CustomPack(CategoryController controller)
    {
        if (_index >= 0 && _index < controller.PlayerCategoryCustomDatas.Count)
        {
            return controller.PlayerCategoryCustomDatas[_index];
        }

        Engine.Platform.Log.Warning($"CategoryPack: the tile shows custom pack {_index}, which is gone.");
        return null;
    }

    private void ShowSelected()
    {
        _hightLight?.SetActive(_isSelected);
        _checkMark?.SetActive(_isSelected);
    }
}
