using System.Numerics;
using Engine.Core;
using Game.Script.Panel;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// The editor's list of a custom pack's entries. Rows come from the object pool once and are
/// kept: a pack with fewer entries than rows leaves the extra rows hidden.
/// </summary>
public sealed class CategoriesCustomScroller : Component
{
    internal SceneObject? _content;
    internal CategoryCustom? _categoryCustom;
    internal SceneObject? _textNoItemInPack;

    private readonly List<CategoryCustom> _categoryCustoms = [];
    private List<string> _words = [];

    public CategoriesCustomPanel? categoriesCustomPanel;

    public IReadOnlyList<CategoryCustom> Rows => _categoryCustoms;

    /// <summary>Shows the pack's entries (the controller's own list), making rows as needed.</summary>
    public void LoadData(CategoryCustomData pack)
    {
        var packs = CategoryController.Instance?.PlayerCategoryCustomDatas;
        if (packs == null || pack.id < 0 || pack.id >= packs.Count || _categoryCustom == null)
        {
            return;
        }

        _words = packs[pack.id].words;
        while (_categoryCustoms.Count < _words.Count && ObjectPoolingManager.Instance is { } pool)
        {
            var row = pool.Get(_categoryCustom, _content, false);
            if (row == null)
            {
                break;
            }

            row.Rect.LocalScale = Vector3.One;
            row.SceneObject.SetActive(false);
            _categoryCustoms.Add(row);
        }

        ReloadData();
    }

    /// <summary>Numbers the shown rows 0, 1, 2 … again after one was removed.</summary>
    public void RefreshId()
    {
        var index = 0;
        foreach (var row in _categoryCustoms)
        {
            if (row.SceneObject.ActiveSelf)
            {
                row.SetID(index++);
            }
        }

        _textNoItemInPack?.SetActive(index == 0);
    }

    /// <summary>Shows or hides the remove buttons of the shown rows.</summary>
    public void ActiveEdit(bool isEdit)
    {
        foreach (var row in _categoryCustoms)
        {
            if (row.SceneObject.ActiveSelf)
            {
                row.ShowRemove(isEdit);
            }
        }
    }

    private void ReloadData()
    {
        var isEdit = categoriesCustomPanel?.IsEditTime ?? false;
        var packId = categoriesCustomPanel?.CategoryCustomData?.id ?? -1;
        for (var i = 0; i < _categoryCustoms.Count; i++)
        {
            var row = _categoryCustoms[i];
            if (i < _words.Count)
            {
                row.ShowRemove(isEdit);
                row.LoadData(i, packId, this);
                row.SceneObject.SetActive(true);
            }
            else
            {
                row.SceneObject.SetActive(false);
            }
        }

        if (_content != null)
        {
            _content.Rect.AnchoredPosition = Vector2.Zero;
            DelayedLayout.Rebuild(this, _content.Rect);
        }

        _textNoItemInPack?.SetActive(_words.Count == 0);
    }
}
