/*
 * Serves the recycled list on request: row count, row height, and a cell obtained through the
 * template and filled for the index.
 */
using Engine.UI.Controls;

namespace Quendale.Demo;

/// <summary>The demo list's data: <see cref="DemoScene.ROWS"/> numbered rows of one height.</summary>
internal sealed class DemoRows(DemoRow template) : IRecycledListDelegate
{
    public const float ROW_HEIGHT = 110;

    public int GetNumberOfCells(RecycledList list) => DemoScene.ROWS;

    public float GetCellSize(RecycledList list, int dataIndex) => ROW_HEIGHT;

    public RecycledCell GetCellView(RecycledList list, int dataIndex)
    {
        var row = list.GetCellView(template);
        // A cell may have shown another row before, so name and contents are both set again.
        row.SceneObject.Name = $"Row_{dataIndex}";
        row.Show(dataIndex);
        return row;
    }
}
