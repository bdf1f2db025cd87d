using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI.Controls;
using Game.Script;
using Modules.Share;

/// <summary>
/// The reveal room's tile grid: a recycled list of two-tile rows. It remembers where the grid
/// was scrolled when the room closes, so players coming back from their question find it
/// where they left it.
/// </summary>
public sealed class BoxPlayerRevealWordScroller : Component, IRecycledListDelegate
{
    /// <summary>The height of one row of two tiles.</summary>
    public const float ROW_HEIGHT = 363;

    internal ScrollView? _scrollRect;
    internal RecycledList? _scroller;
    internal HorizontalBoxPlayerRevealWord? _horizontalBoxPlayerRevealWord;

    /// <summary>The remembered anchored position of the scroll content; (0, 0) is the top.</summary>
    public Vector2 lastAnchorPosition;

    /// <summary>Rebuilds the rows from the player list and the answers, then goes back to the remembered position.</summary>
    public void LoadData()
    {
        if (!SceneObject.ActiveInHierarchy || _scroller == null)
        {
            return;
        }

        _scroller.Delegate = this;
        _scroller.ReloadData(0);
        _scroller.JumpToDataIndex(0);
        if (_scrollRect?.Content is { } content)
        {
            content.Rect.AnchoredPosition = lastAnchorPosition;
        }

        _scroller.RefreshActiveCells();
    }

    public int GetNumberOfCells(RecycledList list) => Helper.CeilToInt((GameSettingController.Instance?.Players.Count ?? 0) * 0.5f);

    public float GetCellSize(RecycledList list, int dataIndex) => ROW_HEIGHT;

    public RecycledCell GetCellView(RecycledList list, int dataIndex)
    {
        var row = list.GetCellView(_horizontalBoxPlayerRevealWord!);
        row.SceneObject.Name = "Player_" + dataIndex.ToString(CultureInfo.InvariantCulture);
        row.Load(dataIndex);
        return row;
    }

    protected override void OnDisable()
    {
        if (_scrollRect?.Content is { IsAlive: true } content)
        {
            lastAnchorPosition = content.Rect.AnchoredPosition;
        }
    }
}
