using Engine.Core;
using Engine.UI.Controls;

namespace Game.Script;

/// <summary>Feeds the player list: one row per player, the row views recycled by the list as it scrolls.</summary>
public sealed class BoxPlayerScroller : Component, IRecycledListDelegate
{
    public const float CELL_SIZE = 141;

    internal RecycledList? _scroller;
    internal BoxPlayer? _rowTemplate;

    /// <summary>Reloads every row and shows the list from the top; only while the list is on screen.</summary>
    public void LoadData()
    {
        if (!SceneObject.ActiveInHierarchy || _scroller == null)
        {
            return;
        }

        _scroller.Delegate = this;
        _scroller.ReloadData(0);
        _scroller.JumpToDataIndex(0);
    }

    /// <summary>
    /// Ends a name edit still open and writes every name whose write is pending, before the
    /// list is changed or reloaded: a rename is saved first, so the reload shows it.
    /// </summary>
    public void WritePendingNames()
    {
        var rows = SceneObject.GetComponentsInChildren<BoxPlayer>(includeInactive: true);
        foreach (var row in rows)
        {
            if (row._inputField is { IsFocused: true } field)
            {
                field.DeactivateInputField();
            }
        }

        foreach (var row in rows)
        {
            row.WritePendingName();
        }
    }

    public int GetNumberOfCells(RecycledList list) => GameSettingController.Instance?.Players.Count ?? 0;

    public float GetCellSize(RecycledList list, int dataIndex) => CELL_SIZE;

    public RecycledCell GetCellView(RecycledList list, int dataIndex)
    {
        var row = list.GetCellView(_rowTemplate ?? throw new InvalidOperationException("The player list has no row template."));
        row.SceneObject.Name = "Player_" + dataIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var players = GameSettingController.Instance?.Players ?? [];
        row.Load(dataIndex, dataIndex < players.Count ? players[dataIndex] : "", LoadData);
        return row;
    }

    protected override void Awake() => _scroller ??= GetComponent<RecycledList>();
}
