/*
 * Starts the built program as a child process in conditions where it must refuse to run, and
 * checks its exit code and its stderr. The theory turns a failure name into a program path, an
 * environment, a data folder and the expected code and line, then hands them to Run, which
 * collects both output streams. The second-instance test keeps a GameProcess alive while Run
 * starts another on the same data folder. Scratch folders go under _root, created anew for each
 * test case because xUnit builds an instance per case, and Dispose deletes them.
 */
using System.Diagnostics;
using Engine.Platform;

namespace Window.Tests;

/// <summary>
/// The program started where it cannot run: each time one plain line on stderr, its own exit
/// code, and no stack trace or signal.
/// </summary>
public sealed class StartupFailureTests : IDisposable
{
    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(60);

    private readonly string _root = Directory.CreateTempSubdirectory("quendale-startup-").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // Gives the owner full access again, since ReadOnlyFolder takes the write bit away and
            // the delete below must not be stopped by it.
            foreach (var folder in Directory.GetDirectories(_root, "*", SearchOption.AllDirectories))
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        // A recursive delete removes a symbolic link itself, not its target, so the runtimes
        // folder that CopyWithoutContent links to keeps its files.
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Each name picks a case in the switch below, and one without a case falls to the missing
    /// content default. The word "display" in a name also decides whether the run is headless.
    /// </summary>
    public static TheoryData<string> Failures => ["no display", "unreachable display", "data folder not creatable", "data folder not writable", "content folder missing"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AStartThatCannotRunSaysWhyInOneLineAndExitsWithItsCode(string failure)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Quendale");
        var dataDir = Path.Combine(_root, "data");
        var environment = new Dictionary<string, string?>();
        int code;
        string line;
        switch (failure)
        {
            case "no display":
                // A null value removes the variable from the child's environment, which otherwise
                // starts as a copy of this process's.
                environment["DISPLAY"] = null;
                environment["WAYLAND_DISPLAY"] = null;
                (code, line) = (ExitCode.NO_DISPLAY, "No display found (DISPLAY and WAYLAND_DISPLAY are not set): run under xvfb-run, or pass --headless.");
                break;
            case "unreachable display":
                // Takes the first number from 4000 to 4099 with no X socket file, so :4000 unless
                // /tmp/.X11-unix/X4000 exists.
                var display = Enumerable.Range(4000, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
                environment["DISPLAY"] = $":{display}";
                (code, line) = (ExitCode.NO_DISPLAY, $"The X display :{display} (DISPLAY) cannot be reached: run under xvfb-run, set DISPLAY to a running display, or pass --headless.");
                break;
            case "data folder not creatable":
                File.WriteAllText(Path.Combine(_root, "a-file"), "");
                // The parent is a regular file, so creating this folder fails whatever the user's
                // rights.
                dataDir = Path.Combine(_root, "a-file", "quendale");
                (code, line) = (ExitCode.DATA_FOLDER_UNUSABLE, $"Quendale cannot use the data folder {dataDir}: the folder cannot be created (");
                break;
            case "data folder not writable":
                dataDir = ReadOnlyFolder();
                (code, line) = (ExitCode.DATA_FOLDER_UNUSABLE, $"Quendale cannot use the data folder {dataDir}: the folder is not writable (");
                break;
            default:
                program = CopyWithoutContent();
                (code, line) = (ExitCode.CONTENT_MISSING, $"The content folder {Path.Combine(Path.GetDirectoryName(program)!, "content")} is missing: Quendale needs it beside the program.");
                break;
        }

        // The other failures run headless, so a machine without a display still reaches the
        // failure under test.
        var headless = failure.Contains("display", StringComparison.Ordinal) ? [] : new[] { "--headless" };
        var run = Run(program, environment, [.. headless, "--frames", "1", "--data-dir", dataDir]);

        Assert.Equal(code, run.ExitCode);
        // Fails on zero lines or several, and otherwise returns the one line. Only its start is
        // compared, as the data folder messages go on with a reason after the bracket.
        var said = Assert.Single(run.Errors);
        Assert.StartsWith(line, said, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Output.Concat(run.Errors), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondInstanceOnTheSameDataFolderIsRefusedWhileTheFirstRuns()
    {
        using var first = new GameProcess("--headless", "--frames", "1000000");
        // The second start must wait for this line, or it could take the lock first.
        first.WaitForLine("locked for this process", _wait);
        var dataDir = Path.GetFullPath(first.DataDir);

        var second = Run(Path.Combine(AppContext.BaseDirectory, "Quendale"), [], ["--headless", "--frames", "1", "--data-dir", dataDir]);

        Assert.Equal(ExitCode.ALREADY_RUNNING, second.ExitCode);
        Assert.Equal([$"Quendale is already running with data folder {dataDir}"], second.Errors);
        // A second lock line would mean the refused instance had locked the folder too.
        Assert.Single(File.ReadAllLines(Path.Combine(dataDir, "quendale.log")), l => l.Contains("locked for this process", StringComparison.Ordinal));
    }

    /// <summary>A folder that exists and cannot be written, even by root (who ignores permission bits).</summary>
    private string ReadOnlyFolder()
    {
        if (Environment.UserName != "root" && !OperatingSystem.IsWindows())
        {
            var folder = Directory.CreateDirectory(Path.Combine(_root, "read-only")).FullName;
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return folder;
        }

        Assert.True(Directory.Exists("/sys/kernel"), "no sysfs to stand for a folder that root cannot write");
        return "/sys/kernel";
    }

    /// <summary>The program's files in a folder of their own, with no content folder beside them.</summary>
    private string CopyWithoutContent()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "program")).FullName;
        // Lists top-level files only, which leaves the content folder behind.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        return Path.Combine(folder, "Quendale");
    }

    private static (int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors) Run(string program, Dictionary<string, string?> environment, string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the program runs, so a full pipe cannot block it before it
        // exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(_wait), "the program did not end");
        process.WaitForExit();
        static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, Lines(output.Result), Lines(errors.Result));
    }
}
