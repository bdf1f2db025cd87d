namespace Engine.Platform;

/// <summary>
/// The program's exit codes. Each start-up failure has its own, so that a script or a test can tell
/// them apart; the program's --help and the README list them.
/// </summary>
public static class ExitCode
{
    public const int OK = 0;

    /// <summary>The command line could not be read.</summary>
    public const int BAD_OPTIONS = 2;

    /// <summary>No display is set, or the one set cannot be reached.</summary>
    public const int NO_DISPLAY = 3;

    /// <summary>The display was reached but the window library could not open a window on it.</summary>
    public const int NO_WINDOW = 4;

    /// <summary>The data folder cannot be created or written.</summary>
    public const int DATA_FOLDER_UNUSABLE = 5;

    /// <summary>The content folder beside the program is missing.</summary>
    public const int CONTENT_MISSING = 6;

    /// <summary>Another instance holds the data folder.</summary>
    public const int ALREADY_RUNNING = 7;

    /// <summary>No bundled font can be read, so no text could be drawn.</summary>
    public const int NO_USABLE_FONT = 8;
}
