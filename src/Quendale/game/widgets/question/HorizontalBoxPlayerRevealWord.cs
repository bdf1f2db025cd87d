using Engine.UI.Controls;
using Game.Script;

/// <summary>One row of the reveal room's grid: two player tiles, left then right.</summary>
public sealed class HorizontalBoxPlayerRevealWord : RecycledCell
{
    internal BoxPlayerRevealWord[] _boxPlayerRevealWords = [];

    /// <summary>Shows row <paramref name="index"/>: players index × 2 and index × 2 + 1.</summary>
    public void Load(int index)
    {
        for (var k = 0; k < _boxPlayerRevealWords.Length; k++)
        {
            _boxPlayerRevealWords[k].Load(index * 2 + k);
        }
    }
}
