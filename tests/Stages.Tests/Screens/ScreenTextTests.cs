/*
 * Searches the game's texts for words the player should not meet. The scene test runs once per
 * file from ScreenFiles and gathers its faults in a list, so one run names every bad label; the
 * dialogue and hints are searched together, for the word 外婆 only.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Stages.Tests.Content;

namespace Stages.Tests.Screens;

/// <summary>What the player reads is Simplified Chinese and tells one story: one grandmother, 奶奶.</summary>
public sealed partial class ScreenTextTests
{
    /// <summary>
    /// Covers the Hiragana and Katakana blocks; kanji are left out because Chinese text uses the
    /// same characters.
    /// </summary>
    [GeneratedRegex("[\u3040-\u30FF]")]
    private static partial Regex Kana();

    public static TheoryData<string> SceneFiles() => new(ScreenFiles.All().Select(f => Path.GetRelativePath(ContentSheets.ContentDir, f)));

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void Every_label_of_a_scene_is_chinese_and_calls_the_grandmother_nainai(string file)
    {
        var root = SceneNode.Load(Path.Combine(ContentSheets.ContentDir, file));
        var faults = new List<string>();
        foreach (var node in root.Descendants())
            foreach (var (type, fields) in node.Components)
            {
                // Components other than labels, and labels without a Text field, are passed over;
                // a null text counts as empty.
                if (type != "Label" || fields.ValueKind != JsonValueKind.Object || !fields.TryGetProperty("Text", out var t)) continue;
                var text = t.GetString() ?? "";
                if (Kana().IsMatch(text)) faults.Add($"{node.Path}: Japanese kana in \"{text}\"");
                if (text.Contains("外婆", StringComparison.Ordinal)) faults.Add($"{node.Path}: \"外婆\" in \"{text}\"");
            }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_dialogue_and_the_hints_call_the_grandmother_nainai()
    {
        // Column 6 holds the spoken text, so shorter rows are skipped.
        var lines = ContentSheets.Dialogue.Where(r => r.Count > 6).Select(r => r[6])
            .Concat(ContentSheets.Hints.SelectMany(r => r));
        Assert.DoesNotContain(lines, l => l.Contains("外婆", StringComparison.Ordinal));
    }
}
