/*
 * Builds PNG files by hand: the signature, then IHDR, IDAT and IEND chunks, each written by Chunk
 * with its length and checksum. Encode makes a real picture from RGBA bytes, while Claiming takes
 * a one-pixel file apart and swaps in a header with another size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Content;

/// <summary>Writes small RGBA PNG files, so tests can check decoded pixels against known ones.</summary>
public static class TinyPng
{
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row begins with a filter byte; 0 means the row's bytes are stored
            // unfiltered.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }

        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because that is when the last
        // compressed bytes are flushed.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA. The three bytes left at zero
        // select the standard compression and filter methods and no interlacing.
        header[8] = 8;
        header[9] = 6;

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A one-pixel PNG whose header claims another size: enough for a header check, never decodable at that size.</summary>
    public static byte[] Claiming(int width, int height, int trailingBytes = 0)
    {
        var png = new MemoryStream();
        var real = Encode(1, 1, [1, 2, 3, 255]);
        png.Write(real, 0, 8);
        // The header data starts at 8 (signature) + 4 (length) + 4 (type) = 16. After its 13 bytes
        // and a 4-byte checksum, the next chunk starts at 33. Writing the header through Chunk
        // gives the changed size a valid checksum.
        var header = real.AsSpan(16, 13).ToArray();
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        Chunk(png, "IHDR", header);
        png.Write(real, 33, real.Length - 33);
        png.Write(new byte[trailingBytes]);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var buffer = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        png.Write(buffer);
        // The checksum covers the type and the data, but the length written before them counts the
        // data only.
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(buffer, Crc32(body));
        png.Write(buffer);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
