using System.Globalization;
using System.Text.Json.Nodes;
using Core.Story;
using Stages.Stages;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>Stage 3's sheets and the scene file against the stove, item, people and stage scripts that read them.</summary>
public sealed class Stage3ContentTests
{
    // Every record stage 3's scripts read or write: the stove, the cases, the tank and pump, the pot, the
    // matches, the key, and the wet mop the cleaner asks about.
    [Theory]
    [InlineData("b_stove", "Use")]
    [InlineData("item_oilcase", "Get")]
    [InlineData("item_oilcase_fill", "Get")]
    [InlineData("item_oiltank", "Get")]
    [InlineData("item_pump", "Get")]
    [InlineData("item_pump_fill", "Get")]
    [InlineData("c_tsubo", "Win")]
    [InlineData("item_match", "Get")]
    [InlineData("item_key", "Get")]
    [InlineData("item_wetmop", "Use")]
    public void Every_object_stage_three_reads_has_a_record_with_its_action(string record, string action)
    {
        var row = Records.FirstOrDefault(r => r[1] == record);
        Assert.True(row != null, $"OBJECTDATA lacks '{record}'.");
        Assert.Equal(action, row![4]);
    }

    // Every block the stove, the grandmother, the people and the pick-ups can show on stage 3 (and the stove's refusal on stage 2).
    [Theory]
    [InlineData("STAGE3_ノベル")]
    [InlineData("STAGE3_おばあちゃん")]
    [InlineData("STAGE3_掃除の人")]
    [InlineData("STAGE3_掃除完了")]
    [InlineData("STAGE3_子供")]
    [InlineData("STAGE2_ストーブ燃料開閉禁止1")]
    [InlineData("STAGE3_灯油ケース空")]
    [InlineData("STAGE3_灯油ケースなし")]
    [InlineData("STAGE3_灯油投入")]
    [InlineData("STAGE3_ストーブ消灯")]
    [InlineData("STAGE3_ストーブ点灯")]
    [InlineData("STAGE3_ストーブつく")]
    [InlineData("get_item_oilcase")]
    [InlineData("get_item_oiltank")]
    [InlineData("get_item_pump")]
    [InlineData("get_item_pump_fill")]
    [InlineData("get_item_oilcase_fill")]
    [InlineData("get_item_match")]
    [InlineData("get_item_key")]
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
            Assert.True(typeof(Stage3).GetMethod(name, Type.EmptyTypes) != null, $"'{key}', row {row}: Stage3 has no event '{name}'.");
        }
    }

    // Lighting warms the room on its first row; the key is handed over once the block is done (a get
    // window would cut the rest of the block off), and the key's own block carries the clear.
    [Theory]
    [InlineData("STAGE3_ストーブつく", "event:StoveHot", "event:GetKey", "終了")]
    [InlineData("get_item_key", null, "event:EscapeClearEvent", "ステージクリア")]
    public void Lighting_the_stove_warms_the_room_hands_over_the_key_and_ends_on_the_clear_row(string key, string? firstEvent, string lastEvent, string endRow)
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, key);
        if (firstEvent != null) Assert.Equal(firstEvent, Dialogue[start][5]);
        Assert.Equal(lastEvent, Dialogue.Skip(start).Take(end - start).Select(f => f[5]).Last(e => e != "none"));
        Assert.Equal(endRow, Dialogue[end - 1][0]);
    }

    [Fact]
    public void Every_stage_three_step_has_a_hint_row_and_the_key_is_not_carried_on()
    {
        Assert.Contains(Steps, s => s[0] == "STAGE3" && s[5] == "STAGE");
        var steps = StageSteps(3).ToList();
        foreach (var step in steps)
        {
            var no = int.Parse(step[5], CultureInfo.InvariantCulture);
            Assert.True(no < Hints.Count && Hints[no].Count >= 4 && Hints[no][1].Length > 0, $"Step {step[0]} {step[1]} points at hint row {no}, which has no text.");
        }
        // The last stage-3 row of each object is its state on the later stages: nothing stays in the bar, the stove stays lit.
        foreach (var last in steps.GroupBy(s => s[0]).Select(g => g.Last()))
            Assert.True(last[1] is "USED" or "Torch", $"{last[0]} is left '{last[1]}' after stage 3.");
    }

    [Theory]
    [InlineData("item_oilcase")]
    [InlineData("item_oilcase_fill")]
    [InlineData("item_oiltank")]
    [InlineData("item_pump")]
    [InlineData("item_pump_fill")]
    [InlineData("item_match")]
    [InlineData("item_key")]
    public void Every_stage_three_item_has_an_icon_and_a_close_up(string item)
    {
        Assert.True(Scene.At("UI/Hiddenbox").Child(item) is { } icon && icon.Has("Button"), $"'{item}' has no icon.");
        Assert.NotNull(Scene.At("Windows/UpItem/Hiddens").Child(item));
    }

    // The stove's picture is 260 x 340: the red lid on top, the opening under it when the lid is up, the
    // window and the knob below. Each tap area lies on the part of the picture it stands for.
    [Theory]
    [InlineData("Closed/OpenArea", 20, 36, 240, 88)]
    [InlineData("Opened/CloseArea", 20, 0, 240, 44)]
    [InlineData("Opened/FuelArea", 20, 36, 240, 92)]
    [InlineData("FireArea", 46, 76, 214, 330)]
    public void The_stove_s_tap_areas_lie_on_what_its_picture_shows_there(string part, int left, int top, int right, int bottom)
    {
        var stove = RawObject("Screen/Content/B/b_stove");
        var (_, _, w, h) = Rect(stove);
        var (x, y, aw, ah) = Rect(RawObject("Screen/Content/B/b_stove/" + part));
        float sx = 260f / w, sy = 340f / h;
        var (cx, cy) = ((x + aw / 2) * sx, (y + ah / 2) * sy);
        Assert.True(cx > left && cx < right && cy > top && cy < bottom, $"'{part}' centres at ({cx:0}, {cy:0}) of the picture, off its part.");
        Assert.True(x * sx >= left - 12 && (x + aw) * sx <= right + 12 && y * sy >= top - 12 && (y + ah) * sy <= bottom + 12, $"'{part}' reaches past its part of the picture.");
    }

    [Fact]
    public void The_stove_s_tap_areas_shown_together_do_not_overlap_and_the_fuel_area_needs_the_lid_open()
    {
        Assert.NotNull(Scene.At("Screen/Content/B/b_stove/Opened/FuelArea"));
        Assert.NotNull(Scene.At("Screen/Content/B/b_stove/Opened/TankOff"));
        var fire = Rect(RawObject("Screen/Content/B/b_stove/FireArea"));
        foreach (var part in new[] { "Closed/OpenArea", "Opened/CloseArea", "Opened/FuelArea" })
        {
            var r = Rect(RawObject("Screen/Content/B/b_stove/" + part));
            var overlap = r.x < fire.x + fire.w && fire.x < r.x + r.w && r.y < fire.y + fire.h && fire.y < r.y + r.h;
            Assert.False(overlap, $"'{part}' overlaps the fire area.");
        }
    }

    [Fact]
    public void The_living_room_holds_the_cold_and_the_warm_look_and_the_pickable_copies_vanish_when_taken()
    {
        var fields = Scene.At("Screen/Content/B").Components.Single(c => c.Type == "B").Fields;
        Assert.Equal("@/Screen/Content/B/stove_cold", fields.GetProperty("Cold").GetString());
        Assert.Equal("@/Screen/Content/B/stove_hot", fields.GetProperty("Hot").GetString());
        foreach (var copy in new[] { "Screen/Content/D/item_oiltank", "Screen/Content/D/item_pump", "Windows/UpWindow/Hiddens/WinC/w_c_tsubo/item_match" })
            Assert.True(Scene.At(copy).Has("get_item_common"), $"'{copy}' stays in the scene when taken.");
    }

    private static JsonObject RawObject(string path)
    {
        JsonArray? level = SceneNode.MergedObjects(Path.Combine(ContentDir, "scenes", "Game.scene.json"));
        JsonObject? found = null;
        foreach (var name in path.Split('/'))
        {
            found = level?.OfType<JsonObject>().FirstOrDefault(o => o["name"]?.GetValue<string>() == name) ?? throw new InvalidOperationException($"No object '{path}'.");
            level = found["children"] as JsonArray;
        }
        return found!;
    }

    private static (float x, float y, float w, float h) Rect(JsonObject o)
    {
        var rect = o["rect"]!.AsObject();
        var at = rect["anchoredPosition"]!.AsArray();
        var size = rect["sizeDelta"]!.AsArray();
        return (at[0]!.GetValue<float>(), at[1]!.GetValue<float>(), size[0]!.GetValue<float>(), size[1]!.GetValue<float>());
    }
}
