using Engine.Core;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// The pack grid: feeds the recycled list two packs a row, so only the rows in view exist.
/// Custom packs come first in Word mode.
/// </summary>
public sealed class CategoriesSelectionScroller : Component, IRecycledListDelegate
{
    /// <summary>The height of one grid row.</summary>
    public const float CELL_SIZE = 388;

    internal RecycledList? _list;
    internal CategoriesHorizontalGroup? _categoriesHorizontal;

    private EGameMode _gameMode;

    public EGameMode GameMode => _gameMode;

    /// <summary>Shows the packs of a mode from the top; nothing happens while the grid is hidden (the next show reloads it).</summary>
    public void LoadData(EGameMode gameMode)
    {
        if (!SceneObject.ActiveInHierarchy || _list == null)
        {
            return;
        }

        _gameMode = gameMode;
        _list.Delegate = this;
        _list.ReloadData(0);
        _list.JumpToDataIndex(0);
    }

    public int GetNumberOfCells(RecycledList list)
    {
        var controller = CategoryController.Instance;
        if (controller == null)
        {
            return 0;
        }

        var count = controller.GetCategoryPackCount(_gameMode)
            + (_gameMode == EGameMode.WordGame ? controller.PlayerCategoryCustomDatas.Count : 0);
        return Helper.CeilToInt(count * 0.5f);
    }

    public float GetCellSize(RecycledList list, int dataIndex) => CELL_SIZE;

    public RecycledCell GetCellView(RecycledList list, int dataIndex)
    {
        var row = list.GetCellView(_categoriesHorizontal!);
        row.SceneObject.Name = "Category_" + dataIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row.Load(dataIndex, _gameMode);
        return row;
    }
}
