/*
 * Checks stage 2's dialogue rows and scene data by reading them, without starting a game world.
 * The sheets come from ContentSheets, whose Dialogue and Scene are shared by the tests and only
 * read here, so the order of the tests does not matter. The first test follows one dialogue block
 * to its end; the other two look up scene objects by path and compare their component fields,
 * children and drawing order.
 */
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
    [Fact]
    public void The_tea_for_the_grandmother_ends_in_the_clear_event_and_then_the_story_photo()
    {
        // The end index is exclusive, so the block's last row is end - 1. Column 5 holds a row's
        // event, with "none" where it has none.
        var (start, end) = SerifBlockLookup.Find(Dialogue, "STAGE2_おばあお茶");
        var events = Dialogue.Skip(start).Take(end - start).Select(f => f[5]).Where(e => e != "none").ToList();
        Assert.Equal(new[] { "event:EscapeClearEvent", "event:ShowStory" }, events);
        // The filtered list proves only the order of the events; this pins the story photo to the
        // very last row, with no eventless row after it.
        Assert.Equal("event:ShowStory", Dialogue[end - 1][5]);
    }

    [Fact]
    public void The_story_photo_has_a_picture_for_every_frame_and_lies_between_the_tap_blocker_and_the_result()
    {
        var photo = Scene.At("Photo").Components.Single(c => c.Type == "Photo").Fields;
        var frames = photo.GetProperty("Frames").GetArrayLength();
        // Single fails the test both when stage 2 has no column and when it has two.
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
    public void The_teapot_stands_in_the_living_room_and_both_close_ups_take_the_other_half_of_the_tea()
    {
        Assert.NotNull(Scene.At("Screen/Content/B").Child("item_kyuusu1"));
        // Each close-up needs a component named like the object itself beside its Button; either
        // one alone fails.
        foreach (var closeUp in new[] { "item_kyuusu1", "item_yunomi" })
            Assert.True(Scene.At("Windows/UpItem/Hiddens/" + closeUp) is { } n && n.Has("Button") && n.Has(closeUp),
                $"The close-up '{closeUp}' must take the other half of the tea with its own script and button.");
        Assert.True(Scene.At("UI/Hiddenbox").Child("item_kyuusu2") is { } icon && icon.Has("Button"), "The tea has no icon.");
    }
}
