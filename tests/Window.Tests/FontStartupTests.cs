/*
 * Checks that the program refuses to run when none of its bundled fonts can be used. The test
 * copies its own output folder, cuts every .ttf in the copy short, starts the copied program
 * headless and then inspects exit code, both output streams and the log. Damaging a copy keeps the
 * build output intact for other tests.
 */
using System.Diagnostics;

namespace Window.Tests;

/// <summary>The program started from a copy of itself whose bundled fonts are damaged.</summary>
public sealed class FontStartupTests
{
    [Fact]
    public async Task WithEveryBundledFontDamagedTheProgramSaysSoInOneLineAndExitsWithItsCode()
    {
        var copy = Directory.CreateTempSubdirectory("quendale-fonts-").FullName;
        try
        {
            CopyFolder(AppContext.BaseDirectory, copy);
            foreach (var font in Directory.GetFiles(Path.Combine(copy, "content", "fonts"), "*.ttf"))
            {
                var bytes = File.ReadAllBytes(font);
                // Keeps the first third, so 300 bytes become 100: the font is still found by name
                // but is incomplete.
                File.WriteAllBytes(font, bytes[..(bytes.Length / 3)]);
            }

            var start = new ProcessStartInfo(Path.Combine(copy, OperatingSystem.IsWindows() ? "Quendale.exe" : "Quendale"))
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // The data folder lies inside the copy, so the single delete at the end removes it
            // too.
            foreach (var argument in new[] { "--headless", "--frames", "2", "--data-dir", Path.Combine(copy, "data") })
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            // Both streams are read before the wait; a child that fills an unread pipe would block
            // and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            // After 60 seconds the token cancels the wait, and the exception fails the test.
            await process.WaitForExitAsync(timeout.Token);

            var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(Engine.Platform.ExitCode.NO_USABLE_FONT, process.ExitCode);
            // Empty entries were dropped, so the closing line break doesn't count as a second
            // line.
            Assert.Single(lines);
            Assert.StartsWith("No usable font", lines[0]);
            Assert.DoesNotContain("Scene built", await output);
            // The detail about loading belongs in the log file, while stderr keeps to its one
            // line.
            Assert.Contains("could not be loaded", File.ReadAllText(Path.Combine(copy, "data", "quendale.log")));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first because File.Copy does not create missing ones.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target);
            if (!OperatingSystem.IsWindows())
            {
                // The copied program can only be started on Unix if it has its execute permission.
                File.SetUnixFileMode(target, File.GetUnixFileMode(file));
            }
        }
    }
}
