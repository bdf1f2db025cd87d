using Engine.UI.Controls;
using Game.Enum;

namespace Game.Script;

/// <summary>One row of the pack grid: two tiles, left then right.</summary>
public sealed class CategoriesHorizontalGroup : RecycledCell
{
    internal CategoryPack[] _categoryPacks = [];

    public IReadOnlyList<CategoryPack> Tiles => _categoryPacks;

    /// <summary>Fills the row's tiles with the slots 2 × <paramref name="index"/> and the one after.</summary>
    public void Load(int index, EGameMode mode)
    {
        for (var i = 0; i < _categoryPacks.Length; i++)
        {
            _categoryPacks[i].LoadData(index * 2 + i, mode);
        }
    }

    /// <summary>A row waiting in the pool gives up its row name, so only rows on screen carry one.</summary>
    protected override void OnRecycled() => SceneObject.Name = "CategoryRow";
}
