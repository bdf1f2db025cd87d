using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Engine.Storage;
using Engine.Text;

namespace Quendale.Tests.Framework;

/// <summary>
/// A fresh headless runtime, clean framework state, a log capture and private data and content
/// folders for each test; everything static is put back afterwards.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    private readonly string _savedDataPath = Application.DataPath;
    private readonly string _savedContentPath = Application.ContentPath;
    private readonly IRandomSource _savedRandom = GameRandom.Source;
    private readonly IPreferenceStore _savedStore = Preferences.Store;

    protected FrameworkTest()
    {
        FrameworkState.ResetForTests();
        Log.ToConsole = false;
        Preferences.Use(Store);
        Runtime = new Runtime(fixedDelta: 1.0 / 60);
        // The UI font is loaded once per process from the content folder; load it from the real
        // one before this test points the content folder elsewhere.
        _ = FontLibrary.Default;
        Folder = Directory.CreateTempSubdirectory("quendale-framework-").FullName;
        Application.DataPath = Path.Combine(Folder, "data");
        Application.ContentPath = Path.Combine(Folder, "content");
        Directory.CreateDirectory(Application.DataPath);
        Directory.CreateDirectory(Application.ContentPath);
        LocaleSystem.Reset();
        Logs = Log.Capture();
    }

    protected Runtime Runtime { get; }

    /// <summary>The test's preference store.</summary>
    protected SwitchableStore Store { get; } = new();

    protected LogCapture Logs { get; }

    /// <summary>The test's own folder, holding "data" and "content".</summary>
    protected string Folder { get; }

    protected IEnumerable<string> Warnings => Logs.Messages(ELogLevel.Warning);

    protected IEnumerable<string> Errors => Logs.Messages(ELogLevel.Error);

    /// <summary>A test class's own clean-up, run before the shared one.</summary>
    protected virtual void Cleanup()
    {
    }

    protected void WriteContent(string relativePath, string text)
    {
        var file = Path.Combine(Application.ContentPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected void WriteData(string relativePath, string text)
    {
        var file = Path.Combine(Application.DataPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Cleanup();
        Logs.Dispose();
        FrameworkState.ResetForTests();
        GameRandom.Source = _savedRandom;
        Preferences.Use(_savedStore);
        AudioSystem.Reset();
        LocaleSystem.Reset();
        Application.DataPath = _savedDataPath;
        Application.ContentPath = _savedContentPath;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
