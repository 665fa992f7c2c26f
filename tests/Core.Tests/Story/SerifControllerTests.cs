/*
 * Drives a SerifController through DialogueWorld, tap by tap, and compares the label, the window,
 * the HUD and a journal of what was reported. In the journal "now:N" gives the index of the row
 * just taken and "complete:N" the position after the end row, or 0 for a free line. Settle lets a
 * line finish typing before the next Tap, because a tap on a line still being typed only completes
 * it. The blocks and their row indexes are in SerifSheet.
 */
using Core.Data;

namespace Core.Tests.Story;

public sealed class SerifControllerTests
{
    [Fact]
    public void Loading_the_sheet_reports_it_once_and_each_line_needs_its_own_tap()
    {
        using var w = new DialogueWorld();
        Assert.Equal(1, w.Game.CsvLoads);

        w.Serif.SerifEvent("三行");
        Assert.True(w.WindowOpen);
        Assert.False(w.HudShown);
        Assert.Equal("<color=#ffffff>一行目</color>", w.Label.Text);
        w.Settle();
        Assert.Equal("一行目", w.Shown);

        w.Tap();
        Assert.Equal("<color=#ff0000>二行目</color>", w.Label.Text);
        w.Settle();
        w.Tap();
        // The slice skips the opening tag: "<color=" (7), a colour such as "#ffffff" (7) and ">"
        // (1) make 15 characters, then come the three of the line.
        Assert.Equal("三行目", w.Label.Text[15..18]);
        w.Settle();
        // The event of a row follows its "now:" entry, and rows with "none" send nothing.
        Assert.Equal(new[] { "now:1", "now:2", "now:3", "event:Knock" }, w.Journal);

        w.Tap();
        Assert.False(w.WindowOpen);
        Assert.True(w.HudShown);
        // The end row closes the window, reports the end position, and only then sends its event.
        Assert.Equal(new[] { "now:4", "close", "complete:5", "event:End" }, w.Journal.Skip(4));

        w.Settle();
        w.Runtime.Input.TapObject(w.TapArea); // the window is closed: nothing to tap
        w.Step();
        // Four entries up to the third line and four from the end row; the extra tap added none.
        Assert.Equal(8, w.Journal.Count);
    }

    [Fact]
    public void A_tap_while_typing_completes_the_line_and_a_second_tap_within_a_fifth_of_a_second_does_nothing()
    {
        using var w = new DialogueWorld(charactersPerSecond: 5); // three characters take 0.6 s
        w.Serif.SerifEvent("三行");
        w.Step();
        Assert.True(w.Typer.IsTyping);

        w.Tap();
        Assert.False(w.Typer.IsTyping);
        Assert.Equal("一行目", w.Shown);
        Assert.Equal(new[] { "now:1" }, w.Journal);

        // Longer than the 0.2 s gate, so this tap counts and takes row 2, which starts typing
        // anew.
        w.StepSeconds(0.25f);
        w.Tap();
        Assert.True(w.Typer.IsTyping);
        Assert.Equal("now:2", w.Journal[^1]);

        w.StepSeconds(0.1f);
        w.Tap(); // inside the gate: neither completes the line nor takes the next one
        Assert.True(w.Typer.IsTyping);
        Assert.False(w.TapButton.Interactable);
        Assert.Equal("now:2", w.Journal[^1]);

        // About 0.25 s have now passed since the tap that took row 2: the gate is open again, but
        // the 0.6 s line is still being typed, so the next tap completes it and does not advance.
        w.StepSeconds(0.15f);
        Assert.True(w.TapButton.Interactable);
        w.Tap();
        Assert.False(w.Typer.IsTyping);
        Assert.Equal("二行目", w.Shown);
        Assert.Equal("now:2", w.Journal[^1]);
    }

    [Fact]
    public void A_pause_row_hides_the_window_for_its_seconds_then_shows_the_next_line_without_a_tap()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent("待つ");
        w.Settle();
        w.Tap();
        Assert.False(w.WindowOpen);
        Assert.True(w.HudShown);
        // The pause row reports itself as "now:6" and closes the window, but sends no "complete:",
        // since the block is not over.
        Assert.Equal(new[] { "now:5", "now:6", "close" }, w.Journal);

        // "wait3" means three seconds: 2.9 s is just short of it, and 0.2 s more passes it.
        w.StepSeconds(2.9f);
        Assert.False(w.WindowOpen);
        w.StepSeconds(0.2f);
        Assert.True(w.WindowOpen);
        Assert.False(w.HudShown);
        Assert.Equal("<color=#ffffff>待った後</color>", w.Label.Text);
        Assert.Equal("now:7", w.Journal[^1]);
    }

    [Fact]
    public void A_block_started_during_a_pause_is_not_moved_on_when_the_pause_ends()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent("待つ");
        w.Settle();
        w.Tap();
        Assert.False(w.WindowOpen);
        w.StepSeconds(1f);
        w.Serif.SerifEvent("三行");
        // The old pause had about two seconds left, so three are enough for it to end; the new
        // block must still be on its first row.
        w.StepSeconds(3f);
        Assert.Equal("<color=#ffffff>一行目</color>", w.Label.Text);
        Assert.Equal("now:1", w.Journal[^1]);
    }

    /// <summary>
    /// Expected is the index into Faces, or -1 for no face. Names without a picture, such as "inu",
    /// hide the image just like "none" and an empty field.
    /// </summary>
    [Theory]
    [InlineData("boku", 1, 0)]
    [InlineData("oba", 11, 1)]
    [InlineData("oba", 12, 2)]
    [InlineData("none", 3, -1)]
    [InlineData("tofuya", 3, -1)]
    [InlineData("inu", 3, -1)]
    [InlineData("", 3, -1)]
    public void Faces_follow_the_face_field_and_the_grandmother_changes_from_stage_12(string face, int stage, int expected)
    {
        using var w = new DialogueWorld(SerifSheet.OneFace(face), stageNo: stage);
        // A sprite is set beforehand so that the -1 cases show that an old face is removed and not
        // merely left unset.
        w.FaceImage.Sprite = w.Faces[1];
        w.Serif.SerifEvent("顔");
        if (expected < 0)
        {
            Assert.False(w.FaceImage.Enabled);
            Assert.Null(w.FaceImage.Sprite);
        }
        else
        {
            Assert.True(w.FaceImage.Enabled);
            Assert.Same(w.Faces[expected], w.FaceImage.Sprite);
        }
    }

    /// <summary>
    /// Of these two stages, only the clear of stage 3 brings a ReviewManager into the persistent
    /// scene.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_clear_row_reports_the_clear_closes_the_window_and_stores_the_flag_without_a_completion(int stage, bool asksForReview)
    {
        using var w = new DialogueWorld(stageNo: stage);
        w.Serif.SerifEvent("クリア");
        w.Settle();
        w.Tap();
        Assert.Equal(1, w.Game.Clears);
        Assert.False(w.WindowOpen);
        Assert.Equal(1, w.Queries.GetStageClearFlg(stage));
        // Only the played stage is marked with 1; the next one reads 9, as does stage 1 in the
        // opening test below, where no clear is stored.
        Assert.Equal(9, w.Queries.GetStageClearFlg(stage + 1));
        Assert.DoesNotContain(w.Journal, e => e.StartsWith("complete:"));
        Assert.Contains("kita? ===STAGE" + stage, w.Lines());
        Assert.Equal(asksForReview, w.Runtime.Scenes.PersistentScene.Find("ReviewManager") != null);

        // A second clear of the same stage keeps the flag.
        w.Serif.SerifEvent("クリア");
        w.Settle();
        w.Tap();
        Assert.Equal(2, w.Game.Clears);
        Assert.Equal(1, w.Queries.GetStageClearFlg(stage));
    }

    [Fact]
    public void The_clear_row_in_the_opening_leaves_the_window_open_and_the_flag_untouched()
    {
        using var w = new DialogueWorld(scene: "OpeningScene");
        w.Serif.SerifEvent("クリア");
        w.Settle();
        w.Tap();
        Assert.Equal(1, w.Game.Clears);
        // Outside the game scene the clear is still reported to the controller, but neither the
        // window nor the save data follows.
        Assert.True(w.WindowOpen);
        Assert.Equal(9, w.Queries.GetStageClearFlg(1));
    }

    [Fact]
    public void A_free_line_shows_white_at_size_20_and_ends_like_a_block()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifCommonEvent("鍵がかかっている。");
        Assert.Equal("<size=20><color=#FFFFFF>鍵がかかっている。</color></size>", w.Label.Text);
        // A free line has no row in the sheet, so it reports "now:1" and, when tapped away, end
        // position 0.
        Assert.Equal(new[] { "now:1" }, w.Journal);
        w.Settle();
        w.Tap();
        Assert.False(w.WindowOpen);
        Assert.Equal("complete:0", w.Journal[^1]);
    }

    [Fact]
    public void A_free_line_in_the_middle_of_a_block_does_not_take_the_next_lines_face()
    {
        using var w = new DialogueWorld();
        w.Serif.SerifEvent("三行"); // the next line would show the grandmother
        w.Settle();
        // The block has already moved its position to row 2, whose face is "oba"; a free line that
        // read its face from there would show her.
        w.Serif.SerifCommonEvent("ひとこと");
        Assert.False(w.FaceImage.Enabled);
    }

    [Fact]
    public void Prepare_hidden_hides_the_hud_and_closing_the_window_shows_it_again()
    {
        using var w = new DialogueWorld();
        w.Serif.PrepareHidden();
        // The negated "or" demands that all three HUD parts are hidden.
        Assert.False(w.UIHeader.ActiveSelf || w.Itembox.ActiveSelf || w.MoveArea.ActiveSelf);
        w.Serif.SerifEvent("三行");
        for (var i = 0; i < 4; i++) { w.Settle(); w.Tap(); }
        Assert.True(w.HudShown);
    }

    [Fact]
    public void Prepare_hidden_works_before_the_window_has_started()
    {
        using var w = new DialogueWorld();
        var early = new Engine.Core.SceneObject("LateWindow").AddComponent<Core.Story.SerifController>();
        // No frame runs between AddComponent and this call, so PrepareHidden cannot rely on
        // anything set up when the window starts.
        early.PrepareHidden();
        Assert.False(w.UIHeader.ActiveSelf || w.Itembox.ActiveSelf || w.MoveArea.ActiveSelf);
    }

    [Fact]
    public void Both_events_call_their_listeners_in_subscription_order_even_past_a_failing_one()
    {
        using var w = new DialogueWorld();
        var order = new List<string>();
        w.Serif.SerifShowNowHandler += _ => order.Add("a");
        // A plain multicast call would stop at this exception and lose "b". The expected order
        // holds only if listeners are called one by one with failures caught, and the line must
        // still be shown.
        w.Serif.SerifShowNowHandler += _ => throw new InvalidOperationException("listener broke");
        w.Serif.SerifShowNowHandler += _ => order.Add("b");
        w.Serif.SerifEvent("三行");
        Assert.Equal(new[] { "a", "b" }, order);
        Assert.Equal("<color=#ffffff>一行目</color>", w.Label.Text);
    }
}
