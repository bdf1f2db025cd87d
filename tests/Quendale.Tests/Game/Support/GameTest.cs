using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Sdk;

namespace Quendale.Tests.Game;

/// <summary>
/// A clean game for each test: framework state and the services' statics reset, an in-memory
/// preference store, the stand-ins reset, a 0.1 s-per-frame runtime, private data and content
/// folders holding the fixture packs and the shipped remote-configuration key list, and the log
/// captured. Everything static is put back afterwards.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>The locales offered: the nine content languages, one without content of its own, and an upper-case code.</summary>
    public static readonly string[] LOCALES = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil", "pt", "FR"];

    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string _savedContentPath = Application.ContentPath;
    private readonly IRandomSource _savedRandom = GameRandom.Source;
    private readonly IPreferenceStore _savedStore = Preferences.Store;

    protected GameTest()
    {
        ResetStatics();
        Store = new CountingStore();
        Preferences.Use(Store);
        Scope = new StandInScope();
        ContentPath = Path.Combine(Scope.DataPath, "content");
        Application.ContentPath = ContentPath;
        foreach (var (path, text) in FixturePacks.FILES)
        {
            WriteContent(path, text);
        }

        WriteContent("packs/word.json", FixturePacks.PackList(FixturePacks.WORD));
        WriteContent("packs/question.json", FixturePacks.PackList(FixturePacks.QUESTION));
        WriteContent(FirebaseRemoteConfigData.KEY_LIST, File.ReadAllText(Path.Combine(_shippedContent, FirebaseRemoteConfigData.KEY_LIST)));
    }

    protected StandInScope Scope { get; }

    protected Runtime Runtime => Scope.Runtime;

    protected LogCapture Logs => Scope.LogLines;

    protected CountingStore Store { get; }

    protected string ContentPath { get; }

    protected IEnumerable<string> Warnings => Logs.Messages(ELogLevel.Warning);

    protected IEnumerable<string> Errors => Logs.Messages(ELogLevel.Error);

    protected static void UseLanguage(string code) => LocalizationController.Instance!.SetLocalLanguage(code);

    protected void WriteContent(string relativePath, string text)
    {
        var file = Path.Combine(ContentPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected static string Stored(string key) => Preferences.GetString(key, "") ?? "";

    /// <summary>Puts a component on a new root object, as the scene would; its Awake runs now.</summary>
    protected static T Place<T>(T component) where T : Component
    {
        new SceneObject(typeof(T).Name).AddComponent(component);
        return component;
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
        LocaleSystem.Reset().SetLocales(LOCALES.Select(code => new Locale(code, code)));
    }
}
