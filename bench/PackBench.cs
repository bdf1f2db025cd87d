/*
 * Measures WordModeController.PlayRandomPack on one generated pack. Setup resets the framework's
 * shared state, points the data path at a private temporary folder, steps a runtime while waiting
 * for the Firebase manager, then adds the category, settings and word controllers. The benchmark
 * repeats only the round call, so generating the text and building the objects stay outside the
 * figure. Cleanup deletes the folder.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Game.Script;
using Game.Script.GameData;
using Game.Script.WordMode;
using Modules.MasterControl;
using Sdk.Analytics;

namespace Quendale.Bench;

/// <summary>
/// One Word round set up from a built-in pack of 5,000 entries in nine languages: the pack's
/// table is parsed anew for every round, the entry drawn and split, the imposters dealt among
/// 8 players and the level start reported to a ready analytics stand-in.
/// </summary>
[MemoryDiagnoser]
public class PackBench
{
    private const int ENTRIES = 5_000;

    private WordModeController _word = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        FrameworkState.ResetForTests();
        Log.ToConsole = false;
        _folder = Directory.CreateTempSubdirectory("quendale-pack-bench-").FullName;
        Application.DataPath = _folder;
        Preferences.Use(new MemoryPreferenceStore());
        AnalyticsSdk.Reset();
        LocaleSystem.Reset().SetLocales([new Locale("en", "English")]);
        var runtime = new Runtime(fixedDelta: 0.1);
        // A fixed seed starts the random sequence at the same point in every run of the bench.
        GameRandom.Seed(1);

        var services = new SceneObject("Services");
        new SceneObject("Firebase", services).AddComponent(new FireBaseManager());
        services.AddComponent(new MasterControl());
        // Readiness comes from stepping frames: the wait ends as soon as the manager is ready or
        // after five steps, and setup goes on either way.
        for (var i = 0; i < 5 && FireBaseManager.Instance?.IsReady != true; i++)
        {
            runtime.Step();
        }

        AnalyticsSdk.SetAnalyticsCollectionEnabled(false);
        var pack = CategoryPackCatalog.Make(0, "Big", PackTable.FromText("big.csv", BigTable()));
        new SceneObject("Categories").AddComponent(new CategoryController { _wordPacks = [pack], _questionPacks = [] });
        var settings = (GameSettingController)new SceneObject("Settings").AddComponent(new GameSettingController());
        settings.Players.Clear();
        settings.Players.AddRange(Enumerable.Range(1, 8).Select(n => $"Player {n}"));
        settings.ImposterCount = 2;
        _word = (WordModeController)new SceneObject("Word").AddComponent(new WordModeController());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool PlayRandomPack() => _word.PlayRandomPack();

    /// <summary>
    /// Writes a header, a title row and one row per entry; for i = 12 the row is w12,Word12 (hint
    /// 0),Word12 (hint 1) and so on up to Word12 (hint 8).
    /// </summary>
    private static string BigTable()
    {
        var text = new StringBuilder("key,English (en),Italiano (it),Français (fr),Deutsch (de),Español (es),Afrikaans (af),Bahasa Indonesia (id),Türkçe (tr),Filipino (fil)\n");
        text.Append("title,Big,Grande,Grand,Groß,Grande,Groot,Besar,Büyük,Malaki\n");
        for (var i = 0; i < ENTRIES; i++)
        {
            text.Append("w").Append(i);
            // Nine cells follow the key, one per language in the header, so this bound has to
            // change together with the header and the title row.
            for (var column = 0; column < 9; column++)
            {
                text.Append(",Word").Append(i).Append(" (hint ").Append(column).Append(')');
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
