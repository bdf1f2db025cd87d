using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script.WordMode;
using Modules.Localization;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The custom pack editor: renames the pack, adds entries ("word" or "word (hint)"), removes
/// them in the edit mode, and starts a Word round on the pack. Every change goes through the
/// category controller, which saves it at once.
/// </summary>
public sealed class CategoriesCustomPanel : PanelBase
{
    internal Button? _buttonBack;
    internal RectTransform? _root;
    internal InputField? _textInputPackName;
    internal InputField? _textInputNewWord;
    internal Button? _buttonAdd;
    internal Button? _buttonEdit;
    internal Image? _buttonAddPanelPreview;
    internal Color _colorDisableButtonAdd = Color.Grey;

    /// <summary>The Add face's colour while there is an entry to add.</summary>
    internal Color _colorEnableButtonAdd = Color.White;
    internal SceneObject? _textEdit;
    internal SceneObject? _textDone;
    internal LocalizedSmartSetter? _textTotalWords;
    internal CategoriesCustomScroller? _customScroller;
    internal RectTransform? _content;
    internal Button? _buttonPlay;
    internal SceneObject? _iconArrow;
    internal Image? _buttonPlayPanelPreview;

    /// <summary>Play faces: [0] the pack has no entries, [1] it has some.</summary>
    internal Color[] _buttonPlayPanelAvailables = [Color.Grey, Color.White];

    /// <summary>Play's caption colours, matching the two faces.</summary>
    internal Label? _textPlay;
    internal Color[] _textPlayColors = [Color.White, Color.Black];

    private CategoryCustomData? _categoryCustomData;
    private bool _isEditTime;

    public bool IsEditTime => _isEditTime;

    public CategoryCustomData? CategoryCustomData => _categoryCustomData;

    public override void Hide()
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION);
        base.Hide();
    }

    /// <summary>The pack's entry count into the total, the Play face and the arrow.</summary>
    public void UpdateTotalWord()
    {
        var count = Pack()?.words.Count ?? 0;
        _textTotalWords?.Set(count);
        _textTotalWords?.SceneObject.SetActive(count > 0);
        DelayRebuildLayout();
        var face = count > 0 ? 1 : 0;
        if (_buttonPlayPanelPreview != null)
        {
            _buttonPlayPanelPreview.Color = _buttonPlayPanelAvailables[face];
        }

        if (_textPlay != null)
        {
            _textPlay.Color = _textPlayColors[face];
        }

        _iconArrow?.SetActive(count > 0);
    }

    protected override void Awake()
    {
        _buttonBack?.OnClick.AddListener(OnClickBack);
        _buttonEdit?.OnClick.AddListener(OnClickEdit);
        _buttonAdd?.OnClick.AddListener(OnClickAdd);
        _buttonPlay?.OnClick.AddListener(OnClickPlay);
        if (_textInputNewWord != null)
        {
            _textInputNewWord.OnValueChanged.AddListener(OnNewWordChanged);
            _textInputNewWord.OnEndEdit.AddListener(_ => _textInputNewWord.ResetScroll());

            // Enter adds the entry and keeps the field ready for the next one.
            _textInputNewWord.OnSubmit.AddListener(_ => OnSubmitNewWord());
        }

        _textInputPackName?.OnEndEdit.AddListener(OnNameEndEdit);
        if (_customScroller != null)
        {
            _customScroller.categoriesCustomPanel = this;
        }
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<CategoryCustomData, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES, Show);
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.HIDE_CUSTOM_CATEGORIES, Hide);
        MessageSystem.StartListening(GameKeyEvent.Category.UPDATE_TOTAL_WORD_CATEGORY_CUSTOM, UpdateTotalWord);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<CategoryCustomData, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES, Show);
        MessageSystem.StopListening<EPanelAnimation>(GameKeyEvent.Panel.HIDE_CUSTOM_CATEGORIES, Hide);
        MessageSystem.StopListening(GameKeyEvent.Category.UPDATE_TOTAL_WORD_CATEGORY_CUSTOM, UpdateTotalWord);
    }

    private void Show(CategoryCustomData pack, EPanelAnimation animation)
    {
        ResestSetup();
        if (_textInputPackName != null)
        {
            _textInputPackName.Text = pack.namePack ?? "";
            _textInputPackName.ResetScroll();
        }

        _categoryCustomData = pack;
        UpdateTotalWord();
        _customScroller?.LoadData(pack);
        Show(animation);
    }

    private void ResestSetup()
    {
        _isEditTime = false;
        _textEdit?.SetActive(true);
        _textDone?.SetActive(false);
        if (_textInputNewWord != null)
        {
            _textInputNewWord.Text = "";
            _textInputNewWord.ResetScroll();
        }

        OnNewWordChanged("");
    }

    /// <summary>The edited pack as the controller holds it (by id, its position in the list).</summary>
    private CategoryCustomData? Pack()
    {
        var packs = CategoryController.Instance?.PlayerCategoryCustomDatas;
        var id = _categoryCustomData?.id ?? -1;
        return packs != null && id >= 0 && id < packs.Count ? packs[id] : null;
    }

    /// <summary>An entry without a word (blanks, "(pet)", "( )") would deal an empty secret word, so it counts as empty.</summary>
    private static bool IsEntry(string text) => Helper.HasWord(text);

    private void OnNewWordChanged(string text)
    {
        if (_buttonAddPanelPreview != null)
        {
            _buttonAddPanelPreview.Color = IsEntry(text) ? _colorEnableButtonAdd : _colorDisableButtonAdd;
        }
    }

    private void OnNameEndEdit(string text)
    {
        if (_categoryCustomData != null)
        {
            CategoryController.Instance?.UpdateNamePlayerCategoryCustom(_categoryCustomData.id, text);
        }

        _textInputPackName?.ResetScroll();
    }

    private void OnSubmitNewWord()
    {
        if (OnAdd())
        {
            _textInputNewWord?.ActivateInputField();
        }
    }

    private void OnClickAdd() => OnAdd();

    /// <summary>Adds the typed entry exactly as typed; gives whether one was added.</summary>
    private bool OnAdd()
    {
        var text = _textInputNewWord?.Text ?? "";
        if (!IsEntry(text) || _categoryCustomData == null || CategoryController.Instance is not { } controller)
        {
            return false;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        controller.AddWordToPlayerCategoryCustom(_categoryCustomData.id, text);
        _textInputNewWord!.Text = "";
        _textInputNewWord.ResetScroll();
        _customScroller?.LoadData(_categoryCustomData);
        UpdateTotalWord();
        return true;
    }

    private void OnClickEdit()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        _isEditTime = !_isEditTime;
        _textEdit?.SetActive(!_isEditTime);
        _textDone?.SetActive(_isEditTime);
        _customScroller?.ActiveEdit(_isEditTime);
    }

    /// <summary>Starts a round on this pack; the editor leaves only when the round really started.</summary>
    private void OnClickPlay()
    {
        if (Pack() is not { words.Count: > 0 } pack)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (WordModeController.Instance?.PlaySpecifiedPack(pack.id) == true)
        {
            Hide(EPanelAnimation.MoveLeft);
            return;
        }

        // The round was refused: the same word as Start and Play again, and the editor stays.
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.Entry());
    }

    private void OnClickBack()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, EPanelAnimation.MoveRight);
        Hide(EPanelAnimation.MoveRight);
    }

    /// <summary>One frame later: lays the page out again and brings its end into view.</summary>
    private void DelayRebuildLayout() => DelayedLayout.Rebuild(this, _root, () =>
    {
        if (_content != null)
        {
            _content.AnchoredPosition = new System.Numerics.Vector2(0, _content.Size.Y);
        }
    });
}
