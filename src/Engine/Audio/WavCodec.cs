using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// Reads and writes RIFF/WAVE files of 16-bit PCM, mono or stereo. Chunks other than "fmt "
/// and "data" are skipped. Samples map to floats as s / 32768, so 16-bit data survives a round trip.
/// </summary>
public static class WavCodec
{
    private const int PCM = 1;
    private const int EXTENSIBLE = 0xFFFE;

    /// <summary>How much of a file <see cref="Open"/> reads to find its layout; the chunks before the samples are small.</summary>
    private const int HEAD_BYTES = 64 * 1024;

    /// <summary>Parses a WAV file; anything it cannot read throws <see cref="InvalidDataException"/>. The clip keeps <paramref name="bytes"/>' samples without copying them.</summary>
    public static AudioClip Decode(byte[] bytes, string name)
    {
        var layout = Layout(bytes, bytes.Length) ?? throw new InvalidDataException("no data chunk");
        return new AudioClip(name, bytes, (int)layout.DataOffset, layout.Samples, layout.SampleRate, layout.Channels);
    }

    /// <summary>
    /// Reads a WAV file's layout and gives a clip whose samples stay in the file until they are
    /// needed; what <see cref="Decode"/> refuses throws <see cref="InvalidDataException"/> here too.
    /// </summary>
    public static AudioClip Open(string path, string name)
    {
        byte[] head;
        long length;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
        {
            length = file.Length;
            head = new byte[(int)Math.Min(length, HEAD_BYTES)];
            file.ReadExactly(head);
        }

        // Null when the samples start past the head (long chunks before them): then the file is read whole.
        return Layout(head, length) is { } layout
            ? new AudioClip(name, path, layout.DataOffset, layout.Samples, layout.SampleRate, layout.Channels)
            : Decode(File.ReadAllBytes(path), name);
    }

    private readonly record struct WavLayout(int Channels, int SampleRate, long DataOffset, int Samples);

    /// <summary>
    /// The format and where the samples lie, from the start of a file of <paramref name="fileLength"/>
    /// bytes; null when the data chunk does not start within <paramref name="head"/>.
    /// </summary>
    private static WavLayout? Layout(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < 12 || !Is(head, 0, "RIFF") || !Is(head, 8, "WAVE"))
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        long offset = 12;
        while (offset + 8 <= head.Length)
        {
            var at = (int)offset;
            var size = BinaryPrimitives.ReadUInt32LittleEndian(head[(at + 4)..]);
            var body = offset + 8;
            var available = Math.Min(size, fileLength - body);
            if (Is(head, at, "fmt "))
            {
                var inHead = (int)Math.Min(available, head.Length - body);
                if (inHead < 16)
                {
                    throw new InvalidDataException("format chunk too short");
                }

                var format = head[(int)body..];
                var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
                if (encoding == EXTENSIBLE && inHead >= 26)
                {
                    encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
                }

                if (encoding != PCM)
                {
                    throw new InvalidDataException($"unsupported encoding {encoding} (only PCM)");
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
                if (bits != 16 || channels is < 1 or > 2 || sampleRate < 1)
                {
                    throw new InvalidDataException($"unsupported layout: {bits}-bit, {channels} channels, {sampleRate} Hz");
                }
            }
            else if (Is(head, at, "data"))
            {
                if (channels == 0)
                {
                    throw new InvalidDataException("data chunk before format chunk");
                }

                var frames = (int)Math.Min(available / (2 * channels), int.MaxValue / (2 * channels));
                return new WavLayout(channels, sampleRate, body, frames * channels);
            }

            offset = body + available + (available & 1);
        }

        return offset + 8 <= fileLength ? null : throw new InvalidDataException(channels == 0 ? "no format chunk" : "no data chunk");
    }

    /// <summary>Writes the clip as 16-bit PCM; samples outside [-1, 1] are clipped.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var file = new byte[EncodedLength(clip)];
        Encode(clip, file);
        return file;
    }

    /// <summary>The size of the clip written as a WAV file.</summary>
    public static int EncodedLength(AudioClip clip) => 44 + (clip.SampleCount * 2);

    /// <summary>Writes the clip as a WAV file into <paramref name="span"/>, which holds at least <see cref="EncodedLength"/> bytes.</summary>
    public static void Encode(AudioClip clip, Span<byte> span)
    {
        var dataSize = clip.SampleCount * 2;
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataSize));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], PCM);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);
        if (clip.HoldsPcm16)
        {
            clip.Pcm16.CopyTo(span[44..]);
            return;
        }

        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], ToPcm(samples[i]));
        }
    }

    /// <summary>The 16-bit value a sample is written as.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);

    private static bool Is(ReadOnlySpan<byte> file, int offset, string id) =>
        offset + 4 <= file.Length && file[offset] == id[0] && file[offset + 1] == id[1] && file[offset + 2] == id[2] && file[offset + 3] == id[3];
}
