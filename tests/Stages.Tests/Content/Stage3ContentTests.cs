using System.Text.Json.Nodes;
using Core.Story;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>What the content check leaves to stage 3: the actions of its records, where the key and the clear sit, the carried world, and the stove's tap areas on its picture.</summary>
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
    public void After_stage_three_the_stove_stays_lit_and_nothing_it_handed_out_is_carried_on()
    {
        // The last stage-3 row of each object is its state on the later stages.
        foreach (var last in StageSteps(3).GroupBy(s => s[0]).Select(g => g.Last()))
            Assert.True(last[1] is "USED" or "Torch", $"{last[0]} is left '{last[1]}' after stage 3.");
        Assert.Equal("Torch", StageSteps(3).Last(s => s[0] == "b_stove")[1]);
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
    public void The_living_room_root_holds_the_cold_and_the_warm_look()
    {
        var fields = Scene.At("Screen/Content/B").Components.Single(c => c.Type == "B").Fields;
        Assert.Equal("@/Screen/Content/B/stove_cold", fields.GetProperty("Cold").GetString());
        Assert.Equal("@/Screen/Content/B/stove_hot", fields.GetProperty("Hot").GetString());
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
