namespace Quendale.Scene;

/// <summary>How a screen enters and leaves.</summary>
public enum EScreenMotion
{
    /// <summary>At once, no tween.</summary>
    None,

    /// <summary>Slides in from the side and out to the side.</summary>
    Slide,

    /// <summary>A bottom popup: rises from below and sinks back.</summary>
    Rise,

    /// <summary>A centred popup: zooms in and out.</summary>
    Zoom,
}
