namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>What a player would see as broken on a screen.</summary>
public enum ELayoutRule
{
    /// <summary>A text or a button lies under something drawn after it.</summary>
    Covered,

    /// <summary>Something is drawn outside the canvas (off the phone column or past the window).</summary>
    OutsideCanvas,

    /// <summary>Something of the game is drawn where the banner is.</summary>
    UnderBanner,

    /// <summary>A text loses lines or glyphs, or its ink runs out of its own box.</summary>
    CutText,

    /// <summary>A button is drawn with nothing on it: no caption, no glyph, no picture.</summary>
    BlankButton,

    /// <summary>An element the screen means to show whole is not wholly in view.</summary>
    NotWhole,
}
