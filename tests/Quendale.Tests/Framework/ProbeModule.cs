namespace Quendale.Tests.Framework;

/// <summary>A data module that counts how often it was built.</summary>
public sealed class ProbeModule
{
    public ProbeModule() => Built++;

    public static int Built { get; set; }

    public int Value { get; set; }
}
