using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Routes the window library's own messages into the program's log at their own levels, so the
/// log file holds everything the process said. The callback is an unmanaged entry point (no
/// delegate to keep alive, nothing for ahead-of-time compilation to miss); it formats the
/// library's printf-style message with the C library's vsnprintf.
/// </summary>
internal static unsafe partial class RaylibTraceLog
{
    private const int MESSAGE_CAPACITY = 1024;

    /// <summary>Installs the callback and lets informational messages through; call before any other library call.</summary>
    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
        AlsaErrorLog.Install();
    }

    /// <summary>The log level of a library level: trace, debug and info are information.</summary>
    internal static ELogLevel LevelOf(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => ELogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => ELogLevel.Error,
        _ => ELogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may unwind into the native caller.
        try
        {
            var buffer = stackalloc byte[MESSAGE_CAPACITY];
            var written = VsnPrintf(buffer, MESSAGE_CAPACITY, format, args);
            var length = written < 0 ? 0 : Math.Min(written, MESSAGE_CAPACITY - 1);
            var text = Encoding.UTF8.GetString(buffer, length);
            Log.Write(LevelOf(level), "raylib: " + text.TrimEnd());
        }
        catch (Exception)
        {
            // A log line lost is better than a crash inside the window library.
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
