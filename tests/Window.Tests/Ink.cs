using System.Text;

namespace Window.Tests;

/// <summary>
/// The inked pixels of a block of the screen: those that stand out from the block's background
/// (its most common colour). Tells a box glyph, whose ink is a rectangle with four full sides,
/// from a real glyph, whose outline touches its bounding box only here and there.
/// </summary>
public sealed class Ink
{
    private readonly bool[,] _inked;

    private Ink(bool[,] inked) => _inked = inked;

    public int Count { get; private set; }

    /// <summary>The ink's bounding box has all four sides (nearly) fully inked, as a box glyph does.</summary>
    public bool IsBox
    {
        get
        {
            var (left, top, right, bottom) = Bounds();
            if (Count == 0 || right - left < 3 || bottom - top < 3)
            {
                return false;
            }

            // Each side is read two pixels deep, so rounded or anti-aliased corners still count.
            double Row(int y, int inward) => Enumerable.Range(left, right - left + 1).Count(x => _inked[y, x] || _inked[y + inward, x]) / (double)(right - left + 1);
            double Column(int x, int inward) => Enumerable.Range(top, bottom - top + 1).Count(y => _inked[y, x] || _inked[y, x + inward]) / (double)(bottom - top + 1);
            return new[] { Row(top, 1), Row(bottom, -1), Column(left, 1), Column(right, -1) }.All(side => side >= 0.9);
        }
    }

    public static Ink Of(uint[,] pixels)
    {
        var background = pixels.Cast<uint>().GroupBy(p => p).MaxBy(g => g.Count())!.Key;
        var inked = new bool[pixels.GetLength(0), pixels.GetLength(1)];
        var count = 0;
        for (var y = 0; y < pixels.GetLength(0); y++)
        {
            for (var x = 0; x < pixels.GetLength(1); x++)
            {
                inked[y, x] = Distance(pixels[y, x], background) > 96;
                count += inked[y, x] ? 1 : 0;
            }
        }

        return new Ink(inked) { Count = count };
    }

    /// <summary>The ink as rows of '#' and '.', for a failure message.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var y = 0; y < _inked.GetLength(0); y++)
        {
            for (var x = 0; x < _inked.GetLength(1); x++)
            {
                text.Append(_inked[y, x] ? '#' : '.');
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    private (int Left, int Top, int Right, int Bottom) Bounds()
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < _inked.GetLength(0); y++)
        {
            for (var x = 0; x < _inked.GetLength(1); x++)
            {
                if (_inked[y, x])
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return (left, top, right, bottom);
    }

    private static int Distance(uint a, uint b) =>
        Math.Abs((int)(a >> 16 & 0xFF) - (int)(b >> 16 & 0xFF)) + Math.Abs((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF)) + Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF));
}
