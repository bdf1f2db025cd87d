namespace Engine.Raylib;

/// <summary>Marks the assembly of the window backend.</summary>
public static class AssemblyMarker
{
}
