using BenchmarkDotNet.Attributes;
using Engine.Storage;

namespace Quendale.Bench;

/// <summary>
/// Preference writes with the file store: each one rewrites the whole store through a
/// flushed temporary file and a rename. The store holds a few counters and two record texts
/// of about 600 characters, like the game's. Values alternate so every call really writes.
/// </summary>
[MemoryDiagnoser]
public class PreferencesBench
{
    private const string RECORD_KEY = "GameKeyUtils.PLAYER_CATEGORY_DATA";

    private readonly string[] _records = new string[2];
    private string _folder = "";
    private FilePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quendale-bench-").FullName;
        _store = new FilePreferenceStore(Path.Combine(_folder, FilePreferenceStore.FILE_NAME));
        for (var i = 0; i < _records.Length; i++)
        {
            var names = string.Join(",", Enumerable.Range(1, 20).Select(n => $"\"Joueur {n} é{i}\""));
            _records[i] = $"{{\"listPlayers\":[{names}],\"imposterCount\":{i + 1},\"timeLimit\":2.0,\"mode\":0,\"packs\":\"{new string('x', 210)}\"}}";
        }

        _store.SetString("GameKeyUtils.PLAYER_GAME_SETTINGS_DATA", _records[0]);
        _store.SetInt("OPEN_COUNT", 1);
        _store.SetInt("DataPlayer.SoundFX", 1);
        _store.SetString("DataPlayer.LOCALIATION_COUNTRY_CODE", "en");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SetStringRecord() => _store.SetString(RECORD_KEY, _records[_next++ & 1]);

    [Benchmark]
    public void SetInt() => _store.SetInt("OPEN_COUNT", _next++);
}
