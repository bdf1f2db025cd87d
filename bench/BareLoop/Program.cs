using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BareLoop;

/// <summary>
/// Opens a 540×960 window and draws one line of text a frame: "--frames N" frames at "--fps F"
/// (0 = as fast as it goes). Prints "first frame" once the first frame is shown and, at the end,
/// the mean frame time after a warm-up.
/// </summary>
public static class Program
{
    private const int WARM_UP = 60;

    public static int Main(string[] args)
    {
        var frames = Argument(args, "--frames", 600);
        var fps = Argument(args, "--fps", 0);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(540, 960, "BareLoop");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("no window");
            return 4;
        }

        SetTargetFPS(fps);
        var watch = new Stopwatch();
        for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
        {
            if (frame == WARM_UP)
            {
                watch.Start();
            }

            BeginDrawing();
            ClearBackground(Color.Black);
            DrawText($"Frame {frame}", 40, 40, 40, Color.White);
            EndDrawing();
            if (frame == 0)
            {
                Console.WriteLine("first frame");
            }
        }

        watch.Stop();
        CloseWindow();
        if (frames > WARM_UP)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-ms {watch.Elapsed.TotalMilliseconds / (frames - WARM_UP):0.000}"));
        }

        return 0;
    }

    private static int Argument(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }
}
