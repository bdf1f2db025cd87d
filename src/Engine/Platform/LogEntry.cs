namespace Engine.Platform;

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(ELogLevel Level, string Message, DateTime TimeUtc);
