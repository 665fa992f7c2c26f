using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// Breaks styled runs into lines that fit a width and places them by alignment. Lines break at spaces,
/// around wide (CJK) characters, which need no spaces, and at newlines; a word longer than the width
/// is cut between characters. Trailing spaces do not count toward a line's width.
/// </summary>
public static class TextLayouter
{
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, RectF rect, TextAlignment alignment, bool wrap,
        float lineSpacing, float baseSize, ITextMeasurer measurer)
    {
        var text = new Flat(runs);
        if (text.Length == 0) return TextLayout.Empty;
        var ranges = BreakLines(text, wrap ? rect.Width : float.PositiveInfinity, measurer);
        var lines = new List<TextLine>();
        float y = 0;
        foreach (var (start, visibleEnd) in ranges)
        {
            var size = start < text.Length ? text.SizeAt(start) : baseSize;
            for (var i = start; i < visibleEnd; i++) size = MathF.Max(size, text.SizeAt(i));
            var height = measurer.LineHeight(size) * lineSpacing;
            var segments = new List<TextSegment>();
            float x = 0;
            foreach (var (a, b) in text.SameStyle(start, visibleEnd))
            {
                var piece = text.Slice(a, b);
                var run = text.RunAt(a);
                segments.Add(new TextSegment(piece, x, y + (size - run.Size), run.Size, run.Color, a));
                x += measurer.Measure(piece, run.Size).X;
            }
            lines.Add(new TextLine(segments, y, x, height));
            y += height;
        }
        return Place(lines, y, rect, alignment, text.Length);
    }

    private static TextLayout Place(List<TextLine> lines, float height, RectF rect, TextAlignment alignment, int count)
    {
        var v = (int)alignment / 3;
        var h = (int)alignment % 3;
        var top = v switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - height) / 2, _ => rect.Bottom - height };
        var placed = lines.Select(line =>
        {
            var left = h switch { 0 => rect.X, 1 => rect.X + (rect.Width - line.Width) / 2, _ => rect.Right - line.Width };
            var offset = new Vector2(left, top);
            var segments = line.Segments.Select(s => s with { X = s.X + offset.X, Y = s.Y + offset.Y }).ToList();
            return line with { Segments = segments, Y = line.Y + top };
        }).ToList();
        return new TextLayout(placed, height, count);
    }

    /// <summary>Each line as (first character, end of its visible characters).</summary>
    private static List<(int Start, int VisibleEnd)> BreakLines(Flat text, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<(int, int)>();
        int lineStart = 0, lineVisibleEnd = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                lines.Add((lineStart, lineVisibleEnd));
                lineStart = lineVisibleEnd = ++i;
                continue;
            }
            var (wordStart, wordVisibleEnd, wordEnd) = NextWord(text, i);
            if (lineVisibleEnd > lineStart && text.Width(lineStart, wordVisibleEnd, measurer) > maxWidth)
            {
                lines.Add((lineStart, lineVisibleEnd));
                lineStart = lineVisibleEnd = wordStart;
            }
            // A word wider than the whole line is cut between characters.
            while (wordVisibleEnd - lineStart > 1 && text.Width(lineStart, wordVisibleEnd, measurer) > maxWidth)
            {
                var cut = lineStart + 1;
                while (cut < wordVisibleEnd && text.Width(lineStart, cut + 1, measurer) <= maxWidth) cut++;
                lines.Add((lineStart, cut));
                lineStart = cut;
            }
            lineVisibleEnd = wordVisibleEnd;
            i = wordEnd;
        }
        lines.Add((lineStart, lineVisibleEnd));
        return lines;
    }

    /// <summary>
    /// A word is a wide character or a run of other non-space characters, plus the spaces after it.
    /// Closing punctuation stays with the character before it and opening brackets with the one after
    /// them, so no line of Chinese or Japanese starts with "。" or ends with "「".
    /// </summary>
    private static (int Start, int VisibleEnd, int End) NextWord(Flat text, int start)
    {
        var i = start;
        if (IsSpace(text[i])) { while (i < text.Length && IsSpace(text[i])) i++; return (start, start, i); }
        while (i < text.Length && NoLineEnd.Contains(text[i])) i++;
        if (i < text.Length && !IsSpace(text[i]) && text[i] != '\n')
        {
            if (FixedTextMeasurer.IsWide(text[i])) i++;
            else while (i < text.Length && !IsSpace(text[i]) && text[i] != '\n' && !FixedTextMeasurer.IsWide(text[i])) i++;
        }
        while (i < text.Length && NoLineStart.Contains(text[i])) i++;
        var visibleEnd = i;
        while (i < text.Length && IsSpace(text[i])) i++;
        return (start, visibleEnd, i);
    }

    private const string NoLineStart = "。，、．！？：；」』）】〕〉》”’…‥・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)]}";
    private const string NoLineEnd = "「『（【〔〈《“‘([{";

    private static bool IsSpace(char c) => c == ' ' || c == '\t';
}
