using System.Text;

namespace Engine.Text;

/// <summary>
/// Text broken into lines and placed glyph by glyph, in the text's own units (those of the
/// font size): x right from the layout's left edge, y down from its top. Lines break after
/// spaces and hyphens, never at a no-break space (French puts one before "?"); a word longer
/// than the width breaks between characters. Each character is drawn by the first font of the
/// library's fallback chain that has it, while line heights follow the text's own face, so an
/// emoji never makes a line taller. Invisible format characters (joiners, variation selectors)
/// take no room and draw nothing. A layout is rebuilt in place, so a label keeps one and reuses
/// its lists.
/// </summary>
public sealed class TextLayout
{
    private const float EPSILON = 0.01f;

    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private FontLibrary? _fonts;

    public IReadOnlyList<LaidGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line, without trailing spaces.</summary>
    public float Width { get; private set; }

    /// <summary>The sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>True when the overflow mode dropped text.</summary>
    public bool Truncated { get; private set; }

    /// <summary>True when a word had to be broken inside because it was wider than the line.</summary>
    public bool BrokeWord { get; private set; }

    public TextSettings Settings { get; private set; }

    public ParsedText? Text { get; private set; }

    /// <summary>The owner's count of text changes when this layout was built; the owner's cache check.</summary>
    public int SourceVersion { get; set; } = -1;

    /// <summary>Lays <paramref name="text"/> out with <paramref name="settings"/>, replacing what this layout held.</summary>
    public void Build(ParsedText text, FontLibrary fonts, TextSettings settings)
    {
        _glyphs.Clear();
        _lines.Clear();
        Width = Height = 0;
        Truncated = BrokeWord = false;
        Settings = settings;
        Text = text;
        _fonts = fonts;

        var plain = text.Plain;
        var lineStart = 0;
        var lineStartIndex = 0;
        var x = 0f;
        var breakGlyph = -1;
        var line = 0;
        var previous = -1;
        FontFace? previousFace = null;
        var previousSize = 0f;
        var baseFace = fonts.Face(settings.Bold);

        for (var r = 0; r < text.Runs.Count; r++)
        {
            var run = text.Runs[r];
            var face = fonts.Face(settings.Bold || run.Bold);
            var size = run.ResolveSize(settings.FontSize);
            for (var i = run.Start; i < run.End;)
            {
                var c = plain[i];
                if (c == '\n')
                {
                    EndLine(i, baseFace);
                    line++;
                    lineStart = _glyphs.Count;
                    lineStartIndex = i + 1;
                    x = 0;
                    breakGlyph = -1;
                    previous = -1;
                    i++;
                    continue;
                }

                var length = 1;
                int codepoint = c;
                if (Rune.DecodeFromUtf16(plain.AsSpan(i, Math.Min(2, run.End - i)), out var rune, out var consumed) == System.Buffers.OperationStatus.Done)
                {
                    codepoint = rune.Value;
                    length = consumed;
                }

                var invisible = IsInvisible(codepoint);
                var glyph = 0;
                var glyphFace = invisible ? face : fonts.Resolve(face, codepoint, out glyph);
                var advance = invisible ? 0 : glyphFace.Advance(glyph) * size;
                if (previous >= 0 && ReferenceEquals(previousFace, glyphFace) && previousSize == size && !invisible)
                {
                    x += glyphFace.Kerning(previous, glyph) * size;
                }

                var whitespace = invisible || (Rune.IsValid(codepoint) && Rune.IsWhiteSpace(new Rune(codepoint)));
                if (settings.Wrap && !whitespace && x + advance > settings.Width + EPSILON && _glyphs.Count > lineStart)
                {
                    var at = breakGlyph > lineStart ? breakGlyph : _glyphs.Count;
                    BrokeWord |= breakGlyph <= lineStart;
                    var nextStartIndex = at < _glyphs.Count ? _glyphs[at].Start : i;
                    EndLineAt(at, nextStartIndex, baseFace);
                    line++;
                    var shift = at < _glyphs.Count ? _glyphs[at].X : x;
                    for (var g = at; g < _glyphs.Count; g++)
                    {
                        _glyphs[g] = _glyphs[g] with { X = _glyphs[g].X - shift, Line = line };
                    }

                    x -= shift;
                    lineStart = at;
                    lineStartIndex = nextStartIndex;
                    breakGlyph = -1;
                }

                _glyphs.Add(new LaidGlyph(glyphFace, glyph, size, x, advance, line, i, length, r, whitespace));
                x += advance;
                if ((whitespace && !invisible && !IsNoBreakSpace(codepoint)) || c == '-')
                {
                    breakGlyph = _glyphs.Count;
                }

                i += length;
                if (invisible)
                {
                    continue;
                }

                previous = glyph;
                previousFace = glyphFace;
                previousSize = size;
            }
        }

        if (plain.Length > 0)
        {
            EndLine(plain.Length, baseFace);
        }

        if (settings.Overflow != ETextOverflow.Overflow)
        {
            Cut(fonts);
        }

        return;

        void EndLine(int endIndex, FontFace fallbackFace) => AddLine(lineStart, _glyphs.Count, lineStartIndex, endIndex, fallbackFace);

        void EndLineAt(int endGlyph, int endIndex, FontFace fallbackFace) => AddLine(lineStart, endGlyph, lineStartIndex, endIndex, fallbackFace);
    }

    /// <summary>The caret's x for a character index of the shown text, and the line it is on.</summary>
    public float CaretX(int index, out int line)
    {
        line = 0;
        if (_glyphs.Count == 0)
        {
            return _lines.Count > 0 ? _lines[0].Left : 0;
        }

        for (var g = 0; g < _glyphs.Count; g++)
        {
            var glyph = _glyphs[g];
            if (glyph.Start >= index)
            {
                line = glyph.Line;
                return _lines[line].Left + glyph.X;
            }
        }

        var last = _glyphs[^1];
        line = last.Line;
        return _lines[line].Left + last.X + last.Advance;
    }

    /// <summary>The character index whose caret position is nearest to a point of the text's space.</summary>
    public int IndexAt(float x, float y)
    {
        if (_lines.Count == 0)
        {
            return 0;
        }

        var line = _lines.Count - 1;
        for (var l = 0; l < _lines.Count; l++)
        {
            if (y < _lines[l].Top + _lines[l].Height)
            {
                line = l;
                break;
            }
        }

        var info = _lines[line];
        for (var g = info.FirstGlyph; g < info.FirstGlyph + info.GlyphCount; g++)
        {
            var glyph = _glyphs[g];
            if (x < info.Left + glyph.X + glyph.Advance / 2)
            {
                return glyph.Start;
            }
        }

        return info.GlyphCount > 0 ? _glyphs[info.FirstGlyph + info.GlyphCount - 1].Start + _glyphs[info.FirstGlyph + info.GlyphCount - 1].Length : info.Start;
    }

    private void AddLine(int firstGlyph, int endGlyph, int startIndex, int endIndex, FontFace fallbackFace)
    {
        float ascent = 0, descent = 0, gap = 0, width = 0;
        for (var g = firstGlyph; g < endGlyph; g++)
        {
            var glyph = _glyphs[g];
            var face = RunFace(glyph.Run);
            ascent = MathF.Max(ascent, face.Ascent * glyph.Size);
            descent = MathF.Max(descent, face.Descent * glyph.Size);
            gap = MathF.Max(gap, face.LineGap * glyph.Size);
            if (!glyph.IsWhitespace)
            {
                width = MathF.Max(width, glyph.X + glyph.Advance);
            }
        }

        if (endGlyph == firstGlyph)
        {
            ascent = fallbackFace.Ascent * Settings.FontSize;
            descent = fallbackFace.Descent * Settings.FontSize;
            gap = fallbackFace.LineGap * Settings.FontSize;
        }

        var height = (ascent + descent + gap) * Settings.LineSpacing;
        var left = float.IsFinite(Settings.Width) ? (Settings.Width - width) * AlignmentFactor(Settings.Alignment) : 0;
        _lines.Add(new TextLine(Height, height, Height + ascent, left, width, firstGlyph, endGlyph - firstGlyph, startIndex, endIndex));
        Height += height;
        Width = MathF.Max(Width, width);
    }

    /// <summary>Drops lines below the height and, unwrapped, glyphs past the width; an ellipsis ends the last line kept with "…".</summary>
    private void Cut(FontLibrary fonts)
    {
        var keep = _lines.Count;
        if (Height > Settings.Height + EPSILON)
        {
            keep = 0;
            while (keep < _lines.Count && _lines[keep].Top + _lines[keep].Height <= Settings.Height + EPSILON)
            {
                keep++;
            }
        }

        var ellipsis = Settings.Overflow == ETextOverflow.Ellipsis;
        if (keep < _lines.Count)
        {
            Truncated = true;
            var glyphEnd = keep > 0 ? _lines[keep - 1].FirstGlyph + _lines[keep - 1].GlyphCount : 0;
            _glyphs.RemoveRange(glyphEnd, _glyphs.Count - glyphEnd);
            _lines.RemoveRange(keep, _lines.Count - keep);
            if (ellipsis && keep > 0)
            {
                TrimLine(keep - 1, fonts, true);
            }
        }

        if (!Settings.Wrap && float.IsFinite(Settings.Width))
        {
            for (var l = 0; l < _lines.Count; l++)
            {
                if (_lines[l].Width > Settings.Width + EPSILON)
                {
                    Truncated = true;
                    TrimLine(l, fonts, ellipsis);
                }
            }
        }

        Height = 0;
        Width = 0;
        foreach (var l in _lines)
        {
            Height = MathF.Max(Height, l.Top + l.Height);
            Width = MathF.Max(Width, l.Width);
        }
    }

    /// <summary>Removes glyphs from the end of a line until it (and an ellipsis, if wanted) fits the width.</summary>
    private void TrimLine(int lineIndex, FontLibrary fonts, bool withEllipsis)
    {
        var info = _lines[lineIndex];
        var face = fonts.Face(Settings.Bold);
        var size = Settings.FontSize;
        var run = 0;
        if (info.GlyphCount > 0)
        {
            var last = _glyphs[info.FirstGlyph + info.GlyphCount - 1];
            (face, size, run) = (RunFace(last.Run), last.Size, last.Run);
        }

        face = fonts.Resolve(face, '…', out var glyph);
        var extra = withEllipsis ? face.Advance(glyph) * size : 0;
        var count = info.GlyphCount;
        while (count > 0)
        {
            var last = _glyphs[info.FirstGlyph + count - 1];
            if (!(withEllipsis && last.IsWhitespace) && last.X + last.Advance + extra <= Settings.Width + EPSILON)
            {
                break;
            }

            count--;
        }

        var removed = info.GlyphCount - count;
        var at = info.FirstGlyph + count;
        _glyphs.RemoveRange(at, removed);
        var x = count > 0 ? _glyphs[at - 1].X + _glyphs[at - 1].Advance : 0;
        var added = 0;
        if (withEllipsis)
        {
            var sourceIndex = count > 0 ? _glyphs[at - 1].Start + _glyphs[at - 1].Length : info.Start;
            _glyphs.Insert(at, new LaidGlyph(face, glyph, size, x, extra, lineIndex, sourceIndex, 0, run, false));
            added = 1;
        }

        var width = x + extra;
        var left = (Settings.Width - width) * AlignmentFactor(Settings.Alignment);
        _lines[lineIndex] = info with { GlyphCount = count + added, Width = width, Left = left };
        for (var l = lineIndex + 1; l < _lines.Count; l++)
        {
            _lines[l] = _lines[l] with { FirstGlyph = _lines[l].FirstGlyph + added - removed };
        }
    }

    /// <summary>The face a run of the text is set in (its glyphs may come from fallbacks).</summary>
    private FontFace RunFace(int run) =>
        _fonts!.Face(Settings.Bold || (Text != null && run < Text.Runs.Count && Text.Runs[run].Bold));

    /// <summary>Spaces that hold their neighbours on one line: no-break, figure and narrow no-break.</summary>
    private static bool IsNoBreakSpace(int codepoint) => codepoint is 0x00A0 or 0x2007 or 0x202F;

    /// <summary>Format characters that only steer other characters: joiners, variation selectors, tags, the soft hyphen.</summary>
    private static bool IsInvisible(int codepoint) => codepoint switch
    {
        0x00AD or 0x034F or 0x061C or 0x180E or 0xFEFF => true,
        >= 0x200B and <= 0x200F => true,
        >= 0x202A and <= 0x202E => true,
        >= 0x2060 and <= 0x206F => true,
        >= 0x180B and <= 0x180D => true,
        >= 0xFE00 and <= 0xFE0F => true,
        >= 0xE0000 and <= 0xE0FFF => true,
        _ => false,
    };

    private static float AlignmentFactor(EHorizontalAlignment alignment) => alignment switch
    {
        EHorizontalAlignment.Center => 0.5f,
        EHorizontalAlignment.Right => 1f,
        _ => 0f,
    };
}
