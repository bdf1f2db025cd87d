using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// A sound: interleaved samples in [-1, 1], a sample rate and a channel count. A clip opened
/// from a WAV file knows where its 16-bit samples lie in the file and reads them only when they
/// are first needed, as they are (half the size of floats, and what the sound device is handed);
/// a long clip can be streamed from the file without ever being read into memory. Floats are
/// made only when someone reads them. An empty clip (no frames) is what a missing or broken
/// sound file gives.
/// </summary>
public sealed class AudioClip
{
    private readonly string? _path;
    private readonly long _fileOffset;
    private readonly int _sampleCount;
    private byte[]? _pcm;
    private int _pcmOffset;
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

    /// <summary>A clip over <paramref name="sampleCount"/> little-endian 16-bit samples of the file at <paramref name="path"/> from <paramref name="offset"/>, read when first needed.</summary>
    internal AudioClip(string name, string path, long offset, int sampleCount, int sampleRate, int channels)
        : this(name, sampleCount, sampleRate, channels)
    {
        _path = path;
        _fileOffset = offset;
    }

    private AudioClip(string name, int sampleCount, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (sampleCount % channels != 0)
        {
            throw new ArgumentException($"{sampleCount} samples do not fill whole frames of {channels} channels.", nameof(sampleCount));
        }

        Name = name;
        _sampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples, frame after frame (made from the 16-bit samples on first read).</summary>
    public ReadOnlySpan<float> Samples => _samples ??= Widen();

    /// <summary>The clip's 16-bit little-endian samples when it holds them as read (from its file on first use); empty when it holds floats.</summary>
    internal ReadOnlySpan<byte> Pcm16
    {
        get
        {
            if (_pcm == null && _path != null)
            {
                _pcm = ReadFromFile();
                _pcmOffset = 0;
            }

            return _pcm == null ? default : _pcm.AsSpan(_pcmOffset, _sampleCount * 2);
        }
    }

    internal bool HoldsPcm16 => _pcm != null || _path != null;

    /// <summary>The WAV file whose samples this clip is, unchanged; a player may stream the clip from there.</summary>
    public string? SourcePath => _path;

    public int SampleCount => _sampleCount;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => _sampleCount / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public bool IsEmpty => _sampleCount == 0;

    public static AudioClip Empty(string name = "") => new(name, [], 44100, 1);

    // A file that changed or went away since it was opened plays as silence rather than failing.
    private byte[] ReadFromFile()
    {
        var pcm = new byte[_sampleCount * 2];
        try
        {
            using var file = new FileStream(_path!, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            file.Position = _fileOffset;
            file.ReadExactly(pcm);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Array.Clear(pcm);
            Platform.Log.Warning($"Sound '{Name}': its samples could not be read again from {_path} ({e.GetType().Name}); it plays as silence");
        }

        return pcm;
    }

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
