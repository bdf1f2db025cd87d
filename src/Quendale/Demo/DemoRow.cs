using Engine.UI;
using Engine.UI.Controls;

namespace Quendale.Demo;

/// <summary>One row of the demo list: a rounded strip with the row's number and a note.</summary>
internal sealed class DemoRow : RecycledCell
{
    private static readonly Color _even = Color.FromHex("#3B5284");
    private static readonly Color _odd = Color.FromHex("#34497A");

    public Image? Background { get; set; }

    public Label? Title { get; set; }

    public Label? Detail { get; set; }

    public void Show(int index)
    {
        Background!.Color = index % 2 == 0 ? _even : _odd;
        Title!.Text = $"Row {index + 1}";
        Detail!.Text = index % 5 == 0 ? "<b>every fifth</b>" : $"#{index + 1:000}";
    }
}
