namespace Engine.Raylib;

/// <summary>How the window host runs: window size and title, an optional frame count to stop after, and a file to save the last frame to.</summary>
public sealed record WindowOptions(int Width, int Height, string Title, int? Frames = null, string? Screenshot = null);
