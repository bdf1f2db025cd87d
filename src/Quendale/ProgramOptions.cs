/*
 * Turns the argument array into one options object, or into null and an error text that Program
 * prints above USAGE. Parse walks the arguments once from left to right and stops at the first one
 * it cannot accept. Options that need a value fetch it through a local function that moves the
 * same index forward. When an option is repeated, the last value stands.
 */
using System.Globalization;

namespace Quendale;

/// <summary>The program's command-line options.</summary>
public sealed class ProgramOptions
{
    /// <summary>
    /// The default size in this text repeats the initial values of Width and Height, so keep them
    /// in step.
    /// </summary>
    public const string USAGE = """
        Usage: Quendale [options]
          --data-dir DIR       keep preferences, logs and state in DIR
          --size WxH           window size in pixels (default 540x960)
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG
          --seed N             seed the random source
          --headless           run with no window
          --demo               show the control demo scene
          --version            print the version and stop
          --help               this text

        Exit codes:
          0  done                      5  data folder cannot be created or written
          2  bad command line          6  content folder missing
          3  no display, or the one    7  already running with this data folder
             set cannot be reached     8  no usable font
          4  the window did not open
        """;

    /// <summary>
    /// Null when not given; Program then uses the default data path.
    /// </summary>
    public string? DataDir { get; private set; }

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>
    /// Null means no count was given: a headless run then uses 120 frames, while the window
    /// receives the null.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public int? Seed { get; private set; }

    public bool Headless { get; private set; }

    public bool Demo { get; private set; }

    public bool Help { get; private set; }

    public bool Version { get; private set; }

    /// <summary>Reads the options; null with an error text when they are malformed.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new ProgramOptions();
        // Stays empty on success; each path that returns null sets it first.
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                // Advances the loop's own index, so the value is not read again as an option: for
                // "--seed 7" at index 0 it returns "7", leaves i at 1, and the loop goes on at 2.
                // The next argument is taken whatever it looks like. At the end of the arguments
                // it gives null, which each caller rejects.
                return i + 1 < args.Count ? args[++i] : null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on, so a malformed option after --help still ends in an error.
                    options.Help = true;
                    break;
                case "--version":
                    options.Version = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                case "--data-dir":
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(options.Screenshot))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames))
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }

                    options.Frames = frames;
                    break;
                case "--seed":
                    // Zero and negative seeds are accepted, unlike the values that go through
                    // TryPositive.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }

                    options.Seed = seed;
                    break;
                case "--size":
                    var size = Value()?.Split('x', 'X');
                    // The length test comes first so that both indexes exist. "800x600" passes;
                    // "800", "800x" and "1x2x3" fail, as does a side above 16384, while 16384
                    // itself is allowed.
                    if (size is not { Length: 2 } || !TryPositive(size[0], out var w) || !TryPositive(size[1], out var h) || w > 16384 || h > 16384)
                    {
                        error = "--size needs WIDTHxHEIGHT, for example 540x960";
                        return null;
                    }

                    options.Width = w;
                    options.Height = h;
                    break;
                default:
                    // Names match by exact case, and a bare word without an option before it ends
                    // up here too.
                    error = $"Unknown option '{arg}'";
                    return null;
            }
        }

        return options;
    }

    /// <summary>
    /// Null, non-numeric text and numbers too large for an int fail the parse, and zero fails the
    /// comparison. The invariant culture keeps the result the same on every machine.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}
