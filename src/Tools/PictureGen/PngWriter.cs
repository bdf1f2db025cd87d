/*
 * Turns a canvas into the bytes of a PNG and saves them. Write creates the target folder and hands
 * the canvas to Encode, which lays out the rows, compresses them and emits the signature and three
 * chunks in the order PNG demands: IHDR, IDAT, IEND. WriteChunk frames the data with a length and
 * a checksum, the latter from a lookup table built once when the class is initialised.
 */
using System.IO.Compression;
using System.Text;

namespace PictureGen;

/// <summary>Writes 8-bit RGBA PNG files (one IDAT chunk, zlib-compressed, no per-row filtering).</summary>
public static class PngWriter
{
    private static readonly byte[] _signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] _crcTable = BuildCrcTable();

    public static void Write(string path, Canvas canvas)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        File.WriteAllBytes(path, Encode(canvas));
    }

    public static byte[] Encode(Canvas canvas)
    {
        var rgba = canvas.ToRgba8();
        int stride = canvas.Width * 4;
        // Each row takes one filter byte plus its pixels: a 256 by 256 canvas has a stride of
        // 1024, so 256 rows of 1025 bytes give 262,400.
        var raw = new byte[(stride + 1) * canvas.Height];
        for (int y = 0; y < canvas.Height; y++)
        {
            // Filter type 0 means the row's bytes are stored as they are.
            raw[y * (stride + 1)] = 0;
            Buffer.BlockCopy(rgba, y * stride, raw, (y * (stride + 1)) + 1, stride);
        }

        byte[] compressed;
        using (var ms = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, because disposal writes the last
            // block and the zlib checksum; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                z.Write(raw);
            }
            compressed = ms.ToArray();
        }

        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)canvas.Width);
        WriteBigEndian(header, 4, (uint)canvas.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced

        using var png = new MemoryStream();
        png.Write(_signature);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed);
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Passing the first result into the
        // second call continues one running CRC; the all-ones start and final inversion belong to
        // PNG's CRC-32.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
        {
            crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Works from the lowest bit up, hence the right shift and the bit-reversed
                // polynomial; Crc must shift the same way.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
