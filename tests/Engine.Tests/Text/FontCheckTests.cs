/*
 * Damages the regular bundled font in memory and checks whether FontFace.FromBytes refuses it or
 * loads a face that still measures and draws. Damaged makes one kind of damage by name, and the
 * Damage table pairs each name with the expected outcome, so a new case has to be added in both.
 * Each call of FontBytes.Regular reads the file again, so an edit stays within its test. The other
 * tests cover single refused glyphs, kerning, font collections and the bundled fonts as they are.
 */
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// Damaged font bytes never reach the rasteriser's unchecked reads: each case is either refused
/// with a reason, or loads and then measures, kerns and rasterises every character without a crash.
/// </summary>
public sealed class FontCheckTests
{
    /// <summary>
    /// Includes the characters that the usable cases damage: the T, the colon, and A beside V, a
    /// pair that has kerning.
    /// </summary>
    private const string SAMPLE = "The quick brown fox: jumps over AVA; çğışñßéœ…€";

    public static TheoryData<string, bool> Damage => new()
    {
        // case, whether the font is still usable
        { "random bytes", false },
        { "cut to a third", false },
        { "cut inside the table directory", false },
        { "table offsets flipped", false },
        { "glyf and loca swapped", false },
        { "glyph offsets reversed", false },
        { "glyph count doubled", false },
        { "no long horizontal metrics", false },
        { "units per em zero", false },
        { "character map search hints wrong", false },
        { "character map range offset outside", false },
        { "a glyph's outline cut", true },
        { "a composite glyph made of itself", true },
        { "a composite glyph's part out of range", true },
        { "pair kerning table cut", true },
        { "kern table pair count wrong", true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedBytesAreRefusedOrDrawnSafely(string damage, bool usable)
    {
        var bytes = Damaged(damage);

        FontFace? face = null;
        // The case name doubles as the face name, which is how the refusal's message can be
        // checked for it. Recording the exception lets one test handle both outcomes.
        var refusal = Record.Exception(() => face = FontFace.FromBytes(damage, bytes));

        if (!usable)
        {
            Assert.IsType<InvalidDataException>(refusal);
            Assert.Contains(damage, refusal.Message);
            return;
        }

        Assert.Null(refusal);
        var atlas = new GlyphAtlas();
        // Kerning needs the glyph to the left, so each round passes its own on. The first
        // character has glyph 0 before it.
        var previous = 0;
        foreach (var rune in SAMPLE.EnumerateRunes())
        {
            var glyph = face!.GlyphFor(rune.Value);
            // The results are thrown away: the test is that these calls return at all on a damaged
            // font.
            _ = face.Advance(glyph) + face.Kerning(previous, glyph);
            _ = atlas.Get(face, glyph, 48);
            previous = glyph;
        }
    }

    [Fact]
    public void AGlyphTheCheckRefusedCountsAsMissingSoTheNextFontDrawsIt()
    {
        var face = FontFace.FromBytes("self", Damaged("a composite glyph made of itself"));
        var intact = FontFace.FromBytes("intact", FontBytes.Regular());

        Assert.True(intact.Covers(':'));
        // Only the colon's glyph is refused, so the face reports that character as not covered
        // while the semicolon stays available.
        Assert.False(face.Covers(':'));
        Assert.True(face.Covers(';'));
        // The damaged face no longer maps the colon, so its glyph number comes from the intact
        // one. Asking for that glyph directly gives an empty box and no endless recursion.
        Assert.Equal(default, face.BitmapBox(intact.GlyphFor(':'), 48));
    }

    [Fact]
    public void DamagedKerningTablesAreTurnedOffAndTheRestStays()
    {
        var intact = FontFace.FromBytes("intact", FontBytes.Regular());
        var bytes = Damaged("pair kerning table cut");
        // The pair positioning table is already cut, and this spoils the pair count in the older
        // "kern" table too, so neither source of kerning is left intact.
        FontBytes.SetU16(bytes, FontBytes.Table(bytes, "kern").Offset + 10, 0xFFFF);
        var damaged = FontFace.FromBytes("kerning", bytes);
        int a = intact.GlyphFor('A'), v = intact.GlyphFor('V');

        Assert.True(intact.Kerning(a, v) < 0);
        Assert.Equal(0, damaged.Kerning(a, v));
        Assert.Equal(intact.Advance(a), damaged.Advance(damaged.GlyphFor('A')));
    }

    /// <summary>
    /// The collection holds a single font, so index 0 is the only valid one; 1 is just past the end
    /// and -1 lies before the start.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void AFontOfACollectionIsFoundByItsIndex(int index, bool found)
    {
        var collection = Collection(FontBytes.Regular());

        // The assertion sits inside the recorded call, so a font that loads but lacks the letter
        // counts as not found too.
        var refusal = Record.Exception(() => Assert.True(FontFace.FromBytes("collection", collection, index).Covers('é')));

        Assert.Equal(found, refusal == null);
    }

    [Theory]
    [InlineData(FontLibrary.REGULAR_FILE)]
    [InlineData(FontLibrary.BOLD_FILE)]
    [InlineData(FontLibrary.SYMBOLS_FILE)]
    public void TheBundledFontsPassWhole(string file)
    {
        var structure = FontCheck.Check(FontBytes.Read(file));

        Assert.Equal(0, structure.BadGlyphCount);
        Assert.True(structure.KernTableUsable && structure.PositioningUsable);
        Assert.True(structure.GlyphCount > 1000);
    }

    /// <summary>A one-font collection: its header, then the font with its table offsets moved past the header.</summary>
    private static byte[] Collection(byte[] font)
    {
        // The header is four fields of 4 bytes: the tag, the version, the number of fonts and the
        // offset of the one font.
        const int header = 16;
        var collection = new byte[header + font.Length];
        "ttcf"u8.CopyTo(collection);
        FontBytes.SetU16(collection, 4, 1);
        FontBytes.SetU32(collection, 8, 1);
        FontBytes.SetU32(collection, 12, header);
        font.CopyTo(collection, header);
        for (var i = 0; i < FontBytes.U16(font, 4); i++)
        {
            // Table entries start 12 bytes into the font and take 16 bytes each, with the offset
            // at byte 8. Offsets in a collection count from the start of the file, so each grows
            // by the header's 16 bytes: a table at 300 is then found at 316.
            var entry = header + 12 + (16 * i) + 8;
            FontBytes.SetU32(collection, entry, FontBytes.U32(collection, entry) + header);
        }

        return collection;
    }

    /// <summary>A copy of the regular UI font with one kind of damage; refusals name it in their message through the face name.</summary>
    private static byte[] Damaged(string damage)
    {
        var font = FontBytes.Regular();
        switch (damage)
        {
            case "random bytes":
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(11).NextBytes(font);
                return font;
            case "cut to a third":
                return font[..(font.Length / 3)];
            case "cut inside the table directory":
                // Forty bytes hold the 12-byte header, one whole 16-byte entry and 12 bytes of the
                // second.
                return font[..40];
            case "table offsets flipped":
                for (var i = 0; i < FontBytes.U16(font, 4); i++)
                {
                    // Flips bits 20 to 23, which throws an offset below 1 MiB far past it: 0x100
                    // becomes 0xF00100.
                    FontBytes.SetU32(font, 12 + (16 * i) + 8, FontBytes.U32(font, 12 + (16 * i) + 8) ^ 0x00F00000);
                }

                return font;
            case "glyf and loca swapped":
            {
                // Both entries are read before either is written, otherwise the second would get
                // back its own values. Offsets and lengths are swapped together, so both tables
                // still lie inside the file and only their content is wrong.
                var (glyf, loca) = (FontBytes.Table(font, "glyf"), FontBytes.Table(font, "loca"));
                FontBytes.SetU32(font, glyf.Entry + 8, (uint)loca.Offset);
                FontBytes.SetU32(font, glyf.Entry + 12, (uint)loca.Length);
                FontBytes.SetU32(font, loca.Entry + 8, (uint)glyf.Offset);
                FontBytes.SetU32(font, loca.Entry + 12, (uint)glyf.Length);
                return font;
            }

            case "glyph offsets reversed":
            {
                var loca = FontBytes.Table(font, "loca");
                // Glyph offsets have to rise from one glyph to the next. Reversing the bytes turns
                // round their order and the bytes within each number.
                Array.Reverse(font, loca.Offset, loca.Length);
                return font;
            }

            case "glyph count doubled":
            {
                var maxp = FontBytes.Table(font, "maxp").Offset;
                // The tables that hold data per glyph keep their size, so the second half of the
                // claimed glyphs has none. SetU16 keeps 16 bits, so the doubling holds only for
                // counts below 32768.
                FontBytes.SetU16(font, maxp + 4, FontBytes.U16(font, maxp + 4) * 2);
                return font;
            }

            case "no long horizontal metrics":
                // Glyphs beyond the long metrics reuse the last advance width in them, so with a
                // count of zero there is none to reuse.
                FontBytes.SetU16(font, FontBytes.Table(font, "hhea").Offset + 34, 0);
                return font;
            case "units per em zero":
                // Scaling to a pixel size divides by this number.
                FontBytes.SetU16(font, FontBytes.Table(font, "head").Offset + 18, 0);
                return font;
            case "character map search hints wrong":
                // Byte 12 is the last of the three search hints in a format 4 map. A binary search
                // that relies on them could start outside the segments.
                FontBytes.SetU16(font, FontBytes.SegmentMap(font) + 12, 0xFFFE);
                return font;
            case "character map range offset outside":
            {
                var sub = FontBytes.SegmentMap(font);
                // The field stores twice the number of segments.
                var segments = FontBytes.U16(font, sub + 6) / 2;
                // The range offsets follow 14 bytes of header, three arrays of 2 bytes per segment
                // and 2 bytes of padding. With 3 segments the first is at 14 + 18 + 2 = 34. The
                // value written points 65520 bytes on from there.
                FontBytes.SetU16(font, sub + 14 + (6 * segments) + 2, 0xFFF0);
                return font;
            }

            case "a glyph's outline cut":
            {
                var (at, _) = FontBytes.Glyph(font, FontFace.FromBytes("intact", FontBytes.Regular()).GlyphFor('T'));
                // Past the 10-byte glyph header comes the last point number of the first contour.
                // This value claims 65521 points in a short outline; only this glyph may suffer,
                // so the font stays usable.
                FontBytes.SetU16(font, at + 10, 0xFFF0);
                return font;
            }

            case "a composite glyph made of itself" or "a composite glyph's part out of range":
            {
                var colon = FontFace.FromBytes("intact", FontBytes.Regular()).GlyphFor(':');
                var (at, _) = FontBytes.Glyph(font, colon);
                // A contour count of 0xFFFF, or -1, marks a glyph made of parts. If another font
                // file drew the colon as a plain outline, the edit below would hit other data, so
                // this stops the test first.
                Assert.Equal(0xFFFF, FontBytes.U16(font, at));
                // The first part's glyph number follows the 10-byte header and 2 bytes of flags.
                // The colon's own number makes a loop, and 0x7FFF lies past the last glyph.
                FontBytes.SetU16(font, at + 12, damage.EndsWith("itself") ? colon : 0x7FFF);
                return font;
            }

            case "pair kerning table cut":
                // Changes only the length in the directory, to 10 bytes. The table's content stays
                // where it was, so a reader has to respect the stated length to notice.
                FontBytes.SetU32(font, FontBytes.Table(font, "GPOS").Entry + 12, 10);
                return font;

            case "kern table pair count wrong":
            {
                var kern = FontBytes.Table(font, "kern").Offset;
                // The pair count follows 4 bytes of table header and 6 of subtable header. At 6
                // bytes a pair, 65535 pairs would need 393210 bytes.
                FontBytes.SetU16(font, kern + 10, 0xFFFF);
                return font;
            }

            default:
                // A name listed in Damage without a branch here fails loudly and does not test an
                // undamaged font.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }
}
