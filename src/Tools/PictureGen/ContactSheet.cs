namespace PictureGen;

/// <summary>All pictures side by side on a light background, for checking them at a glance.</summary>
public static class ContactSheet
{
    private const int COLUMNS = 5;
    private const int GAP = 16;

    public static Canvas Compose(IReadOnlyList<Canvas> pictures)
    {
        int cell = Tile.SIZE + GAP;
        int rows = (pictures.Count + COLUMNS - 1) / COLUMNS;
        var sheet = new Canvas((COLUMNS * cell) + GAP, (rows * cell) + GAP);
        sheet.Fill(Shape.Rect(0, 0, sheet.Width, sheet.Height), Rgba.Hex("#F3F1EC"));
        for (int i = 0; i < pictures.Count; i++)
        {
            sheet.Draw(pictures[i], GAP + ((i % COLUMNS) * cell), GAP + ((i / COLUMNS) * cell));
        }
        return sheet;
    }
}
