using System.Globalization;
using Core.Data;
using Core.Story;
using Engine.App;
using Stages.Stages;
using Stages.Tests.Flow;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>Stage 3's sheets and the scene file against the stove and stage scripts that read them.</summary>
public sealed class Stage3ContentTests
{
    [Theory]
    [InlineData("b_stove")]
    [InlineData("item_oilcase")]
    public void Every_object_the_stove_answers_for_has_a_record(string record)
    {
        Assert.True(Records.Any(r => r[1] == record), $"OBJECTDATA lacks '{record}'.");
    }

    // Every block the stove, the grandmother and the pick-up can show on stage 3 (and the stove's refusal on stage 2).
    [Theory]
    [InlineData("STAGE3_ノベル")]
    [InlineData("STAGE3_おばあちゃん")]
    [InlineData("STAGE2_ストーブ燃料開閉禁止1")]
    [InlineData("STAGE3_灯油ケース空")]
    [InlineData("STAGE3_灯油ケースなし")]
    [InlineData("STAGE3_灯油投入")]
    [InlineData("STAGE3_ストーブ消灯")]
    [InlineData("STAGE3_ストーブ点灯")]
    [InlineData("STAGE3_ストーブつく")]
    [InlineData("get_item_oilcase")]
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

    [Fact]
    public void Lighting_the_stove_warms_the_room_fires_the_clear_and_ends_on_the_clear_row()
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, "STAGE3_ストーブつく");
        var events = Dialogue.Skip(start).Take(end - start).Select(f => f[5]).Where(e => e != "none").ToList();
        Assert.Equal(new[] { "event:StoveHot", "event:EscapeClearEvent" }, events);
        Assert.Equal("ステージクリア", Dialogue[end - 1][0]);
    }

    [Fact]
    public void Every_stage_three_step_has_a_hint_row()
    {
        Assert.Contains(Steps, s => s[0] == "STAGE3" && s[5] == "STAGE");
        foreach (var step in Steps.Where(s => s[5] != "STAGE" && int.Parse(s[6], CultureInfo.InvariantCulture) == 3))
        {
            var no = int.Parse(step[5], CultureInfo.InvariantCulture);
            Assert.True(no < Hints.Count && Hints[no].Count >= 4 && Hints[no][1].Length > 0, $"Step {step[0]} {step[1]} points at hint row {no}, which has no text.");
        }
    }

    [Fact]
    public void The_stove_stands_in_the_living_room_with_every_part_its_script_wires()
    {
        var stove = Scene.At("Screen/Content/B/b_stove");
        Assert.True(stove.Has("b_stove") && stove.Has("Image"));
        foreach (var part in new[] { "Closed/OpenArea", "Opened/FuelArea", "Opened/CloseArea", "FireArea" })
            Assert.True(Scene.At("Screen/Content/B/b_stove/" + part) is { } n && n.Has("Button"), $"The stove part '{part}' takes no taps.");
        Assert.NotNull(Scene.At("Screen/Content/B/b_stove/TankOff"));
        Assert.True(Scene.At("Windows/UpItem/Hiddens/item_oilcase") is { } c && c.Has("item_oilcase"), "The oil case has no close-up.");
        Assert.True(Scene.At("UI/Hiddenbox").Child("item_oilcase") is { } icon && icon.Has("Button"), "The oil case has no icon.");
    }
}
