using System.Globalization;
using System.Text;
using Engine.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// Reads the rich-text tags labels understand: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c>
/// with <c>&lt;/color&gt;</c>, and <c>&lt;size=N&gt;</c> with <c>&lt;/size&gt;</c>, nested freely. Anything else
/// in angle brackets, a closing tag with nothing open, or a tag with a bad value is shown as written,
/// so a typo stays visible instead of silently eating text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, float baseSize, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                // Flushing first keeps the text before the tag in the old style; a literal tag merges back.
                Flush();
                if (Apply(tag, colors, sizes))
                {
                    i = end + 1;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (pending.Length == 0) return;
            var size = sizes.Count > 0 ? sizes.Peek() : baseSize;
            var color = colors.Count > 0 ? colors.Peek() : baseColor;
            var last = runs.Count > 0 ? runs[^1] : null;
            if (last != null && last.Size == size && last.Color == color)
                runs[^1] = last with { Text = last.Text + pending };
            else
                runs.Add(new TextRun(pending.ToString(), size, color));
            pending.Clear();
        }
    }

    /// <summary>The text without its tags, as a player sees it.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, 1, Color.White).Select(r => r.Text));

    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        tag = "";
        end = -1;
        for (var j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] != '>') continue;
            end = j;
            tag = text.Substring(start + 1, j - start - 1);
            return true;
        }
        return false;
    }

    private static bool Apply(string tag, Stack<Color> colors, Stack<float> sizes)
    {
        if (tag == "/color") return colors.TryPop(out _);
        if (tag == "/size") return sizes.TryPop(out _);
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag["color=".Length..];
            var digits = value.StartsWith('#') ? value[1..] : "";
            if ((digits.Length != 6 && digits.Length != 8) || !digits.All(Uri.IsHexDigit)) return false;
            colors.Push(Color.FromHex(value));
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && size > 0 && float.IsFinite(size))
        {
            sizes.Push(size);
            return true;
        }
        return false;
    }
}
