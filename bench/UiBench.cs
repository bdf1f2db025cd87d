using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib;
using Engine.UI;
using Engine.UI.Controls;
using Quendale.Demo;

namespace Quendale.Bench;

/// <summary>
/// Frame cost and start-up of the demo scene (the 200-row list scrolling every frame), headless
/// (layout and draw list only) and in the window, each against a bare Raylib-cs loop that draws
/// one text a frame, measured in the same run. <c>dotnet run -c Release --project bench -- ui</c>;
/// the window figures need a display (run it under xvfb-run).
/// </summary>
public static class UiBench
{
    private const int WARM_UP = 60;
    private const float SCROLL_STEP = 37;

    /// <summary>Runs the UI bench when the arguments ask for it; false otherwise.</summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0)
        {
            return false;
        }

        switch (args[0])
        {
            case "ui":
                Report();
                return true;
            case "startup":
                StartupBench.Report(args.Skip(1).ToArray());
                return true;
            case "soak":
                Environment.ExitCode = SoakBench.Report(args.Skip(1).ToArray());
                return true;
            case "ui-window-frames":
                WindowFrames(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
                return true;
            default:
                return false;
        }
    }

    private static void Report()
    {
        Log.ToConsole = false;
        var headless = Median(5, () => HeadlessFrameMs(2000));
        Console.WriteLine(Invariant($"headless demo frame (layout + draw list, list scrolling): {headless:0.000} ms"));
        if (!WindowHost.HasDisplay(out var reason))
        {
            Console.WriteLine($"window figures skipped: {reason}");
            return;
        }

        var bare = Median(3, () => ChildFrameMs(BareLoopPath(), "--frames", "660", "--fps", "0"));
        var window = Median(3, () => ChildFrameMs(SelfPath(), SelfArguments("ui-window-frames", "0", "660")));
        var paced = ChildFrameMs(SelfPath(), SelfArguments("ui-window-frames", "60", "420"));
        var bareStart = Median(5, () => StartupMs(BareLoopPath(), "--frames", "1"));
        var demoStart = Median(5, () => StartupMs(QuendalePath(), "--demo", "--frames", "1", "--data-dir", Path.Combine(Path.GetTempPath(), "quendale-bench")));

        Console.WriteLine(Invariant($"bare loop frame, unpaced:                   {bare:0.000} ms"));
        Console.WriteLine(Invariant($"headless demo / bare loop:                  {headless / bare:0.00}x"));
        Console.WriteLine(Invariant($"window demo frame, unpaced:                 {window:0.000} ms ({window / bare:0.00}x the bare loop)"));
        Console.WriteLine(Invariant($"window demo at a 60 fps target:             {1000 / paced:0.0} fps ({paced:0.00} ms a frame)"));
        Console.WriteLine(Invariant($"start-up to first frame, bare loop:         {bareStart:0} ms"));
        Console.WriteLine(Invariant($"start-up to first frame, demo:              {demoStart:0} ms ({demoStart / bareStart:0.00}x the bare loop)"));
    }

    /// <summary>Mean milliseconds of a headless frame of the demo with its list moving every frame.</summary>
    private static double HeadlessFrameMs(int frames)
    {
        var host = new HeadlessHost();
        UiSystem.Of(host.Runtime).ScreenSize = new Vector2(540, 960);
        DemoScene.Build();
        var scroll = Scroller(host.Runtime);
        for (var i = 0; i < WARM_UP; i++)
        {
            scroll();
            host.Runtime.Step();
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            scroll();
            host.Runtime.Step();
        }

        watch.Stop();
        host.Runtime.Quit();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Child process: the demo in the window, list scrolling, at a frame-rate target (0 = unpaced); prints the mean frame time.</summary>
    private static void WindowFrames(int fps, int frames)
    {
        Log.ToConsole = false;
        Application.TargetFrameRate = fps;
        var runtime = new Runtime();
        UiSystem.Of(runtime).ScreenSize = new Vector2(540, 960);
        DemoScene.Build();
        var scroll = Scroller(runtime);
        var watch = new Stopwatch();
        var frame = 0;
        var measured = 0.0;
        runtime.AddStage(EFrameStage.Input, "bench scroll", () =>
        {
            if (frame == WARM_UP)
            {
                watch.Start();
            }
            else if (frame == frames - 1)
            {
                measured = watch.Elapsed.TotalMilliseconds / (frames - 1 - WARM_UP);
            }

            scroll();
            frame++;
        });
        new WindowHost(new WindowOptions(540, 960, "Quendale bench", frames)).Run(runtime);
        Console.WriteLine(Invariant($"frame-ms {measured:0.000}"));
    }

    /// <summary>Moves the demo list by a fixed step each call, turning back at either end.</summary>
    private static Action Scroller(Runtime runtime)
    {
        var view = runtime.Scene.Find(DemoScene.LIST)!.GetComponent<ScrollView>()!;
        var direction = 1f;
        return () =>
        {
            var range = view.ScrollRange.Y;
            var next = view.ContentPosition.Y + direction * SCROLL_STEP;
            if (next > range || next < 0)
            {
                direction = -direction;
                next = Math.Clamp(next, 0, range);
            }

            view.ContentPosition = new Vector2(0, next);
        };
    }

    private static double ChildFrameMs(string program, params string[] arguments)
    {
        var lines = ChildRun.Run(program, arguments, null).Lines;
        var line = lines.LastOrDefault(l => l.StartsWith("frame-ms ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{Path.GetFileName(program)} gave no frame time:\n{string.Join('\n', lines)}");
        return double.Parse(line["frame-ms ".Length..], CultureInfo.InvariantCulture);
    }

    private static double StartupMs(string program, params string[] arguments) => ChildRun.Run(program, arguments, "first frame").MarkerMs;

    private static double Median(int runs, Func<double> measure) => ChildRun.Median(runs, measure);

    private static string SelfPath() => Environment.ProcessPath!;

    /// <summary>Arguments that run this bench again as a child: the assembly first when the host is "dotnet".</summary>
    private static string[] SelfArguments(params string[] arguments) =>
        Path.GetFileNameWithoutExtension(SelfPath()) == "dotnet" ? [typeof(UiBench).Assembly.Location, .. arguments] : arguments;

    private static string QuendalePath() => ChildRun.QuendalePath();

    private static string BareLoopPath() => ChildRun.BareLoopPath();

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
