using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script;

/// <summary>One entry of a custom pack in the editor's list, with its remove button for the edit mode.</summary>
public sealed class CategoryCustom : Component
{
    internal Label? _textContent;
    internal Button? _buttonRemove;

    private int _index;
    private int _packID;
    private CategoriesCustomScroller? _scroller;

    public int Index => _index;

    public void ShowRemove(bool isShow) => _buttonRemove?.SceneObject.SetActive(isShow);

    /// <summary>Shows entry <paramref name="index"/> of custom pack <paramref name="packID"/>, exactly as typed.</summary>
    public void LoadData(int index, int packID, CategoriesCustomScroller scroller)
    {
        _index = index;
        _packID = packID;
        _scroller = scroller;
        var packs = CategoryController.Instance?.PlayerCategoryCustomDatas;
        if (_textContent != null && packs != null && packID >= 0 && packID < packs.Count && index < packs[packID].words.Count)
        {
            _textContent.Text = RichText.Escape(packs[packID].words[index]);
        }

        DelayedLayout.Rebuild(this, Rect);
    }

    public void SetID(int index) => _index = index;

    protected override void Awake() => _buttonRemove?.OnClick.AddListener(OnClickRemove);

    /// <summary>Removes the entry; a pack left empty stops taking part in rounds.</summary>
    private void OnClickRemove()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        if (CategoryController.Instance is not { } controller)
        {
            return;
        }

        controller.RemoveWordCategoryCustom(_packID, _index);
        SceneObject.SetActive(false);
        _scroller?.RefreshId();
        var packs = controller.PlayerCategoryCustomDatas;
        if (_packID >= 0 && _packID < packs.Count && packs[_packID].words.Count == 0)
        {
            controller.CustomPackSelected(_packID, false);
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Category.UPDATE_TOTAL_WORD_CATEGORY_CUSTOM);
    }
}
