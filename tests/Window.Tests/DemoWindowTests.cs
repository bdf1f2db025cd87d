/*
 * Runs the built program with its demo scene in a real window and judges it from outside, by exit
 * code, printed lines and the saved PNG. Positions come from Layout, which builds the same scene
 * headless at the window's size, so pixel lookups and XDoTool clicks aim at the right spot.
 * GameProcess supplies the child, its output and the cleanup.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Testing;
using Quendale.Demo;
using StbImageSharp;

namespace Window.Tests;

/// <summary>The real program in a real window: it starts, draws the demo, saves a screenshot, and answers a click and typing.</summary>
public sealed class DemoWindowTests
{
    /// <summary>
    /// Applies to each wait separately, not to a whole test.
    /// </summary>
    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(30);

    [WindowFact]
    public void TheDemoStartsDrawsAndSavesAScreenshotThatIsNotBlank()
    {
        var file = Path.Combine(Path.GetTempPath(), $"quendale-demo-{Guid.NewGuid():N}.png");
        using var game = new GameProcess("--demo", "--frames", "20", "--screenshot", file);

        Assert.Equal(0, game.WaitForExit(_wait));
        Assert.Contains(game.Lines, l => l.Contains("first frame drawn", StringComparison.Ordinal));
        using (var stream = File.OpenRead(file))
        {
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<uint>();
            // Steps 28 bytes, which is every seventh RGBA pixel; a multiple of 4 keeps each read
            // on a pixel boundary.
            for (var i = 0; i < image.Data.Length; i += 4 * 7)
            {
                colours.Add(BitConverter.ToUInt32(image.Data, i));
            }

            Assert.True(colours.Count > 50, $"only {colours.Count} colours: the frame looks blank");
            var button = Layout(DemoScene.BUTTON);
            // Four bytes per pixel, row by row, sampled 150 pixels right of the button's centre. A
            // centre of (270, 100) would give (100 * 540 + 270 + 150) * 4 = 217680.
            var at = ((int)button.Y * image.Width + (int)button.X + 150) * 4;
            Assert.Equal((0xFF, 0xB3, 0x47), (image.Data[at], image.Data[at + 1], image.Data[at + 2]));
        }

        File.Delete(file);
    }

    [WindowFact]
    public void ARealClickOnTheButtonIsCountedAndTypingReachesTheField()
    {
        // The frame count only caps the run; disposing the process ends it earlier.
        using var game = new GameProcess("--demo", "--frames", "3600");
        game.WaitForLine("first frame drawn", _wait);
        var window = XDoTool.FindWindow("Quendale", game.ProcessId, _wait);

        XDoTool.Click(window + Layout(DemoScene.BUTTON));
        // Each wait names a different count, so the line of the first click can't satisfy the
        // second wait.
        game.WaitForLine("Demo: button clicked 1 times", _wait);
        XDoTool.Click(window + Layout(DemoScene.BUTTON));
        game.WaitForLine("Demo: button clicked 2 times", _wait);

        XDoTool.Click(window + Layout(DemoScene.FIELD));
        XDoTool.Type("Hello Zoë");
        game.WaitForLine("Demo: field text 'Hello Zoë'", _wait);
        XDoTool.Key("Return");
        game.WaitForLine("Demo: field done 'Hello Zoë'", _wait);
    }

    /// <summary>Where an object of the demo sits in a 540×960 window, from the same layout run headless.</summary>
    private static Vector2 Layout(string path)
    {
        // Runs in the test process, not in the child. The centre is relative to the window, so
        // callers add the window's position before clicking.
        var host = new HeadlessHost();
        var ui = new UiDriver(host) { ScreenSize = new Vector2(540, 960) };
        DemoScene.Build();
        ui.Frames(1);
        return ui.ScreenCentre(ui.Find(path));
    }
}
