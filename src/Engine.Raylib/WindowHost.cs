using System.Numerics;
using System.Runtime.ExceptionServices;
using Engine.Audio;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a runtime in a real, resizable window: open the window (and the audio device, when there
/// is one), then every frame read the input, fit the canvas to the window, step the runtime — whose
/// draw stage draws into the window — and wait for the target frame rate; then shut down.
/// Main thread only.
/// </summary>
public sealed class WindowHost
{
    private readonly WindowOptions _options;
    private RaylibAudioBackend? _audio;

    public WindowHost(WindowOptions options) => _options = options;

    /// <summary>Whether an audio device was opened (none is not an error: sounds then play nowhere).</summary>
    public bool HasAudio { get; private set; }

    /// <summary>How long the first frame took to reach the screen, from the process start.</summary>
    public TimeSpan FirstFrameAfter { get; private set; }

    /// <summary>Whether a display can be reached (an X display set in DISPLAY is connected to, and the connection kept until the window is open); false with a one-line reason when not.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x))
        {
            return X11Display.CanConnect(x, out reason);
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        reason = "No display found (DISPLAY and WAYLAND_DISPLAY are not set): run under xvfb-run, or pass --headless.";
        return false;
    }

    /// <summary>
    /// Runs until the window is closed, the game quits or the frame count is reached; returns the
    /// exit code. <paramref name="buildScene"/>, when given, builds the scene on a worker thread
    /// while the window opens (the window library's start-up is mostly waiting on the display and
    /// the GL driver); it must touch neither the window library nor the audio device, and the first
    /// frame waits for it.
    /// </summary>
    public int Run(Runtime runtime, Action? buildScene = null)
    {
        if (!HasDisplay(out var reason))
        {
            Console.Error.WriteLine(reason);
            return ExitCode.NO_DISPLAY;
        }

        ExceptionDispatchInfo? buildFailure = null;
        var builder = buildScene == null ? null : new Thread(() =>
        {
            try
            {
                buildScene();
            }
            catch (Exception e)
            {
                buildFailure = ExceptionDispatchInfo.Capture(e);
            }
        }, 16 * 1024 * 1024) { Name = "Scene build" };
        builder?.Start();

        RaylibTraceLog.Install();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(_options.Width, _options.Height, _options.Title);
        X11Display.Release();
        builder?.Join();
        if (buildFailure != null)
        {
            CloseWindow();
            buildFailure.Throw();
        }

        if (!IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened on this display.");
            return ExitCode.NO_WINDOW;
        }

        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);
        var frameRate = Application.TargetFrameRate;
        SetTargetFPS(frameRate);
        OpenAudio();

        var ui = UiSystem.Of(runtime);
        using var renderer = new RaylibRenderer();
        ui.Renderer = renderer;
        ui.Input.Clipboard = new RaylibClipboard();
        var input = new RaylibInput();
        var frames = 0;
        var paused = false;
        try
        {
            while (!WindowShouldClose() && !runtime.QuitRequested && (_options.Frames is not { } limit || frames < limit))
            {
                ui.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
                if (IsWindowMinimized() != paused)
                {
                    paused = !paused;
                    runtime.SetPaused(paused);
                }

                input.Poll(ui.Input);
                if (_options.Screenshot != null && _options.Frames is { } last && frames == last - 1)
                {
                    renderer.ScreenshotPath = _options.Screenshot;
                }

                // Only on a change: the window library logs every call, so a call a frame fills the log.
                if (Application.TargetFrameRate != frameRate)
                {
                    frameRate = Application.TargetFrameRate;
                    SetTargetFPS(frameRate);
                }

                runtime.Step();
                AudioSystem.Update();
                frames++;
                if (frames == 1)
                {
                    FirstFrameAfter = Application.SinceStart;
                    Log.Info($"Window: first frame drawn {FirstFrameAfter.TotalMilliseconds:0} ms after start");
                }
            }

            if (_options.Screenshot != null && _options.Frames == null)
            {
                // Closed by the player: draw once more to save what was on screen.
                renderer.ScreenshotPath = _options.Screenshot;
                runtime.Step();
            }
        }
        finally
        {
            runtime.Quit();
            renderer.Dispose();
            if (_audio != null)
            {
                AudioSystem.Reset();
                _audio.Dispose();
            }

            CloseWindow();
        }

        Log.Info($"Window closed after {frames} frames");
        return ExitCode.OK;
    }

    private void OpenAudio()
    {
        _audio = RaylibAudioBackend.TryCreate();
        HasAudio = _audio != null;
        if (_audio != null)
        {
            AudioSystem.Backend = _audio;
            Log.Info("Audio device opened");
        }
    }
}
