namespace Engine.Storage;

/// <summary>
/// Makes one process the only writer of a data folder: an exclusive OS lock on a file in the
/// folder, held for the life of the process. The kernel drops the lock when its holder ends in
/// any way, a kill included, so a crashed run never locks the folder for the next one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FILE_NAME = "quendale.lock";

    // A lock held elsewhere, as .NET reports it: the errno EWOULDBLOCK (Linux, then the BSDs and
    // macOS), or the Windows sharing errors.
    private static readonly int[] _heldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    public string Folder { get; }

    /// <summary>
    /// Takes the folder's lock, making the folder when it is missing. Null when another process
    /// holds it. The folder is also checked for writing, so that a folder the game cannot use is
    /// found now and not at its first save.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made or written; the message says why.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        var full = Path.GetFullPath(folder);
        FileStream file;
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"the folder cannot be created ({e.Message})", e);
        }

        try
        {
            // A file opened without sharing: on Windows a sharing lock, elsewhere .NET takes an exclusive
            // flock. The flock is taken again explicitly, since .NET can be told to skip its own.
            file = new FileStream(Path.Combine(full, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!OperatingSystem.IsWindows() && !PosixFiles.TryLockExclusive(file.SafeFileHandle))
            {
                file.Dispose();
                return null;
            }
        }
        catch (IOException e) when (_heldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the folder is not writable ({e.Message})", e);
        }

        try
        {
            // A new file of a name of its own, gone when closed: the folder takes new files.
            using (new FileStream(AtomicFile.TemporaryName(Path.Combine(full, FILE_NAME)), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            throw new IOException($"the folder is not writable ({e.Message})", e);
        }

        return new DataFolderLock(full, file);
    }

    /// <summary>Releases the lock (the process's end does the same).</summary>
    public void Dispose() => _file.Dispose();
}
