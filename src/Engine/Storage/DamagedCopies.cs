using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Keeps the bytes of a damaged file the program could not use whole, under a time-stamped name
/// beside it ("&lt;name&gt;.corrupt-&lt;UTC time&gt;", then "-2", "-3" … within one second), never overwriting
/// an earlier copy; only the last <see cref="KEEP"/> copies of one file are kept.
/// </summary>
public static class DamagedCopies
{
    /// <summary>How many damaged copies of one file are kept.</summary>
    public const int KEEP = 10;

    public const string SUFFIX = ".corrupt-";

    private const string STAMP_FORMAT = "yyyyMMdd'T'HHmmss'Z'";

    /// <summary>Moves the file at <paramref name="path"/> aside; the copy's path.</summary>
    /// <exception cref="IOException">It could not be moved; it is where it was.</exception>
    public static string MoveAside(string path) => Keep(path, target => File.Move(path, target));

    /// <summary>Writes <paramref name="bytes"/> (what was read from <paramref name="path"/>) aside, leaving the file; the copy's path.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    public static string CopyAside(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        return Keep(path, target => AtomicFile.Write(target, copy));
    }

    /// <summary>The kept copies of <paramref name="path"/>, oldest first.</summary>
    public static IReadOnlyList<string> Of(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var prefix = Path.GetFileName(full) + SUFFIX;
        return Directory.GetFiles(folder, prefix + "*")
            .Select(f => (File: f, Order: OrderOf(Path.GetFileName(f)[prefix.Length..])))
            .Where(c => c.Order != null)
            .OrderBy(c => c.Order!.Value.Stamp, StringComparer.Ordinal)
            .ThenBy(c => c.Order!.Value.Number)
            .Select(c => c.File)
            .ToArray();
    }

    private static string Keep(string path, Action<string> put)
    {
        var full = Path.GetFullPath(path);
        var stamp = DateTime.UtcNow.ToString(STAMP_FORMAT, CultureInfo.InvariantCulture);
        // A number above every copy of this second, so a newer copy always sorts after the older ones.
        var prefix = Path.GetFileName(full) + SUFFIX;
        var last = Of(full).Select(c => OrderOf(Path.GetFileName(c)[prefix.Length..])!.Value)
            .Where(o => o.Stamp == stamp).Select(o => o.Number).DefaultIfEmpty(0).Max();
        var target = last == 0 ? full + SUFFIX + stamp : string.Create(CultureInfo.InvariantCulture, $"{full}{SUFFIX}{stamp}-{last + 1}");
        for (var n = last + 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = string.Create(CultureInfo.InvariantCulture, $"{full}{SUFFIX}{stamp}-{n}");
        }

        put(target);
        var copies = Of(full);
        for (var i = 0; i < copies.Count - KEEP; i++)
        {
            try
            {
                File.Delete(copies[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Platform.Log.Warning($"Storage: the old damaged copy {copies[i]} could not be removed ({e.Message})");
            }
        }

        return target;
    }

    /// <summary>The sort key of a copy's suffix ("20250101T120000Z" or "20250101T120000Z-3"); null for another file.</summary>
    private static (string Stamp, int Number)? OrderOf(string suffix)
    {
        var dash = suffix.IndexOf('-', StringComparison.Ordinal);
        var stamp = dash < 0 ? suffix : suffix[..dash];
        if (!DateTime.TryParseExact(stamp, STAMP_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return null;
        }

        if (dash < 0)
        {
            return (stamp, 1);
        }

        return int.TryParse(suffix[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? (stamp, number) : null;
    }
}
