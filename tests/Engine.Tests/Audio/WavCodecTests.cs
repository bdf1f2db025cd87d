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

        Assert.Equal([32767 / 32768f, -1f, 0f], WavCodec.Decode(file, "loud").Samples.ToArray());
    }

    [Fact]
    public void OtherChunksAreSkippedIncludingTheirPadByte()
    {
        var plain = WavCodec.Encode(new AudioClip("x", [0.25f, -0.25f], 8000, 1));
        var extra = new byte[8 + 3 + 1];
        Encoding.ASCII.GetBytes("LIST", extra);
        BinaryPrimitives.WriteUInt32LittleEndian(extra.AsSpan(4), 3);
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
                file[34] = 8;
                break;
            case "float":
                file[20] = 3;
                break;
            case "no-data":
                file = file[..36];
                break;
        }

        Assert.Throws<InvalidDataException>(() => WavCodec.Decode(file, "x"));
    }
}
