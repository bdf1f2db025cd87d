namespace Modules.MasterControl;

/// <summary>A pair of integers, as a remote value of two comma-separated numbers.</summary>
public readonly record struct Vector2Int(int X, int Y);
