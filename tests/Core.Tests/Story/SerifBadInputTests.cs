using Engine.Diagnostics;

namespace Core.Tests.Story;

/// <summary>Sheet mistakes are logged with the sheet, the block and the row, and the game goes on.</summary>
public sealed class SerifBadInputTests
{
    private static List<string> Errors(DialogueWorld w) =>
        Engine.Diagnostics.Log.Captured.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>
    /// An unknown key and a block that runs off the sheet both have end position 0, hence
    /// "complete:0" for each.
    /// </summary>
    [Theory]
    [InlineData("ない", "CSVにないが見つかりません")]
    [InlineData("終わりなし", "Sheet \"STAGE\" line 18 (block \"終わりなし\") starts a block with no end row")]
    public void A_key_without_a_whole_block_is_logged_closes_at_once_and_the_next_block_still_shows(string key, string logged)
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent(key);
        Assert.Contains(Errors(w), e => e.StartsWith(logged));
        Assert.False(w.WindowOpen);
        Assert.True(w.HudShown);
        Assert.Equal(new[] { "close", "complete:0" }, w.Journal);

        w.Serif.SerifEvent("三行");
        Assert.True(w.WindowOpen);
        Assert.Equal("<color=#ffffff>一行目</color>", w.Label.Text);
    }

    [Fact]
    public void Events_that_name_nothing_or_nobody_are_logged_with_their_row_and_the_dialogue_goes_on()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent("無名");
        Assert.Contains(Errors(w), e => e.StartsWith("Sheet \"STAGE\" line 12 (block \"無名\"): \"event:\" names no event"));
        w.Settle();
        w.Tap();
        Assert.Contains(Errors(w), e => e.StartsWith("Sheet \"STAGE\" line 13 (block \"無名\"): no script on \"GAME\" has the event \"Nobody\""));
        Assert.Equal("<color=#ffffff>受け手なし</color>", w.Label.Text);
        w.Settle();
        w.Tap();
        // The end row is row 13, so both bad events were passed and the block ended normally at
        // 14.
        Assert.Equal("complete:14", w.Journal[^1]);
    }

    [Fact]
    public void A_short_row_and_a_pause_without_seconds_are_logged_and_read_as_far_as_they_go()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent("短い");
        // Row 14 stops after its seventh field, which is the text, so the line can still be shown;
        // only colour and end are missing.
        Assert.Contains(Errors(w), e => e.StartsWith("Sheet \"STAGE\" line 15 (block \"短い\") has 7 fields where a dialogue row needs 9"));
        Assert.Equal("<color=#ffffff>短い行</color>", w.Label.Text);
        w.Settle();
        w.Tap();
        Assert.Contains(Errors(w), e => e.StartsWith("Sheet \"STAGE\" line 16 (block \"短い\"): \"waitX\" gives no number of seconds"));
        // No seconds could be read from "waitX", so two frames are enough to get past it to the
        // end row.
        w.Step(2);
        Assert.Equal("complete:17", w.Journal[^1]);
        Assert.False(w.WindowOpen);
    }

    [Fact]
    public void Without_a_GAME_object_events_are_dropped_silently()
    {
        using var w = new DialogueWorld();
        w.Script.SceneObject.Destroy();
        w.Step();
        w.Serif.SerifEvent("三行");
        // Three taps reach the end row; the fourth meets a closed window and adds nothing.
        for (var i = 0; i < 4; i++) { w.Settle(); w.Tap(); }
        Assert.Equal("complete:5", w.Journal[^1]);
        Assert.DoesNotContain(Errors(w), e => e.Contains("GAME"));
    }
}
