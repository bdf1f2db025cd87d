namespace Engine.UI;

/// <summary>What an input field asks its label to draw over the text: the selection and the caret (character indices).</summary>
internal sealed class TextDecoration
{
    public int SelectionStart { get; set; }

    public int SelectionEnd { get; set; }

    public int Caret { get; set; }

    public bool CaretVisible { get; set; }

    public float CaretWidth { get; set; } = 3;

    public Color CaretColor { get; set; } = Color.Black;

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);
}
