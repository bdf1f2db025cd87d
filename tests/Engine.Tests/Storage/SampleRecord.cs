namespace Engine.Tests.Storage;

/// <summary>
/// A record with every kind of field the serializer handles, and members it must leave out
/// (a property, a read-only field, a static field).
/// </summary>
public sealed class SampleRecord : SampleBase
{
    public static int shared = 1;

    public readonly int fixedValue = 5;
    public string? name;
    public ESampleMode mode = ESampleMode.QuestionGame;
    public long big;
    public double wide;
    public int[]? numbers;
    public PackRecord? nested;
    public List<PackRecord>? packs;

    public string Title { get; set; } = "a property";
}
