namespace Modules.MasterControl;

/// <summary>A triple of integers, as a remote value of three comma-separated numbers.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
