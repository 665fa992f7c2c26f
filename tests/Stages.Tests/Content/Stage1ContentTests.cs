/*
 * Checks the shipped scene against the record sheet and the picture files, and the dialogue rows
 * that end stage 1. All tests but the last work on the static data of ContentSheets; the last one
 * loads the game in a GameWorld and looks at its log. In a record, column 1 is matched as the
 * object's name, column 3 as its area, and "Get" in column 4 allows a close-up under UpItem.
 */
using System.Text.Json;
using Core.Data;
using Core.Story;
using Engine.App;
using Stages.Stages;
using Stages.Tests.Flow;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>The scene file against the records and pictures it names, and stage 1's end.</summary>
public sealed class Stage1ContentTests
{
    [Fact]
    public void Every_object_carrying_a_stage_script_is_named_like_its_record_in_its_area_or_is_its_items_close_up()
    {
        // A component counts as a stage script when its type equals the simple name of a type in
        // Stage1's assembly. Names written with a namespace, such as "Engine.UI.Image", therefore
        // never match.
        var scripted = Scene.Descendants().Where(n => n.Components.Any(c => c.Type != nameof(StageCaption) && typeof(Stage1).Assembly.GetTypes().Any(t => t.Name == c.Type))).ToList();
        // Without this, a change that made the filter match nothing would let the loop below pass
        // with no object checked.
        Assert.NotEmpty(scripted);
        // One component of these types exempts the whole node, even if it carries another stage
        // script as well.
        foreach (var node in scripted.Where(n => !n.Has("humanA") && !n.Has("humanB") && !n.Has("humanC") && !n.Components.Any(c => c.Type.Length == 1)))
        {
            // A close-up window "w_x" binds to the record "x", the way the area root finds its windows.
            var window = node.Path.StartsWith("Windows/UpWindow/Hiddens/Win", StringComparison.Ordinal) && node.Path.Count(c => c == '/') == 4
                         && node.Name.StartsWith("w_", StringComparison.Ordinal);
            // Only a direct child of a Win folder loses its prefix:
            // "Windows/UpWindow/Hiddens/WinA/w_x" has four slashes and looks for record "x", while
            // an object deeper inside is looked up by its full name.
            var name = window ? node.Name[2..] : node.Name;
            var record = Records.FirstOrDefault(r => r[1] == name);
            Assert.True(record != null, $"'{node.Path}' carries a stage script but no record is named '{name}'.");
            var area = record![3];
            var inArea = node.Path.StartsWith("Screen/Content/" + area + "/", StringComparison.Ordinal)
                         || node.Path.StartsWith("Windows/UpWindow/Hiddens/Win" + area + "/", StringComparison.Ordinal)
                         || (record[4] == "Get" && node.Path == "Windows/UpItem/Hiddens/" + node.Name)
                         || PartOfACloseUp(node.Path);
            Assert.True(inArea, $"'{node.Path}' lies outside area {area} of its record.");
        }
    }

    // A direct child of an item's close-up is bound against every record, whatever its area (the pencase's lock, the crayon in it).
    private static bool PartOfACloseUp(string path)
    {
        // Five steps means "Windows/UpItem/Hiddens/item/child", so steps[3] is the close-up's own
        // name, which must be a "Get" record. Deeper descendants do not qualify.
        var steps = path.Split('/');
        return steps.Length == 5 && path.StartsWith("Windows/UpItem/Hiddens/", StringComparison.Ordinal)
               && Records.Any(r => r[1] == steps[3] && r[4] == "Get");
    }

    [Fact]
    public void The_stage_ends_by_its_clear_row_after_the_grandmother_is_warm()
    {
        // The end index is treated as exclusive, so the block's last row is at end - 1.
        var (start, end) = SerifBlockLookup.Find(Dialogue, "STAGE1_入口_神社の人");
        Assert.Equal("ステージクリア", Dialogue[end - 1][0]);
        var (gStart, gEnd) = SerifBlockLookup.Find(Dialogue, "STAGE1_おばあちゃんちゃんこ");
        Assert.Equal("event:End", Dialogue[gEnd - 1][5]);
        Assert.True(start > 0 && gStart > 0);
    }

    [Fact]
    public void No_record_name_repeats_in_an_area_or_its_windows()
    {
        // Only names that belong to a record are compared, so plain scenery may share a name
        // freely.
        var names = Records.Select(r => r[1]).ToHashSet();
        foreach (var area in "ABCDEFG".Select(c => c.ToString()))
        {
            // At throws when a step is missing, so each area from A to G needs both its screen and
            // its window folder.
            var screen = Scene.At("Screen/Content/" + area).Descendants();
            var windows = Scene.At("Windows/UpWindow/Hiddens/Win" + area).Descendants();
            // Screen and windows are pooled, so a name used once in each is a repeat. A close-up
            // "w_x" keeps its prefix here and does not clash with "x" on the screen.
            var repeated = screen.Concat(windows).Select(n => n.Name).Where(names.Contains).GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(repeated.Count == 0, $"Area {area} repeats {string.Join(", ", repeated)}.");
        }
    }

    [Fact]
    public void Every_picture_the_scene_names_is_drawn()
    {
        var art = Path.Combine(ContentDir, "art");
        // Pictures go in by bare file name whatever their folder; those in an atlas are added a
        // second time under their "atlas/picture" name.
        var pictures = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();
        // A picture of an atlas is named "atlas/picture".
        foreach (var atlas in Directory.EnumerateDirectories(Path.Combine(art, "atlases")))
            foreach (var file in Directory.EnumerateFiles(atlas, "*.svg"))
                pictures.Add(Path.GetFileName(atlas) + "/" + Path.GetFileNameWithoutExtension(file));
        // Components without fields are dropped first, because enumerating an undefined element
        // throws. A field counts as a picture if its name contains "Sprite" with a capital S, or
        // is exactly "facesprite"; arrays are opened one level, and values that are not strings
        // are ignored.
        var named = Scene.Descendants().SelectMany(n => n.Components).Where(c => c.Fields.ValueKind == JsonValueKind.Object)
            .SelectMany(c => c.Fields.EnumerateObject())
            .Where(f => f.Name.Contains("Sprite", StringComparison.Ordinal) || f.Name == "facesprite")
            .SelectMany(f => f.Value.ValueKind == JsonValueKind.Array ? f.Value.EnumerateArray() : new[] { f.Value }.AsEnumerable())
            .Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!).Distinct().ToList();
        // Keeps the check below from passing on an empty list if the field names ever stop
        // matching.
        Assert.NotEmpty(named);
        Assert.All(named, p => Assert.True(pictures.Contains(p), $"No picture '{p}' under content/art."));
    }

    [Fact]
    public void The_scene_file_loads_with_every_id_bound_and_nothing_reported()
    {
        using var w = new GameWorld();
        w.LoadGame();
        // Lets the game run on for a while after loading, so the log checks also cover what is
        // reported during the first 1.5 seconds.
        w.Wait(1.5f);
        // Any warning fails the test unless its line mentions ZindariAdPCStub; errors have no such
        // exception.
        Assert.DoesNotContain(w.T.LogLines(Engine.Diagnostics.LogLevel.Warning), l => !l.Contains("ZindariAdPCStub", StringComparison.Ordinal));
        Assert.Empty(w.Errors());
        Assert.True(w.Shown("ChapterWindow/Tap_area"));
    }
}
