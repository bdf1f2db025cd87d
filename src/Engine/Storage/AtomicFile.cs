using System.Text.RegularExpressions;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// The one way the program replaces a file it keeps: the new bytes go to a temporary file with a
/// name of its own beside the target, are flushed to the disk, and the temporary file is renamed
/// over the target; then the folder's entry is flushed too, so the rename itself survives a power
/// cut. A crash or a kill at any moment leaves the old file or the new one, never part of either,
/// and no two writers ever share a temporary file.
/// </summary>
public static partial class AtomicFile
{
    private const string TEMP_SUFFIX = ".tmp";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; the folder is made when missing.</summary>
    /// <exception cref="IOException">The file could not be written; the old one is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryName(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>
    /// <see cref="Write"/> for callers that carry on when it fails: the failure is logged as an error
    /// naming <paramref name="what"/>, and false says nothing was written.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, string what)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what}: {Path.GetFileName(path)} could not be written ({e.GetType().Name}: {e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Removes the temporary files that writers killed mid-write left in <paramref name="folder"/>
    /// (all of them, or only those of <paramref name="fileName"/>). Only the folder's one writer may
    /// call it, since another writer's temporary file would go too.
    /// </summary>
    public static void RemoveLeftovers(string folder, string? fileName = null)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, (fileName ?? "") + "*" + TEMP_SUFFIX))
            {
                var name = Path.GetFileName(file);
                if (LeftoverName().IsMatch(name) || name == fileName + TEMP_SUFFIX)
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Storage: the temporary files in {folder} could not be listed ({e.Message})");
        }
    }

    /// <summary>A name beside <paramref name="target"/> that no other writer, in this process or another, uses.</summary>
    internal static string TemporaryName(string target) =>
        $"{target}.{Environment.ProcessId}-{Random.Shared.NextInt64():x16}{TEMP_SUFFIX}";

    /// <summary>Makes a rename in <paramref name="folder"/> durable. Windows journals it with the file; elsewhere the folder is fsynced.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        PosixFiles.FlushFolder(folder);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Storage: could not remove the temporary file {path} ({e.Message})");
        }
    }

    [GeneratedRegex(@"\.\d+-[0-9a-f]{16}\.tmp$")]
    private static partial Regex LeftoverName();
}
