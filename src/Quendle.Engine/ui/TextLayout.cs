using System.Buffers;
using System.Text;

namespace Quendle.Engine;

/// <summary>One piece of a laid-out text: a run of drawable characters, or a box standing for a character the font lacks.</summary>
/// <param name="Text">The characters of the run; none for a box.</param>
/// <param name="Line">The line the piece is on, from 0.</param>
/// <param name="Left">The piece's left edge from the line's left edge, in font units.</param>
/// <param name="Width">The piece's width in font units.</param>
/// <param name="WholeLine">Whether the piece is its whole line, so it can be drawn aligned as a line.</param>
public readonly record struct TextPiece(string? Text, int Line, float Left, float Width, bool WholeLine)
{
    /// <summary>Whether the piece is a box for a missing character.</summary>
    public bool IsBox => Text is null;
}

/// <summary>
/// Lays a text out in lines: breaks at line feeds, wraps at spaces to a width (breaking inside
/// a word only when one word is wider than the line), and shrinks the font until the lines fit
/// a box. Characters the font lacks become boxes. Works in any unit: widths are the font
/// size times the metrics' advances.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Distance between the baselines of two lines, as a fraction of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Width of the box drawn for a missing character, as a fraction of the font size.</summary>
    public const float BoxAdvance = 0.7f;

    // Line breaks and the other control characters, which a text on one line shows as a space.
    private static readonly SearchValues<char> s_breaks = SearchValues.Create(
        "\0\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000B\f\r\u000E\u000F\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F\u007F\u0085\u2028\u2029");

    private readonly List<TextPiece> _pieces = [];
    private readonly List<float> _lineWidths = [];
    private readonly StringBuilder _run = new();

    /// <summary>The pieces, line by line, left to right.</summary>
    public IReadOnlyList<TextPiece> Pieces => _pieces;

    /// <summary>The number of lines.</summary>
    public int LineCount => _lineWidths.Count;

    /// <summary>The font size the text was laid out at, after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines.</summary>
    public float Height => LineCount == 0 ? 0f : FontSize * (1f + ((LineCount - 1) * LineSpacing));

    /// <summary>The width of a line.</summary>
    public float LineWidth(int line) => _lineWidths[line];

    /// <summary>
    /// Lays the text out at a font size; wraps to the width when it is above zero and wrapping is
    /// asked for; with a box and shrinking, lowers the size (not under the minimum) until every
    /// line fits the box's width and all lines its height. On one line, line breaks and other
    /// control characters show as spaces, nothing wraps, and a line still wider than a width above
    /// zero is cut after its last whole character that fits with an ellipsis.
    /// </summary>
    public void Layout(string text, float fontSize, ITextMetrics metrics, float width, float height, bool wrap, bool shrink, float minFontSize, bool oneLine = false)
    {
        if (oneLine)
        {
            text = OnOneLine(text);
            wrap = false;
        }

        float size = fontSize;
        while (true)
        {
            bool brokeWord = Lay(text, size, metrics, wrap ? width : 0f);
            bool fits = !brokeWord && (width <= 0f || Width <= width + 0.001f) && (height <= 0f || Height <= height + 0.001f);
            if (!shrink || fits || size <= minFontSize)
            {
                break;
            }

            size = Math.Max(minFontSize, size * 0.94f);
        }

        if (oneLine && width > 0f && Width > width + 0.001f)
        {
            Lay(Shortened(text, size, metrics, width), size, metrics, 0f);
        }
    }

    // The text with each run of line breaks and other control characters as one space.
    private static string OnOneLine(string text)
    {
        if (!text.AsSpan().ContainsAny(s_breaks))
        {
            return text;
        }

        var line = new StringBuilder(text.Length);
        bool inBreak = false;
        foreach (char c in text)
        {
            bool isBreak = s_breaks.Contains(c);
            if (!isBreak)
            {
                line.Append(c);
            }
            else if (!inBreak)
            {
                line.Append(' ');
            }

            inBreak = isBreak;
        }

        return line.ToString();
    }

    // The longest run of whole characters (text elements) from the start that fits the width with an ellipsis after it.
    private static string Shortened(string text, float size, ITextMetrics metrics, float width)
    {
        string ellipsis = metrics.HasGlyph(0x2026) ? "\u2026" : "...";
        float room = width - Measure(ellipsis, 0, ellipsis.Length, size, metrics);
        float x = 0f;
        int fits = 0;
        for (int start = 0; start < text.Length;)
        {
            int length = System.Globalization.StringInfo.GetNextTextElementLength(text.AsSpan(start));
            x += Measure(text, start, start + length, size, metrics);
            if (x > room + 0.001f)
            {
                break;
            }

            start += length;
            fits = start;
        }

        return string.Concat(text.AsSpan(0, TrimEnd(text, 0, fits)), ellipsis);
    }

    // One pass at one size; true when a word had to be broken to fit the width.
    private bool Lay(string text, float size, ITextMetrics metrics, float width)
    {
        _pieces.Clear();
        _lineWidths.Clear();
        FontSize = size;
        Width = 0f;
        bool broke = false;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            broke |= Paragraph(text, start, end, size, metrics, width);
            start = end + 1;
        }

        return broke;
    }

    private bool Paragraph(string text, int start, int end, float size, ITextMetrics metrics, float width)
    {
        bool broke = false;
        int lineStart = start;
        while (true)
        {
            int lineEnd = end;
            if (width > 0f && Measure(text, lineStart, end, size, metrics) > width)
            {
                lineEnd = BreakAt(text, lineStart, end, size, metrics, width, out bool inWord);
                broke |= inWord;
            }

            AddLine(text, lineStart, TrimEnd(text, lineStart, lineEnd), size, metrics);
            if (lineEnd >= end)
            {
                return broke;
            }

            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }

            if (lineStart >= end)
            {
                return broke;
            }
        }
    }

    // Where the line from start must end to fit: after the last space that fits, or inside the first word.
    private static int BreakAt(string text, int start, int end, float size, ITextMetrics metrics, float width, out bool inWord)
    {
        float x = 0f;
        int lastSpace = -1;
        bool wordSeen = false;
        int i = start;
        while (i < end)
        {
            int step = char.IsSurrogatePair(text, i) ? 2 : 1;
            if (text[i] != ' ')
            {
                wordSeen = true;
            }
            else if (wordSeen)
            {
                lastSpace = i;
            }

            x += Advance(text, i, size, metrics);
            if (x > width && i > start)
            {
                inWord = lastSpace < 0;
                return inWord ? i : lastSpace;
            }

            i += step;
        }

        inWord = false;
        return end;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r'))
        {
            end--;
        }

        return end;
    }

    private static float Measure(string text, int start, int end, float size, ITextMetrics metrics)
    {
        float x = 0f;
        for (int i = start; i < end; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            x += Advance(text, i, size, metrics);
        }

        return x;
    }

    private static float Advance(string text, int i, float size, ITextMetrics metrics)
    {
        int cp = Codepoint(text, i);
        return size * (metrics.HasGlyph(cp) ? metrics.Advance(cp) : BoxAdvance);
    }

    private static int Codepoint(string text, int i) =>
        char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    // Splits a line into runs of drawable characters and boxes.
    private void AddLine(string text, int start, int end, float size, ITextMetrics metrics)
    {
        int line = _lineWidths.Count;
        int first = _pieces.Count;
        float x = 0f;
        float runLeft = 0f;
        _run.Clear();
        for (int i = start; i < end; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int cp = Codepoint(text, i);
            if (cp == '\r' || cp == '\t')
            {
                cp = ' ';
            }

            if (metrics.HasGlyph(cp))
            {
                if (_run.Length == 0)
                {
                    runLeft = x;
                }

                if (cp > 0xFFFF)
                {
                    _run.Append(char.ConvertFromUtf32(cp));
                }
                else
                {
                    _run.Append((char)cp);
                }

                x += size * metrics.Advance(cp);
                continue;
            }

            FlushRun(line, runLeft, x);
            _pieces.Add(new TextPiece(null, line, x, size * BoxAdvance, false));
            x += size * BoxAdvance;
        }

        FlushRun(line, runLeft, x, start == 0 && end == text.Length ? text : null);
        if (_pieces.Count == first + 1 && !_pieces[first].IsBox)
        {
            _pieces[first] = _pieces[first] with { WholeLine = true };
        }

        _lineWidths.Add(x);
        Width = Math.Max(Width, x);
    }

    // A run that is the whole text as given keeps that string, so a text set from a table of
    // ready strings (a countdown, a counter) lays out without making a new one.
    private void FlushRun(int line, float left, float right, string? whole = null)
    {
        if (_run.Length > 0)
        {
            string run = whole is not null && _run.Equals(whole.AsSpan()) ? whole : _run.ToString();
            _pieces.Add(new TextPiece(run, line, left, right - left, false));
            _run.Clear();
        }
    }
}
