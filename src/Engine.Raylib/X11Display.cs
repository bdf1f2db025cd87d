using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Connects to the X display named by DISPLAY before the window library tries: the library does
/// not survive a display that cannot be reached, and this can say why. The connection stays open
/// until the window is open (<see cref="Release"/>): a display server with no client left resets
/// itself, and one that is resetting refuses the library's own connection.
/// </summary>
internal static partial class X11Display
{
    private const string LIBRARY = "libX11.so.6";

    private static nint _held;

    /// <summary>Whether the display <paramref name="name"/> answers; false with a reason when not. A connection already held answers at once.</summary>
    public static bool CanConnect(string name, out string reason)
    {
        reason = "";
        if (_held != 0)
        {
            return true;
        }

        nint display;
        try
        {
            display = XOpenDisplay(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"The X display {name} cannot be used: the X11 library ({LIBRARY}) could not be loaded.";
            return false;
        }

        if (display == 0)
        {
            reason = $"The X display {name} (DISPLAY) cannot be reached: run under xvfb-run, set DISPLAY to a running display, or pass --headless.";
            return false;
        }

        _held = display;
        return true;
    }

    /// <summary>Closes the checking connection, once the window library holds its own.</summary>
    public static void Release()
    {
        if (_held != 0)
        {
            _ = XCloseDisplay(_held);
            _held = 0;
        }
    }

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(nint display);
}
