using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>The few POSIX calls the storage needs that .NET does not offer: flushing a folder's entries, an exclusive file lock.</summary>
internal static partial class PosixFiles
{
    private const int O_RDONLY = 0;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int EINTR = 4;

    private static int _failureLogged;

    /// <summary>fsync on the folder itself, so that a rename inside it is on the disk; a failure is logged once and ignored.</summary>
    public static void FlushFolder(string folder)
    {
        var descriptor = Open(folder, O_RDONLY);
        if (descriptor < 0)
        {
            LogOnce(folder, Marshal.GetLastPInvokeError());
            return;
        }

        if (FSync(descriptor) != 0)
        {
            LogOnce(folder, Marshal.GetLastPInvokeError());
        }

        _ = Close(descriptor);
    }

    /// <summary>
    /// Takes an exclusive flock on the open file without waiting: true when taken, false when another
    /// open file holds it. The kernel releases it when the file is closed or its process ends.
    /// </summary>
    /// <exception cref="IOException">The lock could not be asked for at all.</exception>
    public static bool TryLockExclusive(SafeFileHandle file)
    {
        while (true)
        {
            if (FLock(file, LOCK_EX | LOCK_NB) == 0)
            {
                return true;
            }

            var errno = Marshal.GetLastPInvokeError();
            if (errno == EINTR)
            {
                continue;
            }

            // EWOULDBLOCK: 11 on Linux, 35 on the BSDs and macOS.
            if (errno is 11 or 35)
            {
                return false;
            }

            throw new IOException($"the lock file could not be locked (errno {errno})");
        }
    }

    private static void LogOnce(string folder, int errno)
    {
        if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
        {
            Log.Warning($"Storage: the folder {folder} could not be flushed (errno {errno}); renames in it may not survive a power cut");
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FLock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
