namespace Engine.Text;

/// <summary>
/// Everything a text layout depends on besides the text. <see cref="Width"/> is the wrap and
/// alignment width (infinite to measure); <see cref="Height"/> matters only when the overflow
/// mode cuts text.
/// </summary>
public readonly record struct TextSettings(
    float FontSize,
    bool Bold,
    bool Wrap,
    float Width,
    float Height,
    EHorizontalAlignment Alignment,
    float LineSpacing,
    ETextOverflow Overflow);
