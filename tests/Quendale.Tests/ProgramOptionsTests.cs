/*
 * Checks the command line parser by turning its outcome into one line of text and comparing that
 * with the expected line. Good arguments give the full set of options, defaults included, and bad
 * ones give the error text. A second test checks that the usage text mentions the long option
 * names.
 */
using Quendale;

namespace Quendale.Tests;

public sealed class ProgramOptionsTests
{
    // The arguments, then what they set, read back as one line (or the error text).
    [Theory]
    [InlineData(new string[0], "540x960 frames= shot= seed= data= headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--data-dir", "/tmp/q" }, "540x960 frames= shot= seed= data=/tmp/q headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--size", "1280x720" }, "1280x720 frames= shot= seed= data= headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--size", "800X600" }, "800x600 frames= shot= seed= data= headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--frames", "120", "--screenshot", "a.png" }, "540x960 frames=120 shot=a.png seed= data= headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--seed", "-7" }, "540x960 frames= shot= seed=-7 data= headless=False demo=False help=False version=False")]
    [InlineData(new[] { "--headless", "--demo" }, "540x960 frames= shot= seed= data= headless=True demo=True help=False version=False")]
    [InlineData(new[] { "--help" }, "540x960 frames= shot= seed= data= headless=False demo=False help=True version=False")]
    [InlineData(new[] { "-h" }, "540x960 frames= shot= seed= data= headless=False demo=False help=True version=False")]
    [InlineData(new[] { "--version" }, "540x960 frames= shot= seed= data= headless=False demo=False help=False version=True")]
    [InlineData(new[] { "--frames", "0" }, "error: --frames needs a positive whole number")]
    [InlineData(new[] { "--frames", "ten" }, "error: --frames needs a positive whole number")]
    [InlineData(new[] { "--frames" }, "error: --frames needs a positive whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "error: --seed needs a whole number")]
    [InlineData(new[] { "--size", "540" }, "error: --size needs WIDTHxHEIGHT, for example 540x960")]
    [InlineData(new[] { "--size", "0x960" }, "error: --size needs WIDTHxHEIGHT, for example 540x960")]
    [InlineData(new[] { "--size", "20000x960" }, "error: --size needs WIDTHxHEIGHT, for example 540x960")]
    [InlineData(new[] { "--size", "540x960x2" }, "error: --size needs WIDTHxHEIGHT, for example 540x960")]
    [InlineData(new[] { "--data-dir" }, "error: --data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", " " }, "error: --data-dir needs a folder")]
    [InlineData(new[] { "--screenshot" }, "error: --screenshot needs a file name")]
    [InlineData(new[] { "--fullscreen" }, "error: Unknown option '--fullscreen'")]
    [InlineData(new[] { "game.save" }, "error: Unknown option 'game.save'")]
    public void Every_option_and_its_bad_values(string[] args, string expected)
    {
        // Parse returns null for bad arguments and explains why in error; otherwise the options
        // hold the result.
        var options = ProgramOptions.Parse(args, out var error);

        // A value that was not given prints as nothing, so "frames=" means unset, while the size
        // falls back to 540x960. For example, "--size 800X600" starts the line with "800x600", and
        // "--frames 0" yields null and so "error: " plus the message.
        var seen = options == null
            ? "error: " + error
            : $"{options.Width}x{options.Height} frames={options.Frames} shot={options.Screenshot} seed={options.Seed} data={options.DataDir} "
              + $"headless={options.Headless} demo={options.Demo} help={options.Help} version={options.Version}";
        // The whole line is compared, so an option that also changes another field fails its case.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // This list is kept by hand: a new option needs an entry here, or its absence from the
        // usage goes unnoticed. The short form -h is not looked for.
        foreach (var option in new[] { "--data-dir", "--size", "--frames", "--screenshot", "--seed", "--headless", "--demo", "--version", "--help" })
        {
            Assert.Contains(option, ProgramOptions.USAGE, StringComparison.Ordinal);
        }
    }
}
