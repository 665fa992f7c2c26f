using System.Text.Json;
using Core.Data;
using Core.Story;
using Engine.App;
using Stages.Stages;
using Stages.Tests.Flow;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>Stage 1's sheets and the scene file against the scripts that read them.</summary>
public sealed class Stage1ContentTests
{
    private static IEnumerable<string> RecordNames => Records.Select(r => r[1]);

    // The records stage 1's scripts read or write, by script: the objects they sit on, the items they
    // want or restore, and the two the inventory reads for its second tutorial.
    public static TheoryData<string, string> NamesScriptsRead => new()
    {
        { "b_oba", "b_oba" }, { "b_oba", "item_chanchanko" },
        { "item_chanchanko", "item_chanchanko" },
        { "get_item_yunomi", "item_yunomi" },
        { "ItemController", "item_yunomi" }, { "ItemController", "item_kyuusu1" },
    };

    [Theory]
    [MemberData(nameof(NamesScriptsRead))]
    public void Every_name_a_script_reads_has_a_record(string script, string record)
    {
        Assert.True(RecordNames.Contains(record), $"{script} reads '{record}', which OBJECTDATA lacks.");
    }

    [Fact]
    public void Every_object_carrying_a_stage_script_is_named_like_its_record_in_its_area_or_is_its_items_close_up()
    {
        var scripted = Scene.Descendants().Where(n => n.Components.Any(c => typeof(Stage1).Assembly.GetTypes().Any(t => t.Name == c.Type))).ToList();
        Assert.NotEmpty(scripted);
        foreach (var node in scripted.Where(n => !n.Has("humanA") && !n.Has("humanB") && !n.Has("humanC") && !n.Components.Any(c => c.Type.Length == 1)))
        {
            // A close-up window "w_x" stands for the record "x", as the area root binds it.
            var name = node.Path.StartsWith("Windows/UpWindow/Hiddens/", StringComparison.Ordinal) && node.Name.StartsWith("w_", StringComparison.Ordinal)
                ? node.Name[2..] : node.Name;
            var record = Records.FirstOrDefault(r => r[1] == name);
            Assert.True(record != null, $"'{node.Path}' carries a stage script but no record is named '{name}'.");
            var area = record![3];
            var inArea = node.Path.StartsWith("Screen/Content/" + area + "/", StringComparison.Ordinal)
                         || node.Path.StartsWith("Windows/UpWindow/Hiddens/Win" + area + "/", StringComparison.Ordinal)
                         || (record[4] == "Get" && node.Path == "Windows/UpItem/Hiddens/" + node.Name);
            Assert.True(inArea, $"'{node.Path}' lies outside area {area} of its record.");
        }
    }

    // The blocks stage 1 can show: the opening, the people, the targets, the pick-ups and the end.
    public static TheoryData<string> Stage1Blocks => new()
    {
        "STAGE1_ノベル", "STAGE1_おばあちゃんちゃんこなし", "STAGE1_おばあちゃんちゃんこ",
        "STAGE1_入口_神社の人", "STAGE1_入口_神社の人_1",
        "get_item_chanchanko", "get_item_yunomi", "外出禁止共通",
    };

    [Theory]
    [MemberData(nameof(Stage1Blocks))]
    public void Every_dialogue_key_has_a_whole_block_whose_events_the_stage_script_answers(string key)
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, key);
        Assert.True(start > 0 && end > start, $"The dialogue sheet has no whole block '{key}'.");
        for (var row = start; row < end; row++)
        {
            var fields = Dialogue[row];
            Assert.True(fields.Count >= 9, $"'{key}', row {row}: {fields.Count} fields, nine needed.");
            if (!fields[5].StartsWith("event:", StringComparison.Ordinal)) continue;
            var name = fields[5]["event:".Length..];
            Assert.True(typeof(Stage1).GetMethod(name, Type.EmptyTypes) != null, $"'{key}', row {row}: Stage1 has no event '{name}'.");
        }
    }

    [Fact]
    public void The_stage_ends_by_its_clear_row_after_the_grandmother_is_warm()
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, "STAGE1_入口_神社の人");
        Assert.Equal("ステージクリア", Dialogue[end - 1][0]);
        var (gStart, gEnd) = SerifBlockLookup.Find(Dialogue, "STAGE1_おばあちゃんちゃんこ");
        Assert.Equal("event:End", Dialogue[gEnd - 1][5]);
        Assert.True(start > 0 && gStart > 0);
    }

    [Fact]
    public void Every_item_has_an_icon_a_close_up_and_a_get_line()
    {
        var icons = Scene.At("UI/Hiddenbox");
        var closeUps = Scene.At("Windows/UpItem/Hiddens");
        foreach (var item in Records.Where(r => r[4] == "Get").Select(r => r[1]))
        {
            Assert.True(icons.Child(item) is { } icon && icon.Has("Image") && icon.Has("Button"), $"'{item}' has no icon with a button in UI/Hiddenbox.");
            Assert.True(closeUps.Child(item) is { } up && up.Has("Image"), $"'{item}' has no close-up in Windows/UpItem/Hiddens.");
        }
        foreach (var taken in new[] { "item_chanchanko" })
            Assert.True(SerifBlockLookup.Find(Dialogue, "get_" + taken).Start > 0, $"'{taken}' has no \"get_\" line.");
    }

    [Fact]
    public void No_record_name_repeats_in_an_area_or_its_windows()
    {
        var names = RecordNames.ToHashSet();
        foreach (var area in "ABCDEFG".Select(c => c.ToString()))
        {
            var screen = Scene.At("Screen/Content/" + area).Descendants();
            var windows = Scene.At("Windows/UpWindow/Hiddens/Win" + area).Descendants();
            var repeated = screen.Concat(windows).Select(n => n.Name).Where(names.Contains).GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(repeated.Count == 0, $"Area {area} repeats {string.Join(", ", repeated)}.");
        }
    }

    [Fact]
    public void At_most_ten_items_are_held_at_once_while_stage_one_is_replayed_step_by_step()
    {
        var states = new Dictionary<string, string>(StringComparer.Ordinal);
        var most = 0;
        foreach (var step in Lines("PROGRESS").Where(s => s[5] != "STAGE" && int.Parse(s[6], System.Globalization.CultureInfo.InvariantCulture) <= 1))
        {
            states[step[0]] = step[1];
            most = Math.Max(most, states.Count(s => s.Key.StartsWith("item_", StringComparison.Ordinal) && s.Value == "AVAILABLE"));
        }
        Assert.InRange(most, 1, 10);
        Assert.Equal("USED", states["item_chanchanko"]);
    }

    [Fact]
    public void Every_picture_the_scene_names_is_drawn()
    {
        var pictures = Directory.EnumerateFiles(Path.Combine(ContentDir, "art"), "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var named = Scene.Descendants().SelectMany(n => n.Components).Where(c => c.Fields.ValueKind == JsonValueKind.Object)
            .SelectMany(c => c.Fields.EnumerateObject())
            .Where(f => f.Name.Contains("Sprite", StringComparison.Ordinal) || f.Name == "facesprite")
            .SelectMany(f => f.Value.ValueKind == JsonValueKind.Array ? f.Value.EnumerateArray() : new[] { f.Value }.AsEnumerable())
            .Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!).Distinct().ToList();
        Assert.NotEmpty(named);
        Assert.All(named, p => Assert.True(pictures.Contains(p), $"No picture '{p}' under content/art."));
    }

    [Fact]
    public void The_scene_file_loads_with_every_id_bound_and_nothing_reported()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(1.5f);
        Assert.DoesNotContain(w.T.LogLines(Engine.Diagnostics.LogLevel.Warning), l => !l.Contains("ZindariAdPCStub", StringComparison.Ordinal));
        Assert.Empty(w.Errors());
        Assert.True(w.Shown("ChapterWindow/Tap_area"));
    }
}
