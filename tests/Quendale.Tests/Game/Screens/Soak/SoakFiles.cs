namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// One file the game only appends to ("quendale.log") with the older files it rotated into
/// ("quendale.1.log", "quendale.2.log"...), as found in a data folder.
/// </summary>
public sealed record SoakFiles(string Name, long CurrentBytes, int Rotated, int HighestGeneration, long LargestBytes, long TotalBytes)
{
    /// <summary>The size at which the log and the analytics event log move aside.</summary>
    public const long FILE_LIMIT = 1024 * 1024;

    /// <summary>How many older files either keeps.</summary>
    public const int KEPT_FILES = 5;

    /// <summary>Every file within the size and no more older files than are kept.</summary>
    public bool WithinCaps => LargestBytes <= FILE_LIMIT && HighestGeneration <= KEPT_FILES;

    public static SoakFiles Of(string folder, string name)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        var extension = Path.GetExtension(name);
        var current = Size(Path.Combine(folder, name));
        var rotated = new List<(int Generation, long Bytes)>();
        foreach (var path in Directory.EnumerateFiles(folder, $"{stem}.*{extension}"))
        {
            var middle = Path.GetFileName(path)[(stem.Length + 1)..^extension.Length];
            if (int.TryParse(middle, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var generation))
            {
                rotated.Add((generation, Size(path)));
            }
        }

        return new SoakFiles(
            name,
            current,
            rotated.Count,
            rotated.Count == 0 ? 0 : rotated.Max(r => r.Generation),
            Math.Max(current, rotated.Count == 0 ? 0 : rotated.Max(r => r.Bytes)),
            current + rotated.Sum(r => r.Bytes));
    }

    private static long Size(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;
}
