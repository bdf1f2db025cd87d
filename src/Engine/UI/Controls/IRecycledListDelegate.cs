namespace Engine.UI.Controls;

/// <summary>
/// What a <see cref="RecycledList"/> asks about its data: how many cells, how tall each is, and the
/// view for one (normally <see cref="RecycledList.GetCellView{T}"/> of a template, then filled).
/// Called on the main thread during a reload or a refresh.
/// </summary>
public interface IRecycledListDelegate
{
    int GetNumberOfCells(RecycledList list);

    float GetCellSize(RecycledList list, int dataIndex);

    RecycledCell GetCellView(RecycledList list, int dataIndex);
}
