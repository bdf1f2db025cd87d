using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib;
using Engine.Storage;
using Engine.UI;
using Quendale.Demo;
using Quendale.Scene;

namespace Quendale;

/// <summary>Command line, data folder, host choice and main loop.</summary>
public static class Program
{
    /// <summary>The exit code when no bundled font can be read, so no text could be drawn.</summary>
    public const int EXIT_NO_FONT = 8;

    public static int Main(string[] args)
    {
        AppIdentity.Apply();
        var options = ProgramOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ProgramOptions.USAGE);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.USAGE);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine(AppIdentity.TITLE + " " + Application.Version);
            return 0;
        }

        if (!options.Headless && !WindowHost.HasDisplay(out var noDisplay))
        {
            Console.Error.WriteLine(noDisplay);
            return 3;
        }

        Application.DataPath = options.DataDir ?? Application.DefaultDataPath(AppIdentity.DATA_FOLDER);
        Directory.CreateDirectory(Application.DataPath);
        Log.OpenFile(Path.Combine(Application.DataPath, "quendale.log"));
        if (!FontsReadable())
        {
            Console.Error.WriteLine($"No usable font: every font in {Path.Combine(Application.ContentPath, "fonts")} is missing or damaged (details in quendale.log).");
            Log.CloseFile();
            return EXIT_NO_FONT;
        }

        Preferences.Use(FilePreferenceStore.InDataFolder());
        Sdk.Settings.StandInSettings.Load();
        if (options.Seed is { } seed)
        {
            Engine.Core.GameRandom.Seed(seed);
        }

        try
        {
            if (options.Headless)
            {
                var host = new HeadlessHost();
                var built = System.Diagnostics.Stopwatch.StartNew();
                BuildScene(host.Runtime, options);
                Log.Info($"Scene built in {built.ElapsedMilliseconds} ms");
                if (options.Screenshot != null)
                {
                    Log.Warning("--screenshot needs a window; nothing is saved with --headless");
                }

                return host.Run(options.Frames ?? 120);
            }

            var runtime = new Runtime();
            var window = new WindowHost(new WindowOptions(options.Width, options.Height, AppIdentity.TITLE, options.Frames, options.Screenshot));
            return window.Run(runtime, () =>
            {
                var build = System.Diagnostics.Stopwatch.StartNew();
                BuildScene(runtime, options);
                Log.Info($"Scene built in {build.ElapsedMilliseconds} ms, while the window opened");
            });
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>Loads the UI fonts; what is wrong with a damaged one goes to the log file only, the console gets one line.</summary>
    private static bool FontsReadable()
    {
        var console = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            return Engine.Text.FontLibrary.Default.IsUsable;
        }
        finally
        {
            Log.ToConsole = console;
        }
    }

    /// <summary>The scene the program shows: the game, or the control demo with --demo.</summary>
    private static void BuildScene(Runtime runtime, ProgramOptions options)
    {
        runtime.MakeCurrent();
        UiSystem.Of(runtime).ScreenSize = new Vector2(options.Width, options.Height);
        if (options.Demo)
        {
            DemoScene.Build();
        }
        else
        {
            GameScene.BuildInStages();
        }
    }
}
