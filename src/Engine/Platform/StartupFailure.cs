namespace Engine.Platform;

/// <summary>
/// A reason the program cannot start at all (no usable font, a missing folder). Code anywhere in
/// the start throws it; the program's entry point prints <see cref="Exception.Message"/> as one line
/// on stderr, with no stack trace, and exits with <see cref="ExitCode"/>.
/// </summary>
public sealed class StartupFailure : Exception
{
    public StartupFailure(int exitCode, string message, Exception? inner = null)
        : base(message, inner)
    {
        ExitCode = exitCode;
    }

    /// <summary>One of the codes of <see cref="Platform.ExitCode"/>.</summary>
    public int ExitCode { get; }
}
