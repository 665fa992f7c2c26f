using System.Globalization;
using Core.Data;
using Core.Story;
using Engine.App;
using Stages.Stages;
using Stages.Tests.Flow;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>Stage 2's sheets and the scene file against the scripts that read them.</summary>
public sealed class Stage2ContentTests
{
    // The records stage 2's scripts read or write: the teapot, the cup, the tea and what the grandmother wants.
    [Theory]
    [InlineData("Stage2", "item_kyuusu1")]
    [InlineData("item_kyuusu1", "item_yunomi")]
    [InlineData("item_kyuusu1", "item_kyuusu2")]
    [InlineData("b_oba", "item_kyuusu2")]
    public void Every_name_a_stage_two_script_reads_has_a_record(string script, string record)
    {
        Assert.True(Records.Any(r => r[1] == record), $"{script} reads '{record}', which OBJECTDATA lacks.");
    }

    // The blocks stage 2 can show: the opening, the grandmother with and without tea, and the pick-ups.
    [Theory]
    [InlineData("STAGE2_ノベル")]
    [InlineData("STAGE2_おばあお茶なし")]
    [InlineData("STAGE2_おばあお茶")]
    [InlineData("get_item_kyuusu1")]
    [InlineData("get_item_yunomi")]
    [InlineData("get_item_kyuusu2")]
    public void Every_dialogue_key_has_a_whole_block_whose_events_the_stage_script_answers(string key)
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, key);
        Assert.True(start > 0 && end > start, $"The dialogue sheet has no whole block '{key}'.");
        for (var row = start; row < end; row++)
        {
            var fields = Dialogue[row];
            Assert.True(fields.Count >= 9, $"'{key}', row {row}: {fields.Count} fields, nine needed.");
            Assert.NotEqual("ステージクリア", fields[0]);
            if (!fields[5].StartsWith("event:", StringComparison.Ordinal)) continue;
            var name = fields[5]["event:".Length..];
            Assert.True(typeof(Stage2).GetMethod(name, Type.EmptyTypes) != null, $"'{key}', row {row}: Stage2 has no event '{name}'.");
        }
    }

    [Fact]
    public void The_tea_for_the_grandmother_ends_in_the_clear_event_and_then_the_story_photo()
    {
        var (start, end) = SerifBlockLookup.Find(Dialogue, "STAGE2_おばあお茶");
        var events = Dialogue.Skip(start).Take(end - start).Select(f => f[5]).Where(e => e != "none").ToList();
        Assert.Equal(new[] { "event:EscapeClearEvent", "event:ShowStory" }, events);
        Assert.Equal("event:ShowStory", Dialogue[end - 1][5]);
    }

    [Fact]
    public void The_story_photo_has_a_picture_for_every_frame_and_lies_between_the_tap_blocker_and_the_result()
    {
        var photo = Scene.At("Photo").Components.Single(c => c.Type == "Photo").Fields;
        var frames = photo.GetProperty("Frames").GetArrayLength();
        var column = photo.GetProperty("PhotoColumns").EnumerateArray().Single(c => c.GetProperty("StageNo").GetInt32() == 2);
        var pictures = column.GetProperty("PhotoSprites").EnumerateArray().Select(p => p.GetString()).ToList();
        Assert.Equal(frames, pictures.Count);
        Assert.All(pictures, p => Assert.False(string.IsNullOrEmpty(p)));

        int Order(string top) => Scene.At(top).Components.Single(c => c.Type == "Canvas").Fields.GetProperty("SortOrder").GetInt32();
        Assert.True(Order("DenyScreen") > Order("UI"), "The tap blocker must cover the interface.");
        Assert.True(Order("Photo") > Order("DenyScreen"), "The photo must take taps above the tap blocker.");
        Assert.True(Order("ResultWindow") > Order("Photo"), "The result window must take taps above the photo.");
    }

    [Fact]
    public void Every_stage_two_step_has_a_hint_row()
    {
        foreach (var step in StageSteps(2))
        {
            var no = int.Parse(step[5], CultureInfo.InvariantCulture);
            Assert.True(no < Hints.Count, $"Step {step[0]} {step[1]} points at hint row {no}, which HINT lacks.");
            Assert.True(Hints[no].Count >= 4 && Hints[no][1].Length > 0, $"Hint row {no} has no hint text.");
        }
        Assert.Contains(Steps, s => s[0] == "STAGE2" && s[5] == "STAGE");
    }

    [Fact]
    public void Stage_two_leaves_its_items_used_and_holds_at_most_ten_at_once()
    {
        var states = new Dictionary<string, string>(StringComparer.Ordinal);
        var most = 0;
        foreach (var step in Steps.Where(s => s[5] != "STAGE" && int.Parse(s[6], CultureInfo.InvariantCulture) <= 2))
        {
            states[step[0]] = step[1];
            most = Math.Max(most, states.Count(s => s.Key.StartsWith("item_", StringComparison.Ordinal) && s.Value == "AVAILABLE"));
        }
        Assert.InRange(most, 1, 10);
        foreach (var item in new[] { "item_kyuusu1", "item_yunomi", "item_kyuusu2" }) Assert.Equal("USED", states[item]);
    }

    [Fact]
    public void The_teapot_stands_in_the_living_room_and_both_close_ups_take_the_other_half_of_the_tea()
    {
        Assert.NotNull(Scene.At("Screen/Content/B").Child("item_kyuusu1"));
        foreach (var closeUp in new[] { "item_kyuusu1", "item_yunomi" })
            Assert.True(Scene.At("Windows/UpItem/Hiddens/" + closeUp) is { } n && n.Has("Button") && n.Has(closeUp),
                $"The close-up '{closeUp}' must take the other half of the tea with its own script and button.");
        Assert.True(Scene.At("UI/Hiddenbox").Child("item_kyuusu2") is { } icon && icon.Has("Button"), "The tea has no icon.");
    }
}
