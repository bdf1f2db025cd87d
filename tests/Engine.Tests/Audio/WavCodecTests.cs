/*
 * Exercises WavCodec on WAV bytes built in memory and on files opened from disk. Most tests encode
 * a small AudioClip, damage or extend the bytes at fixed offsets, then decode them and compare.
 * Those offsets rely on the layout that Encode writes: 36 bytes of RIFF and format header,
 * followed by the data chunk. Tests of Open go through TempFile, which owns a file on disk until
 * it is disposed.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavCodecTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void SixteenBitClipsSurviveARoundTrip(int channels, int sampleRate)
    {
        // Each value is a whole number of 1/32768 steps, so 16 bits hold it exactly and the
        // comparison needs no tolerance. Six samples make 6 mono frames or 3 stereo frames.
        float[] samples = [-1f, 32767 / 32768f, 0f, 1 / 32768f, -12345 / 32768f, 0.5f];
        var clip = new AudioClip("tone", samples, sampleRate, channels);

        var file = WavCodec.Encode(clip);
        var decoded = WavCodec.Decode(file, "tone");

        Assert.Equal((channels, sampleRate, samples.Length / channels), (decoded.Channels, decoded.SampleRate, decoded.FrameCount));
        Assert.Equal(samples, decoded.Samples.ToArray());
        Assert.Equal(file, WavCodec.Encode(decoded));
    }

    [Fact]
    public void SamplesOutOfRangeAreClippedWhenWritten()
    {
        var file = WavCodec.Encode(new AudioClip("loud", [1.5f, -2f, float.NaN], 8000, 1));

        // The largest 16-bit value is 32767, so 1.5 comes back as 32767/32768 and not as 1. NaN
        // comes back as 0.
        Assert.Equal([32767 / 32768f, -1f, 0f], WavCodec.Decode(file, "loud").Samples.ToArray());
    }

    [Fact]
    public void OtherChunksAreSkippedIncludingTheirPadByte()
    {
        var plain = WavCodec.Encode(new AudioClip("x", [0.25f, -0.25f], 8000, 1));
        // Eight bytes of chunk header, three of content and one pad byte. The size field below
        // says 3, because RIFF leaves the pad out of the count.
        var extra = new byte[8 + 3 + 1];
        Encoding.ASCII.GetBytes("LIST", extra);
        BinaryPrimitives.WriteUInt32LittleEndian(extra.AsSpan(4), 3);
        // Byte 36 is where the data chunk begins, so the extra chunk lands between format and
        // data. The RIFF size in the first bytes still gives the old length, and decoding must
        // cope with that.
        byte[] file = [.. plain[..36], .. extra, .. plain[36..]];

        var decoded = WavCodec.Decode(file, "x");
        Assert.Equal([0.25f, -0.25f], decoded.Samples.ToArray());
        Assert.Equal(plain, WavCodec.Encode(decoded));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not-wave")]
    [InlineData("8-bit")]
    [InlineData("float")]
    [InlineData("no-data")]
    public void FilesItCannotReadAreRefused(string fault)
    {
        var file = WavCodec.Encode(new AudioClip("x", [0.1f, 0.2f], 8000, 1));
        switch (fault)
        {
            case "empty":
                file = [];
                break;
            case "not-wave":
                Encoding.ASCII.GetBytes("AVI ", file.AsSpan(8));
                break;
            case "8-bit":
                // Byte 34 holds the bits per sample.
                file[34] = 8;
                break;
            case "float":
                // Byte 20 holds the format tag, where 3 means floating-point samples.
                file[20] = 3;
                break;
            case "no-data":
                file = file[..36];
                break;
        }

        Assert.Throws<InvalidDataException>(() => WavCodec.Decode(file, "x"));
        using var temp = new TempFile(file);
        Assert.Throws<InvalidDataException>(() => WavCodec.Open(temp.Path, "x"));
    }

    [Theory]
    [InlineData(0)]             // the usual layout
    [InlineData(3)]             // an odd chunk and its pad byte before the samples
    [InlineData(70_000)]        // the samples start past the part read for the layout
    public void AnOpenedFileGivesItsSamplesWhenFirstNeededAndStreamsFromItsPath(int chunkBefore)
    {
        float[] samples = [0.25f, -0.25f, 0.5f, -1f];
        var plain = WavCodec.Encode(new AudioClip("x", samples, 8000, 2));
        // The last term adds a pad byte for odd sizes only: 3 gives 8 + 3 + 1 = 12 bytes, 70,000
        // gives 70,008.
        var extra = new byte[8 + chunkBefore + (chunkBefore & 1)];
        Encoding.ASCII.GetBytes("LIST", extra);
        BinaryPrimitives.WriteUInt32LittleEndian(extra.AsSpan(4), (uint)chunkBefore);
        using var temp = new TempFile(chunkBefore == 0 ? plain : [.. plain[..36], .. extra, .. plain[36..]]);

        var clip = WavCodec.Open(temp.Path, "x");

        Assert.Equal((2, 8000, 2), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(samples, clip.Samples.ToArray());
        Assert.Equal(plain, WavCodec.Encode(clip));
        // With the samples that far into the file, the clip offers no path to stream from, though
        // its samples still read correctly.
        Assert.Equal(chunkBefore < 70_000 ? temp.Path : null, clip.SourcePath);
    }

    [Fact]
    public void AFileGoneSinceItWasOpenedPlaysAsSilence()
    {
        var temp = new TempFile(WavCodec.Encode(new AudioClip("x", [0.5f, -0.5f], 8000, 1)));
        var clip = WavCodec.Open(temp.Path, "x");
        // Deleting the file before Samples is first read makes that read fail. The clip still
        // knows its two frames from opening, so it yields two zeros and logs a warning.
        temp.Dispose();

        using var capture = Engine.Platform.Log.Capture();
        Assert.Equal([0f, 0f], clip.Samples.ToArray());
        Assert.Contains(capture.Entries, e => e.Level == Engine.Platform.ELogLevel.Warning && e.Message.Contains("silence", StringComparison.Ordinal));
    }

    private sealed class TempFile : IDisposable
    {
        public TempFile(byte[] bytes)
        {
            Path = System.IO.Path.GetTempFileName();
            File.WriteAllBytes(Path, bytes);
        }

        public string Path { get; }

        public void Dispose() => File.Delete(Path);
    }
}
