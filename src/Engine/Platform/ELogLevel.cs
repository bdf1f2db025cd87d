/*
 * Grades log lines; when echoed to the console, Error uses stderr, others stdout.
 */
namespace Engine.Platform;

public enum ELogLevel
{
    Info,
    Warning,
    Error,
}
