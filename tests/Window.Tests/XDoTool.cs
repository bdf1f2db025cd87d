using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Window.Tests;

/// <summary>Real pointer and keyboard input on the display, through xdotool (arguments as a list, no shell).</summary>
public static class XDoTool
{
    /// <summary>
    /// The top-left corner of the given process's window with the given title, waiting for it to
    /// appear (by process, so a window of an earlier run still closing is never taken).
    /// </summary>
    public static Vector2 FindWindow(string title, int processId, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var (code, output) = Run("search", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture), "--name", title);
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id != null)
            {
                var (_, geometry) = Run("getwindowgeometry", "--shell", id);
                var values = geometry.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(l => l.Split('='))
                    .Where(p => p.Length == 2)
                    .ToDictionary(p => p[0], p => float.Parse(p[1], CultureInfo.InvariantCulture));
                return new Vector2(values["X"], values["Y"]);
            }

            if (watch.Elapsed > timeout)
            {
                throw new TimeoutException($"No window named '{title}' within {timeout}.");
            }

            Thread.Sleep(100);
        }
    }

    /// <summary>Moves to a screen point and clicks, holding the button long enough to span frames.</summary>
    public static void Click(Vector2 point)
    {
        var x = ((int)MathF.Round(point.X)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(point.Y)).ToString(CultureInfo.InvariantCulture);
        Check(Run("mousemove", x, y));
        Thread.Sleep(150);
        Check(Run("mousedown", "1"));
        Thread.Sleep(150);
        Check(Run("mouseup", "1"));
    }

    /// <summary>
    /// Types text. A letter outside the keyboard map is typed alone and slowly: xdotool maps a
    /// spare key to it for a moment, and a quick next key can arrive before the program has
    /// read the new map.
    /// </summary>
    public static void Type(string text)
    {
        var run = new System.Text.StringBuilder();
        foreach (var c in text.EnumerateRunes())
        {
            if (c.IsAscii)
            {
                run.Append(c.ToString());
                continue;
            }

            // By code point, so a letter beyond the first 65536 (an emoji) goes as one key, not two halves.
            Flush(run);
            Check(Run("type", "--delay", "300", c.ToString()));
            Thread.Sleep(300);
        }

        Flush(run);

        static void Flush(System.Text.StringBuilder run)
        {
            if (run.Length > 0)
            {
                Check(Run("type", "--delay", "60", run.ToString()));
                run.Clear();
            }
        }
    }

    public static void Key(string key) => Check(Run("key", key));

    private static void Check((int Code, string Output) result)
    {
        if (result.Code != 0)
        {
            throw new InvalidOperationException($"xdotool failed ({result.Code}): {result.Output}");
        }
    }

    private static (int Code, string Output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
