/*
 * Pairs each pack's name and tile colour with the method that builds its glyph; Draw turns one
 * such pairing into a finished tile.
 */
namespace PictureGen;

/// <summary>The pack icons: file name, tile colour and glyph of every built-in pack.</summary>
public static class PackIcons
{
    /// <summary>
    /// The glyphs are stored as method references, so building this list creates no shapes. Names
    /// are unique here and serve as file names, so a duplicate would collide.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Colour, Func<Shape> Glyph)> All =
    [
        // Question packs.
        ("getting_to_know_you", "#4A9EDB", Glyphs.SpeechBubble),
        ("food_and_habits", "#E89A3C", Glyphs.Mug),
        ("this_or_that", "#7A6CE0", Glyphs.SplitArrows),
        ("memories_and_childhood", "#E5668E", Glyphs.RewindClock),
        ("travel_and_dreams", "#3FAE84", Glyphs.Plane),

        // Word packs.
        ("everyday_things", "#D8A23A", Glyphs.House),
        ("food_and_drink", "#E5625E", Glyphs.Apple),
        ("animals", "#B7835A", Glyphs.Paw),
        ("places_and_travel", "#35ABB8", Glyphs.MapPin),
        ("jobs", "#66809E", Glyphs.Briefcase),
        ("sports_and_games", "#EE8A45", Glyphs.Ball),
        ("films_and_stories", "#A066D6", Glyphs.Clapper),
        ("nature_and_weather", "#6DBA5A", Glyphs.SunAndCloud),
        ("school_and_science", "#5B7FE0", Glyphs.GraduationCap),
        ("party_and_celebrations", "#D160B6", Glyphs.Balloon),
    ];

    /// <summary>
    /// Each call parses the colour and builds the glyph afresh, so nothing is cached between icons.
    /// </summary>
    public static Canvas Draw(string colour, Func<Shape> glyph) => Tile.Icon(Rgba.Hex(colour), glyph());
}
