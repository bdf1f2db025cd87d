using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Quendale.Scene;
using Quendale.Tests.Sdk;

namespace Quendale.Tests.Game.Screens;

/// <summary>
/// The whole game scene built headless for each test, on the shipped content, with a seeded
/// random source, an in-memory preference store, the stand-ins reset and the log captured.
/// Tests drive it through <see cref="Ui"/> as a player would: tap, type, step frames, read
/// what is on screen. Everything static is put back afterwards. A caller that needs the files
/// (a file-backed store, the log) gives its own data folder.
/// </summary>
public abstract class SceneTest : IDisposable
{
    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string _savedContentPath = Application.ContentPath;
    private readonly IRandomSource _savedRandom = GameRandom.Source;
    private readonly IPreferenceStore _savedStore = Preferences.Store;

    protected SceneTest(int seed = 1234, IPreferenceStore? store = null, int startFrames = 2, string? dataFolder = null)
    {
        ResetStatics();
        Store = store ?? new MemoryPreferenceStore();
        Preferences.Use(Store);
        Scope = new StandInScope(dataFolder);
        Application.ContentPath = _shippedContent;
        GameRandom.Seed(seed);
        Canvas = GameScene.BuildInStages();
        Ui = new UiDriver(Runtime) { ScreenSize = new Vector2(1080, 1920) };
        Ui.Frames(startFrames);
    }

    protected StandInScope Scope { get; }

    protected Runtime Runtime => Scope.Runtime;

    protected UiDriver Ui { get; }

    protected Canvas Canvas { get; }

    protected IPreferenceStore Store { get; }

    protected LogCapture Logs => Scope.LogLines;

    protected IEnumerable<string> Errors => Logs.Messages(ELogLevel.Error);

    /// <summary>What the ad policy's first-ad gate writes, with the round count it saw, at every interstitial request.</summary>
    protected const string AD_REQUEST = "check first time showinter condition: playcount-";

    /// <summary>The interstitial requests so far.</summary>
    protected IEnumerable<string> AdRequests => Logs.Messages(ELogLevel.Info).Where(m => m.StartsWith(AD_REQUEST, StringComparison.Ordinal));

    /// <summary>Whether <paramref name="o"/> is <paramref name="ancestor"/> or lies below it.</summary>
    protected static bool IsUnder(SceneObject? o, SceneObject ancestor)
    {
        for (; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A screen object under the canvas by its name ("HomeUIPanel").</summary>
    protected SceneObject ScreenObject(string name) => Ui.Find($"Canvas/Screens/{name}");

    /// <summary>Whether the screen's root is showing.</summary>
    protected bool IsShowing(string name) => ScreenObject(name).Children[0].ActiveSelf;

    /// <summary>Taps a control of a screen by its path below the screen's root, then lets the motion finish.</summary>
    protected void Tap(string screen, string path, double settleSeconds = 0.6)
    {
        Ui.Tap($"Canvas/Screens/{screen}/Root/{path}");
        Runtime.Run(settleSeconds, 0.1);
    }

    public void Dispose()
    {
        Scope.Dispose();
        ResetStatics();
        GameRandom.Source = _savedRandom;
        Preferences.Use(_savedStore);
        Application.ContentPath = _savedContentPath;
        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        GameStatics.Reset();
        LocaleSystem.Reset();
    }
}
