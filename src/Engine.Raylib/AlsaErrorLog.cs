using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Platform;

namespace Engine.Raylib;

/// <summary>
/// Routes the Linux sound library's own complaints (a machine with no sound card has many) into
/// the program's log instead of stderr. The library is the one the window library's audio opens,
/// so the handler set here is the one it uses. The message is logged as the library's format
/// text: its arguments are C varargs, which managed code cannot read.
/// </summary>
internal static unsafe class AlsaErrorLog
{
    private const string LIBRARY = "libasound.so.2";

    /// <summary>Sets the handler when the sound library is there; nothing otherwise.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LIBRARY, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        _ = set(&OnError);
    }

    // The library declares the handler variadic; the fixed arguments arrive as in a plain call and the rest are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var text = Marshal.PtrToStringUTF8((nint)format)?.TrimEnd() ?? "";
            var where = Marshal.PtrToStringUTF8((nint)function) ?? "?";
            Log.Info(error == 0 ? $"alsa: {where}: {text}" : $"alsa: {where}: {text} (error {error})");
        }
        catch (Exception)
        {
            // Nothing may unwind into the native caller.
        }
    }
}
