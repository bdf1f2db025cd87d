namespace Engine.Rendering;

public enum EDrawKind
{
    /// <summary>A filled rect in the command's colour.</summary>
    Rect,

    /// <summary>A filled rect with round corners of <see cref="DrawCommand.Radius"/>.</summary>
    RoundedRect,

    /// <summary>A textured rect (a sprite), corners rounded when the radius is above zero.</summary>
    Image,

    /// <summary>A run of glyph quads from <see cref="DrawList.Glyphs"/>.</summary>
    Glyphs,

    /// <summary>From here on, draw only inside <see cref="DrawCommand.Clip"/>.</summary>
    PushClip,

    /// <summary>Go back to the clip before the matching push (<see cref="DrawCommand.Clip"/>, or none).</summary>
    PopClip,
}
