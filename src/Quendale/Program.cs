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
    public static int Main(string[] args)
    {
        var options = ProgramOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ProgramOptions.USAGE);
            return ExitCode.BAD_OPTIONS;
        }

        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.USAGE);
            return ExitCode.OK;
        }

        if (options.Version)
        {
            Console.WriteLine(AppIdentity.TITLE + " " + AppIdentity.Version);
            return ExitCode.OK;
        }

        if (!options.Headless && !WindowHost.HasDisplay(out var noDisplay))
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCode.NO_DISPLAY;
        }

        if (!Directory.Exists(Application.ContentPath))
        {
            Console.Error.WriteLine($"The content folder {Application.ContentPath} is missing: Quendale needs it beside the program.");
            return ExitCode.CONTENT_MISSING;
        }

        Application.DataPath = Path.GetFullPath(options.DataDir ?? Application.DefaultDataPath(AppIdentity.DATA_FOLDER));
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(Application.DataPath);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Quendale cannot use the data folder {Application.DataPath}: {e.Message}");
            return ExitCode.DATA_FOLDER_UNUSABLE;
        }

        if (folderLock == null)
        {
            Console.Error.WriteLine($"Quendale is already running with data folder {Application.DataPath}");
            return ExitCode.ALREADY_RUNNING;
        }

        using (folderLock)
        {
            return Run(options);
        }
    }

    /// <summary>Runs the game in the data folder this process holds; the log file is open while it runs.</summary>
    private static int Run(ProgramOptions options)
    {
        // A JIT start compiles, on spare cores, the methods the last launch needed, while the main
        // thread gets on with the start; the list is kept in the data folder (a native build ignores it).
        System.Runtime.ProfileOptimization.SetProfileRoot(Application.DataPath);
        System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");

        // Only this process writes the folder now: what killed writers left half-made can go.
        AtomicFile.RemoveLeftovers(Application.DataPath);
        Log.OpenFile(Path.Combine(Application.DataPath, "quendale.log"));
        Log.Info($"Data folder {Application.DataPath} locked for this process");
        if (!FontsReadable())
        {
            Console.Error.WriteLine($"No usable font: every font in {Path.Combine(Application.ContentPath, "fonts")} is missing or damaged (details in quendale.log).");
            Log.CloseFile();
            return ExitCode.NO_USABLE_FONT;
        }

        var store = FilePreferenceStore.InDataFolder();
        store.WriteBehind = true;
        Preferences.Use(store);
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
            Preferences.Save();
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

    /// <summary>
    /// The stand-ins' settings, then the scene the program shows: the game, or the control demo
    /// with --demo. In a window this runs on a worker thread while the window opens.
    /// </summary>
    private static void BuildScene(Runtime runtime, ProgramOptions options)
    {
        Sdk.Settings.StandInSettings.Load();
        if (options.Seed is { } seed)
        {
            Engine.Core.GameRandom.Seed(seed);
        }

        runtime.MakeCurrent();

        // Changes of a frame reach the disk together at its end: one write, not one per key.
        runtime.AddStage(EFrameStage.EndOfFrame, "Preferences", () => Preferences.Save());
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
