using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved samples in [-1, 1], a sample rate and a channel count.
/// A clip read from a file keeps the file's 16-bit samples as they are (half the size of floats,
/// and what the sound device is handed) and makes floats only when someone reads them.
/// An empty clip (no frames) is what a missing or broken sound file gives.
/// </summary>
public sealed class AudioClip
{
    private readonly byte[]? _pcm;
    private readonly int _pcmOffset;
    private readonly int _sampleCount;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels)
        : this(name, samples.Length, sampleRate, channels)
    {
        _samples = samples;
    }

    /// <summary>A clip over <paramref name="sampleCount"/> little-endian 16-bit samples of <paramref name="pcm"/> from <paramref name="offset"/>, kept without copying.</summary>
    internal AudioClip(string name, byte[] pcm, int offset, int sampleCount, int sampleRate, int channels)
        : this(name, sampleCount, sampleRate, channels)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offset + (sampleCount * 2), pcm.Length);
        _pcm = pcm;
        _pcmOffset = offset;
    }

    private AudioClip(string name, int sampleCount, int sampleRate, int channels)
    {
        var samples = sampleCount;
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples % channels != 0)
        {
            throw new ArgumentException($"{samples} samples do not fill whole frames of {channels} channels.", nameof(sampleCount));
        }

        Name = name;
        _sampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples, frame after frame (made from the 16-bit samples on first read).</summary>
    public ReadOnlySpan<float> Samples => _samples ??= Widen();

    /// <summary>The clip's 16-bit little-endian samples when it holds them as read; empty when it holds floats.</summary>
    internal ReadOnlySpan<byte> Pcm16 => _pcm == null ? default : _pcm.AsSpan(_pcmOffset, _sampleCount * 2);

    internal bool HoldsPcm16 => _pcm != null;

    public int SampleCount => _sampleCount;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => _sampleCount / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public bool IsEmpty => _sampleCount == 0;

    public static AudioClip Empty(string name = "") => new(name, [], 44100, 1);

    private float[] Widen()
    {
        var pcm = Pcm16;
        var samples = new float[_sampleCount];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / 32768f;
        }

        return samples;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
