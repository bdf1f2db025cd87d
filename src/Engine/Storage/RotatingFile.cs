using System.Text;

namespace Engine.Storage;

/// <summary>
/// A file the program only appends to (the log, the analytics event log), kept within a size: when
/// a write would take it past <see cref="Limit"/> bytes, it becomes "&lt;name&gt;.1&lt;ext&gt;", the older
/// ones move up by one, the oldest past <see cref="Keep"/> is deleted, and a new file begins.
/// Text is UTF-8 without a byte-order mark. Thread-safe.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    /// <summary>The size at which a file is rotated: 1 MiB.</summary>
    public const long DEFAULT_LIMIT = 1024 * 1024;

    /// <summary>How many rotated files are kept.</summary>
    public const int DEFAULT_KEEP = 5;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private FileStream? _stream;

    public RotatingFile(string path, long limit = DEFAULT_LIMIT, int keep = DEFAULT_KEEP)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keep);
        Path = System.IO.Path.GetFullPath(path);
        Limit = limit;
        Keep = keep;
    }

    public string Path { get; }

    public long Limit { get; }

    public int Keep { get; }

    /// <summary>The name of the <paramref name="generation"/>-th older file ("quendale.log" → "quendale.1.log").</summary>
    public string RotatedPath(int generation)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var name = System.IO.Path.GetFileNameWithoutExtension(Path);
        var extension = System.IO.Path.GetExtension(Path);
        return System.IO.Path.Combine(folder, $"{name}.{generation}{extension}");
    }

    /// <summary>Appends <paramref name="text"/>, rotating first when it would not fit.</summary>
    /// <exception cref="IOException">The file could not be opened, rotated or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public void Append(string text)
    {
        var bytes = _utf8.GetBytes(text);
        lock (_gate)
        {
            var stream = _stream ??= Open();
            if (stream.Length > 0 && stream.Length + bytes.Length > Limit)
            {
                stream.Dispose();
                _stream = null;
                Rotate();
                stream = _stream = Open();
            }

            stream.Write(bytes);
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Rotate()
    {
        if (Keep == 0)
        {
            File.Delete(Path);
            return;
        }

        File.Delete(RotatedPath(Keep));
        for (var generation = Keep - 1; generation >= 1; generation--)
        {
            if (File.Exists(RotatedPath(generation)))
            {
                File.Move(RotatedPath(generation), RotatedPath(generation + 1));
            }
        }

        File.Move(Path, RotatedPath(1));
    }
}
