using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Engine.Testing;
using Quendale.Scene;
using Sdk.Settings;

namespace Window.Tests;

/// <summary>
/// Part of a game played first on the same scene built headless at 540×960, with the same seed
/// and stand-in settings as the window will have, to learn where each control sits at the moment
/// it is tapped: screens laid out by layout groups only place their children while they show.
/// </summary>
public sealed class HeadlessRehearsal
{
    private readonly Dictionary<string, Vector2> _at = [];

    private HeadlessRehearsal(UiDriver ui) => Ui = ui;

    public UiDriver Ui { get; }

    /// <summary>Where the control at <paramref name="path"/> (below the screens) was when last tapped, in window pixels.</summary>
    public Vector2 At(string path) => _at[path];

    /// <summary>Taps a control by its path below the screens, noting where it is, and lets the screens settle.</summary>
    public void Tap(string path)
    {
        var o = Ui.Find("Canvas/Screens/" + path);
        _at[path] = Ui.ScreenCentre(o);
        Ui.Tap(o);
        Settle();
    }

    /// <summary>One second of frames: every slide and fade is over.</summary>
    public void Settle() => Ui.Frames(60);

    /// <summary>
    /// Builds the scene headless with the given seed and data-folder files (stand-in settings),
    /// lets <paramref name="play"/> drive it, and puts the process's game state back afterwards.
    /// </summary>
    public static T Run<T>(int seed, IEnumerable<(string File, string Text)> dataFiles, Func<HeadlessRehearsal, T> play)
    {
        var saved = (Application.ContentPath, Application.DataPath, Preferences.Store, GameRandom.Source);
        var data = Path.Combine(Path.GetTempPath(), $"quendale-rehearsal-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            ResetGameState();
            Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
            Application.DataPath = data;
            foreach (var (file, text) in dataFiles)
            {
                File.WriteAllText(Path.Combine(data, file), text);
            }

            StandInSettings.Load();
            Preferences.Use(new MemoryPreferenceStore());
            GameRandom.Seed(seed);
            var host = new HeadlessHost();
            var rehearsal = new HeadlessRehearsal(new UiDriver(host) { ScreenSize = new Vector2(540, 960) });
            GameScene.Build();
            rehearsal.Settle();
            var result = play(rehearsal);
            host.Runtime.Quit();
            return result;
        }
        finally
        {
            ResetGameState();
            (Application.ContentPath, Application.DataPath, var store, GameRandom.Source) = saved;
            Preferences.Use(store);
            StandInSettings.Current = new StandInSettings();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The game keeps class-level state (the message bus, the managers, the analytics hub), and the
    /// window tests share one process, so a rehearsal starts and ends on a clean slate. The resets
    /// are the ones the game's own tests use.
    /// </summary>
    private static void ResetGameState()
    {
        var game = typeof(GameScene).Assembly;
        foreach (var type in new[] { "FrameworkState", "Modules.MasterControl.MasterControl", "Modules.MasterControl.FireBaseManager" })
        {
            var reset = game.GetType(type, throwOnError: true)!.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
                ?? throw new MissingMethodException(type, "ResetForTests");
            reset.Invoke(null, null);
        }

        LocaleSystem.Reset();
        Sdk.Analytics.AnalyticsSdk.Reset();
        Sdk.RemoteConfig.RemoteConfigSdk.Reset();
        Sdk.StandIns.StandInState.ResetAll();
    }
}
