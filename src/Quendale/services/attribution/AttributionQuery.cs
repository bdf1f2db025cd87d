using System.Text;

namespace Spendara.Attribution;

/// <summary>
/// The one way a query for the attribution service is built: pairs in order, every value
/// escaped for a URL. Keys are the library's own constants. <see cref="Keys"/> names what was
/// added, for log lines that must not show the values.
/// </summary>
public sealed class AttributionQuery
{
    private readonly StringBuilder _text = new();
    private readonly List<string> _keys = [];

    public IReadOnlyList<string> Keys => _keys;

    public AttributionQuery Add(string key, string? value)
    {
        if (_text.Length > 0)
        {
            _text.Append('&');
        }

        _text.Append(key).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        _keys.Add(key);
        return this;
    }

    /// <summary>Adds the pair only when <paramref name="value"/> is not empty.</summary>
    public AttributionQuery AddIfNotEmpty(string key, string? value) => string.IsNullOrEmpty(value) ? this : Add(key, value);

    public override string ToString() => _text.ToString();
}
