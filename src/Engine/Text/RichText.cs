/*
 * Turns label markup into plain text plus style runs in one left-to-right pass, and escapes typed
 * text for use in markup. Parse clears the caller's ParsedText, then copies characters into a
 * builder while open tags sit on stacks, one per kind of tag. When a tag changes the combined
 * style, the run so far is closed with the old style, so runs are contiguous and index the shown
 * text, not the markup. StripTags runs the same parse and keeps the plain text.
 */
using System.Globalization;
using System.Text;
using Engine.UI;

namespace Engine.Text;

/// <summary>
/// The markup labels understand: &lt;color=name|#hex&gt;, &lt;b&gt;, &lt;size=N|N%&gt; and
/// &lt;link="id"&gt;, each closed by its &lt;/tag&gt;, nestable, and the entities &amp;lt;,
/// &amp;gt; and &amp;amp;. Anything else that looks like a tag (an unknown tag, a bad value, a
/// closing tag with nothing open) is shown as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The style in force at one point, compared by value to decide whether a run must end.
    /// HasColor tells an explicit white from no colour at all.
    /// </summary>
    private readonly record struct Style(bool Bold, bool HasColor, Color Color, float Size, float Scale, int Link);

    /// <summary>
    /// Makes text typed by a player safe to put into markup: it then shows exactly as typed and
    /// can never open or close a tag.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('<', '&') < 0)
        {
            return text ?? "";
        }

        // The ampersand goes first; otherwise the one in a fresh "&lt;" would be escaped again.
        // '>' can stay, as it means nothing without a '<' before it.
        return text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);
    }

    /// <summary>The shown text of some markup, without styles.</summary>
    public static string StripTags(string text)
    {
        var parsed = new ParsedText();
        Parse(text, true, parsed);
        return parsed.Plain;
    }

    /// <summary>Parses markup into <paramref name="into"/>; with <paramref name="rich"/> off the text is taken literally.</summary>
    public static void Parse(string text, bool rich, ParsedText into)
    {
        into.Clear();
        // Without '<' or '&' nothing can be markup, so one default run covers the text. Empty text
        // gets no run.
        if (!rich || text.AsSpan().IndexOfAny('<', '&') < 0)
        {
            into.Plain = text;
            if (text.Length > 0)
            {
                into.RunList.Add(new TextStyleRun(0, text.Length, false, false, Color.White, 0, 1, -1));
            }

            return;
        }

        var plain = new StringBuilder(text.Length);
        // Separate stacks let tags close out of order: in "<b><color=red>x</b>y</color>", y is
        // still red but not bold.
        var colors = new List<Color>();
        var sizes = new List<(float Size, float Scale)>();
        var links = new List<int>();
        var bold = 0;
        var style = Current();
        var runStart = 0;

        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '&' && TryEntity(text, i, out var decoded, out var entityLength))
            {
                // A decoded character goes straight to the output and is not scanned again, so
                // "&lt;b>" shows "<b>" and opens nothing.
                plain.Append(decoded);
                i += entityLength;
                continue;
            }

            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && ApplyTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    var next = Current();
                    // A tag that leaves the style equal, such as bold inside bold, does not split
                    // the run.
                    if (next != style)
                    {
                        CloseRun();
                        style = next;
                    }

                    i = close + 1;
                    continue;
                }
            }

            // A refused tag loses just its '<' here; scanning resumes right after it, so a valid
            // tag further on still counts.
            plain.Append(c);
            i++;
        }

        // Tags left open simply last to the end of the text.
        CloseRun();
        into.Plain = plain.ToString();
        return;

        Style Current() => new(
            bold > 0,
            colors.Count > 0,
            colors.Count > 0 ? colors[^1] : Color.White,
            sizes.Count > 0 ? sizes[^1].Size : 0,
            sizes.Count > 0 ? sizes[^1].Scale : 1,
            links.Count > 0 ? links[^1] : -1);

        void CloseRun()
        {
            // Adjacent tags add no characters between them, so no empty run is stored.
            if (plain.Length > runStart)
            {
                into.RunList.Add(new TextStyleRun(runStart, plain.Length - runStart, style.Bold, style.HasColor, style.Color, style.Size, style.Scale, style.Link));
            }

            runStart = plain.Length;
        }

        bool ApplyTag(ReadOnlySpan<char> tag)
        {
            if (tag.SequenceEqual("b"))
            {
                bold++;
                return true;
            }

            if (tag.SequenceEqual("/b"))
            {
                if (bold == 0)
                {
                    return false;
                }

                bold--;
                return true;
            }

            if (tag.SequenceEqual("/color"))
            {
                return Pop(colors);
            }

            if (tag.SequenceEqual("/size"))
            {
                return Pop(sizes);
            }

            if (tag.SequenceEqual("/link"))
            {
                return Pop(links);
            }

            if (TryValue(tag, "color", out var colorText))
            {
                if (!Color.TryParse(colorText, out var color))
                {
                    return false;
                }

                colors.Add(color);
                return true;
            }

            if (TryValue(tag, "size", out var sizeText))
            {
                var percent = sizeText.EndsWith('%');
                if (!float.TryParse(percent ? sizeText[..^1] : sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value <= 0)
                {
                    return false;
                }

                // A percentage multiplies the enclosing scale and keeps its size: 50% inside
                // size=20 gives (20, 0.5), and another 50% inside that gives (20, 0.25). A plain
                // number resets the scale to 1.
                var outer = sizes.Count > 0 ? sizes[^1] : (Size: 0f, Scale: 1f);
                sizes.Add(percent ? (outer.Size, outer.Scale * value / 100f) : (value, 1f));
                return true;
            }

            if (TryValue(tag, "link", out var id))
            {
                // The index is taken before the id is added, so it points at the new entry.
                // Closing the link pops the index but leaves the id listed for its runs.
                links.Add(into.LinkList.Count);
                into.LinkList.Add(id);
                return true;
            }

            return false;
        }
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
        {
            return false;
        }

        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>Reads "name=value" or name="value"; the value may not be empty.</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out string value)
    {
        value = "";
        // The length test demands a character after '=' and also keeps the index in range.
        if (!tag.StartsWith(name) || tag.Length <= name.Length + 1 || tag[name.Length] != '=')
        {
            return false;
        }

        var raw = tag[(name.Length + 1)..];
        if (raw.Length >= 2 && raw[0] == '"' && raw[^1] == '"')
        {
            raw = raw[1..^1];
        }

        if (raw.IsEmpty || raw.IndexOfAny('"', '<') >= 0)
        {
            return false;
        }

        value = raw.ToString();
        return true;
    }

    private static bool TryEntity(string text, int at, out char decoded, out int length)
    {
        var rest = text.AsSpan(at);
        (decoded, length) = rest.StartsWith("&lt;") ? ('<', 4) : rest.StartsWith("&gt;") ? ('>', 4) : rest.StartsWith("&amp;") ? ('&', 5) : ('\0', 0);
        return length > 0;
    }
}
