namespace Engine.Text;

/// <summary>What a label does with text taller (or, unwrapped, wider) than its rect.</summary>
public enum ETextOverflow
{
    /// <summary>Draw it all, past the rect.</summary>
    Overflow,

    /// <summary>Drop the lines that do not fit.</summary>
    Truncate,

    /// <summary>Drop what does not fit and end the last line shown with "…".</summary>
    Ellipsis,
}
