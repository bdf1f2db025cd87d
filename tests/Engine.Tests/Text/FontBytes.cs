using System.Buffers.Binary;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>The bundled fonts' bytes, and small edits of their tables for damaged-font cases.</summary>
public static class FontBytes
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(Folder, file));

    public static byte[] Regular() => Read(FontLibrary.REGULAR_FILE);

    /// <summary>The directory entry of a table: where its offset field sits, and the table's offset and length.</summary>
    public static (int Entry, int Offset, int Length) Table(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
            {
                return (entry, (int)U32(font, entry + 8), (int)U32(font, entry + 12));
            }
        }

        throw new KeyNotFoundException(tag);
    }

    public static ushort U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    public static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));

    public static void SetU16(byte[] font, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), (ushort)value);

    public static void SetU32(byte[] font, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);

    /// <summary>Where a glyph's outline starts in the file, and its length.</summary>
    public static (int At, int Length) Glyph(byte[] font, int glyph)
    {
        var longOffsets = U16(font, Table(font, "head").Offset + 50) == 1;
        var loca = Table(font, "loca").Offset;
        var glyf = Table(font, "glyf").Offset;
        var (from, to) = longOffsets
            ? ((int)U32(font, loca + (4 * glyph)), (int)U32(font, loca + (4 * glyph) + 4))
            : (2 * U16(font, loca + (2 * glyph)), 2 * U16(font, loca + (2 * glyph) + 2));
        return (glyf + from, to - from);
    }

    /// <summary>The Unicode character map the rasteriser reads (format 4, platform 3 encoding 1).</summary>
    public static int SegmentMap(byte[] font)
    {
        var cmap = Table(font, "cmap").Offset;
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var sub = cmap + (int)U32(font, record + 4);
            if (U16(font, record) == 3 && U16(font, record + 2) == 1 && U16(font, sub) == 4)
            {
                return sub;
            }
        }

        throw new KeyNotFoundException("format 4 cmap");
    }
}
