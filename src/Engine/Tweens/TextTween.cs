using System.Globalization;

namespace Engine.Tweens;

/// <summary>
/// Types a text out: the setter gets the first n characters of the end text, n growing with the
/// eased progress; the whole text at the end. Characters are text elements, so a surrogate pair
/// or a combining mark is never split. The setter runs only when the visible text changes.
/// </summary>
public sealed class TextTween : ValueTween<string>
{
    private readonly bool _richText;
    private int[] _cuts = [0];
    private int _shown = -1;

    internal TextTween(Func<string> getter, Action<string> setter, string endText, float duration, bool richText)
        : base(getter, setter, endText ?? "", duration, null)
    {
        _richText = richText;
    }

    private protected override void Startup()
    {
        base.Startup();
        _cuts = Cuts(EndValue ?? "", _richText);
    }

    private protected override void Apply(float eased)
    {
        var steps = _cuts.Length - 1;
        var shown = eased >= 1f ? steps : Math.Clamp((int)MathF.Floor(eased * steps), 0, steps);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        var text = EndValue ?? "";
        Write(shown == steps ? text : text[.._cuts[shown]]);
    }

    /// <summary>The text's length after each visible step: 0 first, the whole length last.</summary>
    private static int[] Cuts(string text, bool richText)
    {
        var cuts = new List<int> { 0 };
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > 0)
                {
                    i = close + 1;
                    continue;
                }
            }

            i += StringInfo.GetNextTextElementLength(text, i);
            cuts.Add(i);
        }

        cuts[^1] = text.Length;
        return [.. cuts];
    }
}
