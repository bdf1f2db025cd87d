using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// Reads pixels straight off the X display (the virtual screen the program draws on), so a test
/// can look at a frame at any moment without the program's help.
/// </summary>
public static class XScreen
{
    private const int Z_PIXMAP = 2;
    private const string X11 = "libX11.so.6";

    /// <summary>The colours (0xRRGGBB) of a block of the screen, row by row.</summary>
    public static uint[,] Grab(int x, int y, int width, int height)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display could not be opened.");
        }

        try
        {
            var image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, ~0UL, Z_PIXMAP);
            if (image == IntPtr.Zero)
            {
                throw new InvalidOperationException($"No image of {width}×{height} at ({x}, {y}) could be read off the screen.");
            }

            try
            {
                var pixels = new uint[height, width];
                for (var row = 0; row < height; row++)
                {
                    for (var column = 0; column < width; column++)
                    {
                        pixels[row, column] = (uint)(XGetPixel(image, column, row) & 0xFFFFFF);
                    }
                }

                return pixels;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11)]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(IntPtr image);
}
