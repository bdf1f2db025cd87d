namespace StoreWriter;

/// <summary>
/// The long string the crash test's child stores with each counter value: its length and its
/// letters depend on the value, so a cut or mixed-up text never passes for a whole one.
/// </summary>
public static class StoreText
{
    public const string COUNTER_KEY = "writer.counter";
    public const string TEXT_KEY = "writer.text";

    private const string LETTERS = "aéğßж字\"\\\n";

    public static string For(int counter)
    {
        var length = 2000 + counter % 997;
        return string.Create(length, counter, (span, seed) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = LETTERS[(i + seed) % LETTERS.Length];
            }
        }) + $"|{counter}|end";
    }
}
