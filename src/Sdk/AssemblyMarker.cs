namespace Sdk;

/// <summary>Marks the assembly of the phone SDK stand-ins.</summary>
public static class AssemblyMarker
{
}
