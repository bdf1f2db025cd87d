/*
 * Turns raw font bytes into a FontStructure, or throws when the font as a whole cannot be used.
 * Check finds where the font starts, loads the directory into Tables, then validates in dependency
 * order: the glyph count and offset format size the loca table, and the checked offsets cut out
 * each glyph's bytes. Reads go through Bytes windows, which throw InvalidDataException on a read
 * outside them; the kerning check catches that and answers false, while elsewhere it refuses the
 * font. Glyph verdicts are kept in an array made for each call, so calls share no state.
 */
namespace Engine.Text;

/// <summary>
/// Reads TrueType bytes in bounds-checked managed code before the rasteriser sees them. The
/// rasteriser trusts every offset and count it reads, so bytes from a damaged file would make
/// it read outside the buffer. Checked here, the way the rasteriser reads them: the collection
/// header and table directory, every table's offset and length inside the file, the tables it
/// reads (head, hhea, hmtx, maxp, cmap, loca, glyf; kern and GPOS for kerning), the glyph count,
/// the character map it picks, and every glyph's outline. A font that fails is refused with the
/// reason; a glyph that fails is marked unusable; damaged kerning tables are turned off.
/// Fonts with CFF outlines are refused: their reader is not bounded by the file.
/// </summary>
internal static class FontCheck
{
    /// <summary>How deep composite glyphs may nest; the rasteriser recurses once per level.</summary>
    private const int MAX_COMPOSITE_DEPTH = 8;

    /// <summary>
    /// Must stay zero: a newly allocated state array then starts with each glyph unknown.
    /// </summary>
    private const byte GLYPH_UNKNOWN = 0;
    /// <summary>
    /// The glyph is on the current recursion path, so meeting this state again means a composite
    /// contains itself.
    /// </summary>
    private const byte GLYPH_CHECKING = 1;
    private const byte GLYPH_GOOD = 2;
    private const byte GLYPH_BAD = 3;

    /// <summary>Checks the font at <paramref name="index"/> of <paramref name="data"/>; throws <see cref="InvalidDataException"/> with the reason when it is unusable.</summary>
    public static FontStructure Check(byte[] data, int index = 0)
    {
        var file = new Bytes(data, 0, data.Length, "file");
        var start = FontStart(file, index);
        var tables = ReadDirectory(file, start);

        // The minimum of 54 bytes covers the fixed-offset reads below, the last of which takes
        // bytes 50 and 51.
        var head = tables.Require("head", 54);
        if (head.U32(12) != 0x5F0F3CF5)
        {
            throw new InvalidDataException("the head table has no magic number");
        }

        var unitsPerEm = head.U16(18);
        if (unitsPerEm is < 16 or > 16384)
        {
            throw new InvalidDataException($"units per em {unitsPerEm} out of range");
        }

        var locaFormat = head.U16(50);
        if (locaFormat > 1)
        {
            throw new InvalidDataException($"unknown glyph offset format {locaFormat}");
        }

        var glyphCount = tables.Require("maxp", 6).U16(4);
        if (glyphCount == 0)
        {
            throw new InvalidDataException("the font has no glyphs");
        }

        var hhea = tables.Require("hhea", 36);
        var longMetrics = hhea.U16(34);
        if (longMetrics == 0 || longMetrics > glyphCount)
        {
            throw new InvalidDataException($"{longMetrics} horizontal metrics for {glyphCount} glyphs");
        }

        // The first longMetrics glyphs take 4 bytes each and the rest 2. Three glyphs with two
        // long metrics need 4 * 2 + 2 * 1 = 10 bytes. The test above keeps the difference from
        // going negative.
        tables.Require("hmtx", (4 * longMetrics) + (2 * (glyphCount - longMetrics)));
        // Looked up before it is required so that the message can tell CFF outlines from a missing
        // table.
        if (tables.Find("glyf") == null)
        {
            throw new InvalidDataException(tables.Find("CFF ") != null ? "CFF outlines are not read" : "the font has no glyf table");
        }

        var glyf = tables.Require("glyf", 0);
        // There is one entry more than there are glyphs, because a glyph ends where the next one
        // starts and the last needs an end too.
        var loca = tables.Require("loca", (glyphCount + 1) * (locaFormat == 0 ? 2 : 4));
        var offsets = ReadLoca(loca, locaFormat, glyphCount, glyf.Length);
        var states = new byte[glyphCount];
        var bad = new bool[glyphCount];
        var badCount = 0;
        // A bad glyph is recorded and the loop goes on, so it costs only itself. The states array
        // carries verdicts between rounds: a part already judged through a composite is not walked
        // again.
        for (var g = 0; g < glyphCount; g++)
        {
            if (!GlyphIsGood(glyf, offsets, states, g, 0))
            {
                bad[g] = true;
                badCount++;
            }
        }

        CheckCharacterMap(tables.Require("cmap", 4));
        return new FontStructure(start, glyphCount, bad, badCount, KernTableIsGood(tables.Find("kern")), PositioningIsGood(tables.Find("GPOS")));
    }

    /// <summary>Where the font begins: 0 for a single font, the index's entry for a collection.</summary>
    private static int FontStart(Bytes file, int index)
    {
        // Twelve bytes cover the tag, version and font count read below.
        if (file.Length < 12)
        {
            throw new InvalidDataException("too short to be a font");
        }

        var tag = file.U32(0);
        // Without the collection tag the file is one font starting at byte 0, so index 0 is the
        // sole valid choice.
        if (tag != 0x74746366)
        {
            return index == 0 ? 0 : throw new InvalidDataException($"not a collection, so it has no font {index}");
        }

        var version = file.U16(4);
        var count = file.U32(8);
        if (version is not (1 or 2) || index < 0 || index >= count)
        {
            throw new InvalidDataException($"the collection has no font {index}");
        }

        // The 4-byte start offsets follow the 12-byte header, so index 2 is read at byte 20.
        var start = file.U32(12 + (4 * index));
        if (start >= file.Length)
        {
            throw new InvalidDataException($"font {index} of the collection starts outside the file");
        }

        // The cast loses nothing: start is below the file length, which is an int.
        return (int)start;
    }

    private static Tables ReadDirectory(Bytes file, int start)
    {
        var version = file.U32(start);
        // Tested ahead of the general version check so that the refusal gives the specific reason.
        if (version == 0x4F54544F)
        {
            throw new InvalidDataException("CFF outlines are not read");
        }

        // 1.0, 'true' and the rasteriser's other accepted tags ('typ1' is refused: no glyf).
        if (version is not (0x00010000 or 0x74727565))
        {
            throw new InvalidDataException("not a TrueType font");
        }

        var count = file.U16(start + 4);
        if (count == 0)
        {
            throw new InvalidDataException("the table directory is empty");
        }

        // Records of 16 bytes follow a 12-byte header. Slicing them all at once refuses a cut
        // directory before any table is added.
        var directory = file.Slice(start + 12, 16 * count, "table directory");
        var tables = new Tables(file);
        for (var i = 0; i < count; i++)
        {
            var tag = directory.U32(16 * i);
            var offset = directory.U32((16 * i) + 8);
            var length = directory.U32((16 * i) + 12);
            var name = TagName(tag);
            // Mixing int and uint makes this long arithmetic, so large values cannot wrap, and the
            // first test keeps the difference from going negative. Passing both also makes the int
            // casts below exact.
            if (offset > file.Length || length > file.Length - offset)
            {
                throw new InvalidDataException($"table '{name}' lies outside the file");
            }

            tables.Add(name, (int)offset, (int)length);
        }

        return tables;
    }

    /// <summary>
    /// Returns glyphCount + 1 byte offsets that never decrease and never pass the end of glyf. The
    /// outline check relies on this when it subtracts neighbours to get a glyph's length.
    /// </summary>
    private static int[] ReadLoca(Bytes loca, int format, int glyphCount, int glyfLength)
    {
        var offsets = new int[glyphCount + 1];
        var previous = 0L;
        for (var i = 0; i <= glyphCount; i++)
        {
            // Format 0 stores half the offset in 2 bytes, so a stored 50 means byte 100; format 1
            // stores the full offset in 4 bytes. An offset equal to the previous one is allowed
            // and marks an empty glyph.
            long offset = format == 0 ? 2L * loca.U16(2 * i) : loca.U32(4 * i);
            if (offset < previous || offset > glyfLength)
            {
                throw new InvalidDataException($"glyph offset {i} is out of order or outside the glyf table");
            }

            offsets[i] = (int)offset;
            previous = offset;
        }

        return offsets;
    }

    /// <summary>Whether a glyph's outline reads inside its own bytes, as the rasteriser reads it; composites check their parts.</summary>
    private static bool GlyphIsGood(Bytes glyf, int[] offsets, byte[] states, int glyph, int depth)
    {
        switch (states[glyph])
        {
            case GLYPH_GOOD:
                return true;
            // A glyph still being checked counts as bad, which breaks cycles: if A uses B and B
            // uses A, the inner visit to A fails, so B and then A are marked bad.
            case GLYPH_BAD or GLYPH_CHECKING:
                return false;
        }

        // Must be set before the outline check, which can come back to this glyph through its
        // parts.
        states[glyph] = GLYPH_CHECKING;
        var good = OutlineIsGood(glyf, offsets, states, glyph, depth);
        states[glyph] = good ? GLYPH_GOOD : GLYPH_BAD;
        return good;
    }

    private static bool OutlineIsGood(Bytes glyf, int[] offsets, byte[] states, int glyph, int depth)
    {
        var length = offsets[glyph + 1] - offsets[glyph];
        // An empty glyph, such as a space, has no outline to read.
        if (length == 0)
        {
            return true;
        }

        // The glyph header takes 10 bytes: the contour count and four bounds.
        if (length < 10)
        {
            return false;
        }

        var g = glyf.Slice(offsets[glyph], length, "glyph");
        // The count is signed: 0xFFFF becomes -1, and a negative count marks a composite glyph.
        var contours = (short)g.U16(0);
        if (contours > 0)
        {
            return SimpleOutlineIsGood(g, contours);
        }

        if (contours == 0)
        {
            return true;
        }

        // Applies to composites alone, since simple and empty glyphs have returned by now. The
        // outermost glyph is at depth 0, so a composite at depth 8 is refused while a simple part
        // there still passes.
        if (depth >= MAX_COMPOSITE_DEPTH)
        {
            return false;
        }

        // Part records follow the header. Each round moves forward by at least 6 bytes, so the
        // loop ends within the glyph's length even if the continue flag is always set.
        var at = 10;
        while (true)
        {
            if (at + 4 > length)
            {
                return false;
            }

            var flags = g.U16(at);
            // Read as signed, so an index above 32767 turns negative and is refused below.
            var part = (short)g.U16(at + 2);
            at += 4;

            // Parts placed by matching points are not read by the rasteriser, which then loses its place.
            if ((flags & 2) == 0 || part < 0 || part >= states.Length)
            {
                return false;
            }

            // Skips the placement: two 2-byte values with flag 1, two single bytes without it.
            at += (flags & 1) != 0 ? 4 : 2;
            // Skips the scale: 2 bytes for one factor, 4 for two, 8 for a full matrix. Flags 67 (1
            // + 2 + 64) make the record 4 + 4 + 4 = 12 bytes long.
            at += (flags & 8) != 0 ? 2 : (flags & 64) != 0 ? 4 : (flags & 128) != 0 ? 8 : 0;
            if (at > length || !GlyphIsGood(glyf, offsets, states, part, depth + 1))
            {
                return false;
            }

            // Flag 32 says another part follows; without it the composite is complete.
            if ((flags & 32) == 0)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// Walks the flags and adds up how many coordinate bytes they call for, then tests that total
    /// against the glyph's length without reading the coordinates themselves.
    /// </summary>
    private static bool SimpleOutlineIsGood(Bytes g, int contours)
    {
        var length = g.Length;
        var at = 10 + (2 * contours);
        if (at + 2 > length)
        {
            return false;
        }

        // Starting at -1 lets the first contour end at point 0. End points must strictly rise, so
        // each contour has at least one point.
        var last = -1;
        for (var c = 0; c < contours; c++)
        {
            var end = g.U16(10 + (2 * c));
            if (end <= last)
            {
                return false;
            }

            last = end;
        }

        // End points are zero-based: contours ending at 3 and 7 make 8 points.
        var points = last + 1;
        // Steps over the 2-byte instruction length and the instructions. The result may lie past
        // the glyph, which the tests below catch.
        at += 2 + g.U16(at);
        long coordinates = 0;
        var repeat = 0;
        var flags = 0;
        for (var i = 0; i < points; i++)
        {
            // A flag byte with bit 8 set is followed by a repeat count. A count of 3 makes that
            // flag serve four points: this one and the next three, which read no flag bytes but
            // still add their coordinates.
            if (repeat == 0)
            {
                if (at >= length)
                {
                    return false;
                }

                flags = g.Byte(at++);
                if ((flags & 8) != 0)
                {
                    if (at >= length)
                    {
                        return false;
                    }

                    repeat = g.Byte(at++);
                }
            }
            else
            {
                repeat--;
            }

            // For x, bit 2 means one byte; otherwise bit 16 means no byte and its absence two. The
            // next line does the same for y with bits 4 and 32. Flags 18 (2 + 16) thus take 1 byte
            // for x and 2 for y.
            coordinates += (flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2;
            coordinates += (flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2;
        }

        return at + coordinates <= length;
    }

    /// <summary>Checks the subtable the rasteriser picks (the last Unicode one) so every lookup stays inside the cmap table.</summary>
    private static void CheckCharacterMap(Bytes cmap)
    {
        var count = cmap.U16(2);
        // Called for its bounds check; the slice itself is not needed. Each encoding record takes
        // 8 bytes.
        cmap.Slice(4, 8 * count, "cmap encodings");
        // A long, so that -1 can mean none found while any unsigned 32-bit offset still fits.
        long chosen = -1;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + (8 * i);
            var platform = cmap.U16(record);
            var encoding = cmap.U16(record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                chosen = cmap.U32(record + 4);
            }
        }

        if (chosen < 0)
        {
            throw new InvalidDataException("the font has no Unicode character map");
        }

        // Four bytes cover the format and the field after it. The test also makes the int cast
        // below exact.
        if (chosen + 4 > cmap.Length)
        {
            throw new InvalidDataException("the character map lies outside the cmap table");
        }

        var sub = (int)chosen;
        var format = cmap.U16(sub);
        switch (format)
        {
            case 0:
                // A format 0 map states its own length, and that many bytes must be there.
                Need(cmap, sub, cmap.U16(sub + 2));
                break;
            case 4:
                CheckSegmentMap(cmap, sub);
                break;
            case 6:
                // A 10-byte header and 2 bytes per character: 100 characters need 210 bytes.
                Need(cmap, sub, 10L + (2L * cmap.U16(sub + 8)));
                break;
            case 12 or 13:
                // The header must fit before its group count can be read. Groups take 12 bytes
                // each, so 100 of them need 1216 bytes in all; long arithmetic keeps a huge count
                // from wrapping.
                Need(cmap, sub, 16);
                Need(cmap, sub, 16L + (12L * cmap.U32(sub + 12)));
                break;
            default:
                throw new InvalidDataException($"character map format {format} is not read");
        }
    }

    /// <summary>A format 4 map: the rasteriser's binary search trusts the stored search hints, and each range's glyph array.</summary>
    private static void CheckSegmentMap(Bytes cmap, int sub)
    {
        Need(cmap, sub, 14);
        // The stored value is twice the segment count.
        var segments = cmap.U16(sub + 6) >> 1;
        if (segments == 0)
        {
            throw new InvalidDataException("the character map has no segments");
        }

        // Four arrays of 2 bytes per segment follow the 14-byte header, with 2 bytes of padding
        // after the first. Three segments need 14 + 24 + 2 = 40 bytes. This covers the array reads
        // in the loop at the end.
        Need(cmap, sub, 14L + (8L * segments) + 2);
        long searchRange = cmap.U16(sub + 8) >> 1;
        var entrySelector = cmap.U16(sub + 10);
        long rangeShift = cmap.U16(sub + 12) >> 1;
        long endCount = sub + 14;
        // The position of the last end code, the furthest place the search may touch.
        long last = endCount + (2L * (segments - 1));

        // The search reads at most these places, each no further than the last end code.
        if (endCount + (rangeShift * 2) > last)
        {
            throw new InvalidDataException("the character map's range shift points outside it");
        }

        // The farthest the search can go: it must still land on a segment, the last one at most.
        var search = endCount + (rangeShift * 2) - 2;
        // Assumes every step moves forward, which gives the upper bound. With three segments, a
        // stored range of 4, selector 1 and shift 2, the search starts at the first end code,
        // moves 2 bytes, and 2 + 2 = 4 just reaches the last one. The range is zero after at most
        // 15 halvings, so the cap of 32 drops only steps that add nothing.
        for (var step = 0; step < Math.Min((int)entrySelector, 32); step++)
        {
            searchRange >>= 1;
            search += searchRange * 2;
        }

        if (search + 2 > last)
        {
            throw new InvalidDataException("the character map's search hints point outside it");
        }

        // Start codes follow the end codes and the padding; range offsets come after the start
        // codes and the deltas.
        long startCount = endCount + (2L * segments) + 2;
        long rangeOffsets = endCount + (6L * segments) + 2;
        for (var s = 0; s < segments; s++)
        {
            var rangeOffset = cmap.U16((int)(rangeOffsets + (2 * s)));
            var first = cmap.U16((int)(startCount + (2 * s)));
            var end = cmap.U16((int)(endCount + (2 * s)));
            // A range offset counts from its own position in the table, and zero means the segment
            // has no glyph array. An offset of 4 with codes 65 to 90 reaches 4 + 50 + 2 = 56 bytes
            // past that position. Segments that end before they start are skipped.
            if (rangeOffset != 0 && end >= first && rangeOffsets + (2 * s) + rangeOffset + (2L * (end - first)) + 2 > cmap.Length)
            {
                throw new InvalidDataException($"character map segment {s} points outside it");
            }
        }
    }

    /// <summary>The rasteriser reads the first kern subtable's pairs when it is horizontal.</summary>
    private static bool KernTableIsGood(Bytes? kern)
    {
        if (kern is not { } k)
        {
            // Having no kern table is not damage.
            return true;
        }

        if (k.Length < 12)
        {
            return false;
        }

        // Without a subtable, or with a first one that is not plain horizontal, no pairs need
        // checking. Otherwise the pairs start at byte 18 and take 6 bytes each, so 100 pairs need
        // 618 bytes.
        return k.U16(2) < 1 || k.U16(8) != 1 || 18L + (6L * k.U16(10)) <= k.Length;
    }

    /// <summary>
    /// The rasteriser's pair kerning from GPOS: every pair-adjustment subtable, its coverage, its
    /// pair sets or class tables, read as far as any glyph pair could make it read.
    /// </summary>
    private static bool PositioningIsGood(Bytes? gpos)
    {
        if (gpos is not { } p)
        {
            return true;
        }

        // The exception serves as the verdict: a read outside the table, at whatever level below,
        // ends the walk and returns false, so damaged kerning does not refuse the font.
        try
        {
            if (p.U16(0) != 1 || p.U16(2) != 0)
            {
                return true;
            }

            int lookupList = p.U16(8);
            var lookups = p.U16(lookupList);
            for (var i = 0; i < lookups; i++)
            {
                // Offsets are relative to the structure that holds them: lookups to the lookup
                // list, subtables to their lookup.
                var lookup = lookupList + p.U16(lookupList + 2 + (2 * i));
                var type = p.U16(lookup);
                var subtables = p.U16(lookup + 4);
                // Type 2 is pair adjustment; other lookups are passed over.
                if (type != 2)
                {
                    continue;
                }

                for (var s = 0; s < subtables; s++)
                {
                    CheckPairSubtable(p, lookup + p.U16(lookup + 6 + (2 * s)));
                }
            }

            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static void CheckPairSubtable(Bytes p, int table)
    {
        var format = p.U16(table);
        var maxCoverage = MaxCoverageIndex(p, table + p.U16(table + 2));
        // No glyph is covered, so no pair can lead into the rest of the subtable.
        if (maxCoverage < 0)
        {
            return;
        }

        var valueFormats = (p.U16(table + 4), p.U16(table + 6));
        if (format == 1)
        {
            p.U16(table + 8);
            // Runs over coverage indexes because a covered glyph's index selects its pair-set
            // slot.
            for (var c = 0; c <= maxCoverage; c++)
            {
                var pairs = table + p.U16(table + 10 + (2 * c));
                var count = p.U16(pairs);
                // Formats (4, 0) mean one 2-byte advance for the first glyph and nothing for the
                // second. With the second glyph's id, a pair record takes 4 bytes.
                if (valueFormats == (4, 0))
                {
                    p.Slice(pairs + 2, 4 * count, "GPOS pairs");
                }
            }
        }
        else if (format == 2 && valueFormats == (4, 0))
        {
            var class1 = MaxClass(p, table + p.U16(table + 8));
            var class2 = MaxClass(p, table + p.U16(table + 10));
            var class1Count = p.U16(table + 12);
            var class2Count = p.U16(table + 14);
            // Classes index the value matrix below, so a count of 3 allows classes 0 to 2.
            if (class1 >= class1Count || class2 >= class2Count)
            {
                throw new InvalidDataException("GPOS class out of range");
            }

            // One 2-byte value per class pair: 3 by 4 classes take 24 bytes.
            p.Slice(table + 16, 2 * class1Count * class2Count, "GPOS classes");
        }
    }

    /// <summary>The largest index a coverage table can give; -1 when the format gives none.</summary>
    private static int MaxCoverageIndex(Bytes p, int coverage)
    {
        var format = p.U16(coverage);
        var count = p.U16(coverage + 2);
        if (format == 1)
        {
            p.Slice(coverage + 4, 2 * count, "GPOS coverage");
            // A glyph's index is its place in the list, so five glyphs give 4 and an empty list
            // gives -1.
            return count - 1;
        }

        if (format != 2)
        {
            return -1;
        }

        var max = -1;
        for (var r = 0; r < count; r++)
        {
            var record = coverage + 4 + (6 * r);
            var (first, last, startIndex) = (p.U16(record), p.U16(record + 2), p.U16(record + 4));
            if (last >= first)
            {
                // Indexes run on from startIndex across the range: glyphs 10 to 14 starting at
                // index 3 end at 7. Reversed ranges cover nothing.
                max = Math.Max(max, startIndex + last - first);
            }
        }

        return max;
    }

    /// <summary>The largest class a class table gives any glyph (0 for glyphs it leaves out).</summary>
    private static int MaxClass(Bytes p, int classDef)
    {
        var format = p.U16(classDef);
        // Zero is the floor because a glyph not listed belongs to class 0.
        var max = 0;
        if (format == 1)
        {
            var count = p.U16(classDef + 4);
            for (var i = 0; i < count; i++)
            {
                max = Math.Max(max, p.U16(classDef + 6 + (2 * i)));
            }

            return max;
        }

        if (format != 2)
        {
            throw new InvalidDataException($"GPOS class format {format}");
        }

        var ranges = p.U16(classDef + 2);
        for (var r = 0; r < ranges; r++)
        {
            // Range records take 6 bytes, first glyph, last glyph and class, with the class at
            // byte 4.
            max = Math.Max(max, p.U16(classDef + 4 + (6 * r) + 4));
        }

        return max;
    }

    private static void Need(Bytes table, int start, long length)
    {
        if (start + length > table.Length)
        {
            throw new InvalidDataException($"the {table.Name} table is cut short");
        }
    }

    /// <summary>
    /// Unpacks the tag from its high byte down, so 0x68656164 gives "head". Unprintable bytes
    /// become '?', which keeps error messages readable.
    /// </summary>
    private static string TagName(uint tag) =>
        string.Create(4, tag, static (span, t) =>
        {
            for (var i = 0; i < 4; i++)
            {
                var c = (char)((t >> (24 - (8 * i))) & 0xFF);
                span[i] = c is >= ' ' and <= '~' ? c : '?';
            }
        });

    /// <summary>A window on the font's bytes; every read outside it throws.</summary>
    private readonly struct Bytes(byte[] data, int start, int length, string name)
    {
        public int Length => length;

        public string Name => name;

        public byte Byte(int at)
        {
            Within(at, 1);
            return data[start + at];
        }

        /// <summary>
        /// Big-endian and unsigned; callers that need a signed value cast the result to short.
        /// </summary>
        public int U16(int at)
        {
            Within(at, 2);
            return (data[start + at] << 8) | data[start + at + 1];
        }

        public uint U32(int at)
        {
            Within(at, 4);
            var i = start + at;
            return ((uint)data[i] << 24) | ((uint)data[i + 1] << 16) | ((uint)data[i + 2] << 8) | data[i + 3];
        }

        /// <summary>
        /// The new window shares the same array and lies wholly inside this one, so nested slices
        /// can only narrow what is readable. The name passed in is used in the new window's error
        /// messages.
        /// </summary>
        public Bytes Slice(long at, long size, string what)
        {
            if (at < 0 || size < 0 || at + size > length)
            {
                throw new InvalidDataException($"the {what} lies outside the {name}");
            }

            return new Bytes(data, start + (int)at, (int)size, what);
        }

        private void Within(int at, int size)
        {
            // Widened to long so that a position near the top of the int range cannot wrap and
            // pass.
            if (at < 0 || (long)at + size > length)
            {
                throw new InvalidDataException($"a read past the end of the {name}");
            }
        }
    }

    /// <summary>The directory's tables; the rasteriser takes the first of each tag.</summary>
    private sealed class Tables(Bytes file)
    {
        private readonly Dictionary<string, Bytes> _tables = [];

        /// <summary>
        /// TryAdd keeps the first entry when a tag is repeated.
        /// </summary>
        public void Add(string tag, int offset, int length) => _tables.TryAdd(tag, file.Slice(offset, length, tag));

        public Bytes? Find(string tag) => _tables.TryGetValue(tag, out var table) ? table : null;

        /// <summary>
        /// The minimum length lets callers read fixed offsets, or size arrays, knowing that the
        /// bytes are there.
        /// </summary>
        public Bytes Require(string tag, long minimumLength)
        {
            if (!_tables.TryGetValue(tag, out var table))
            {
                throw new InvalidDataException($"the font has no {tag.Trim()} table");
            }

            if (table.Length < minimumLength)
            {
                throw new InvalidDataException($"the {tag.Trim()} table is cut short");
            }

            return table;
        }
    }
}
