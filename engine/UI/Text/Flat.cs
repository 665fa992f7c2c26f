/*
 * Joins the runs into one string with a parallel run index per character, so line breaking can
 * work on plain positions and still recover each piece's style.
 */
using Engine.Drawing;

namespace Engine.UI.Text;

/// <summary>Styled runs seen as one string, with the run of every character at hand.</summary>
internal sealed class Flat
{
    private readonly string text;
    private readonly int[] runOf;
    private readonly IReadOnlyList<TextRun> runs;

    internal Flat(IReadOnlyList<TextRun> runs)
    {
        this.runs = runs;
        text = string.Concat(runs.Select(r => r.Text));
        runOf = new int[text.Length];
        var k = 0;
        // Runs "ab" and "c" give runOf = [0, 0, 1]; an empty run gets no entry.
        for (var r = 0; r < runs.Count; r++)
            for (var j = 0; j < runs[r].Text.Length; j++) runOf[k++] = r;
    }

    internal int Length => text.Length;

    internal char this[int i] => text[i];

    internal TextRun RunAt(int i) => runs[runOf[i]];

    internal float SizeAt(int i) => runs[runOf[i]].Size;

    internal string Slice(int a, int b) => text[a..b];

    /// <summary>Sub-ranges of [a, b) that share one run.</summary>
    internal IEnumerable<(int, int)> SameStyle(int a, int b)
    {
        var start = a;
        // Going up to b itself yields the last piece; an empty range yields nothing.
        for (var i = a + 1; i <= b; i++)
        {
            if (i < b && runOf[i] == runOf[start]) continue;
            if (i > start) yield return (start, i);
            start = i;
        }
    }

    /// <summary>
    /// Each single-run piece is measured at its own size and the widths added, so an empty range
    /// gives 0.
    /// </summary>
    internal float Width(int a, int b, ITextMeasurer measurer) =>
        SameStyle(a, b).Sum(r => measurer.Measure(text[r.Item1..r.Item2], SizeAt(r.Item1)).X);
}
