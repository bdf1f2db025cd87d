/// <summary>
/// The lines of a CSV text, numbered from 1 as an editor numbers them. A line ends at a line
/// feed, a carriage return followed by a line feed, or a carriage return alone, so tables saved
/// on any system read the same. A text ending in a line end has a last, empty line.
/// </summary>
internal ref struct CsvLines
{
    private ReadOnlySpan<char> _rest;
    private bool _done;

    public CsvLines(ReadOnlySpan<char> text)
    {
        _rest = text;
        _done = false;
        Current = default;
        Number = 0;
    }

    public ReadOnlySpan<char> Current { get; private set; }

    /// <summary>The 1-based number of <see cref="Current"/>.</summary>
    public int Number { get; private set; }

    /// <summary>Whether the text holds a line end, so it has more than its header line.</summary>
    public static bool HasRows(ReadOnlySpan<char> text) => text.IndexOfAny('\r', '\n') >= 0;

    /// <summary>The first line of the text.</summary>
    public static ReadOnlySpan<char> First(ReadOnlySpan<char> text)
    {
        var end = text.IndexOfAny('\r', '\n');
        return end < 0 ? text : text[..end];
    }

    public bool MoveNext()
    {
        if (_done)
        {
            return false;
        }

        Number++;
        var end = _rest.IndexOfAny('\r', '\n');
        if (end < 0)
        {
            Current = _rest;
            _done = true;
            return true;
        }

        Current = _rest[..end];
        var width = _rest[end] == '\r' && end + 1 < _rest.Length && _rest[end + 1] == '\n' ? 2 : 1;
        _rest = _rest[(end + width)..];
        return true;
    }
}
