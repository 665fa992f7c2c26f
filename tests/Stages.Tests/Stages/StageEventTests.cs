/*
 * Attaches one stage script at a time to the real game scene through StageBench and raises its
 * events, by calling the method or by sending the message to GAME. A test first sets up records,
 * icons and scene objects, then attaches the script, then raises the event, because the script
 * starts on what is already there. Results are read from the saved records, the inventory bar, the
 * open windows and the dialogue block asked for. Events that run behind a fade are followed by
 * stepping frames or waiting between the checks.
 */
using Engine.Messaging;
using Stages.Stages;

namespace Stages.Tests.Stages;

/// <summary>The dialogue events the stage scripts answer, on the real game scene.</summary>
public sealed class StageEventTests : IDisposable
{
    private readonly StageBench b = new();

    public void Dispose() => b.Dispose();

    [Fact]
    public void Stage_two_s_clear_removes_both_deer_whatever_their_state_and_logs_its_label()
    {
        // The two records differ on purpose, one empty and one AVAILABLE, to show that the clear
        // overwrites either with "del".
        b.Record("b_deer_1", "");
        b.Record("c_deer_1", "AVAILABLE");
        b.Attach<Stage2>(2).EscapeClearEvent();
        Assert.Equal("del", b.Stat("b_deer_1"));
        Assert.Equal("del", b.Stat("c_deer_1"));
        Assert.Contains("Stage2/EscapeClearEvent: デバッグ3", b.W.Lines());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(4, false)]
    [InlineData(9, false)]
    public void Only_the_stages_with_row_receivers_log_the_dialogue_window_s_messages(int stage, bool logs)
    {
        var script = b.Attach(StageScriptsOf(stage));
        // Messages go by name to the components on GAME, so a script without such a receiver
        // simply leaves no log line.
        Messages.Send(b.W.Find("GAME"), "SerifShowNowrow", 3);
        Messages.Send(b.W.Find("GAME"), "SerifShowFinishrow", 3);
        var name = script.GetType().Name;
        Assert.Equal(logs, b.W.Lines().Contains(name + "/SerifShowNowrow: デバッグ2"));
        Assert.Equal(logs, b.W.Lines().Contains(name + "/SerifShowFinishrow: デバッグ1"));
    }

    /// <summary>
    /// The red flower is the one being picked up, so only blue and yellow vary. USED and empty both
    /// count as not in hand, and the offering is asked for only when both are AVAILABLE.
    /// </summary>
    [Theory]
    [InlineData("AVAILABLE", "USED", false)]
    [InlineData("AVAILABLE", "", false)]
    [InlineData("AVAILABLE", "AVAILABLE", true)]
    public void A_flower_completes_the_offering_only_with_the_other_two_in_hand_and_leaves_the_windows_open(string blue, string yellow, bool offering)
    {
        b.Record("item_flowerblue", blue);
        b.Record("item_floweryellow", yellow);
        var script = b.Attach<Stage8>(8);
        OpenWindow();
        // Kept so that the rows without an offering can show that the dialogue block did not
        // change.
        var before = b.Block;
        script.GetFlowerRed();
        Assert.Equal(offering ? "STAGE8_お供物" : before, b.Block);
        Assert.NotEmpty(b.Windows.LIFO);
    }

    [Fact]
    public void The_blue_flower_closes_every_window_before_it_looks_at_the_others()
    {
        b.Record("item_flowerred", "AVAILABLE");
        b.Record("item_floweryellow", "");
        var script = b.Attach<Stage8>(8);
        OpenWindow();
        // Yellow is not in hand, so no offering follows, yet the windows are closed: the closing
        // does not depend on the other flowers.
        script.GetFlowerBlue();
        b.W.Wait(0.2f);
        Assert.Empty(b.Windows.LIFO);
        Assert.NotEqual("STAGE8_お供物", b.Block);
    }

    [Fact]
    public void The_vase_uses_up_all_three_flowers_even_with_only_two_held()
    {
        b.Hold("item_flowerblue");
        b.Hold("item_floweryellow");
        // The red flower is neither held nor AVAILABLE, but GetKabin still writes USED to its
        // record.
        b.Record("item_flowerred", "");
        // The vase starts as a parked icon with an empty record; GetKabin has to change both, the
        // icon's place and the state.
        b.Icon("item_flowerkabin");
        b.Record("item_flowerkabin", "");
        b.Attach<Stage8>(8).GetKabin();
        Assert.All(new[] { "item_flowerblue", "item_flowerred", "item_floweryellow" }, n => Assert.Equal("USED", b.Stat(n)));
        Assert.False(b.Held("item_flowerblue"));
        Assert.False(b.Held("item_floweryellow"));
        Assert.True(b.Held("item_flowerkabin"));
        Assert.Equal("AVAILABLE", b.Stat("item_flowerkabin"));
    }

    /// <summary>
    /// Each failing row spoils just one of the three items, with an empty or a USED record, so
    /// every item is shown to be needed.
    /// </summary>
    [Theory]
    [InlineData("AVAILABLE", "AVAILABLE", "AVAILABLE", true)]
    [InlineData("", "AVAILABLE", "AVAILABLE", false)]
    [InlineData("AVAILABLE", "USED", "AVAILABLE", false)]
    [InlineData("AVAILABLE", "AVAILABLE", "USED", false)]
    public void The_grandmother_offers_to_come_only_with_rag_bucket_and_filled_bowl(string rag, string bucket, string bowl, bool offers)
    {
        b.Record("item_zokin", rag);
        b.Record("item_baketsu", bucket);
        b.Record("item_ochawan_komeari", bowl);
        // Read before the script is attached, so that a line asked for at its start would also
        // count as a change.
        var before = b.Block;
        b.Attach<Stage13>(13).WithOba();
        Assert.Equal(offers ? "STAGE13_おばあちゃん一緒" : before, b.Block);
    }

    [Fact]
    public void Done_with_the_shoes_writes_used_and_leaves_their_icon()
    {
        b.Hold("item_kutu");
        b.Attach<Stage10>(10).GetItemKutu();
        // Record and icon part ways here: the state says USED while the icon stays in the bar,
        // unlike the cardboard in the next test.
        Assert.Equal("USED", b.Stat("item_kutu"));
        Assert.True(b.Held("item_kutu"));
    }

    [Fact]
    public void The_step_uses_up_the_cardboard_and_comes_with_the_get_window()
    {
        b.Hold("item_cardboard");
        b.Icon("item_step");
        b.Record("item_step", "");
        b.Attach<Stage5>(5).GetStep();
        Assert.Equal("USED", b.Stat("item_cardboard"));
        Assert.False(b.Held("item_cardboard"));
        Assert.True(b.Held("item_step"));
        // The block asked for is the item's own get line, which the close-up events further down
        // must not ask for.
        Assert.Equal("get_item_step", b.Block);
    }

    [Fact]
    public void The_full_can_leaves_the_sink_even_without_the_empty_one_set()
    {
        // Both cans start shown and no record is set for the empty one, so CompleteWater has to
        // hide the two without relying on it.
        var can = b.AddToWindow('A', "w_a_sink", "jorro", shown: true);
        var full = b.AddToWindow('A', "w_a_sink", "jorro2", shown: true);
        b.Icon("item_jorro2");
        b.Record("item_jorro2", "");
        b.Attach<Stage9>(9).CompleteWater();
        Assert.False(can.ActiveSelf);
        Assert.False(full.ActiveSelf);
        Assert.True(b.Held("item_jorro2"));
    }

    [Fact]
    public void Filling_the_can_swaps_it_behind_the_black_fade_and_speaks_when_the_screen_clears()
    {
        var can = b.AddToWindow('A', "w_a_sink", "jorro", shown: true);
        var full = b.AddToWindow('A', "w_a_sink", "jorro2");
        var script = b.Attach<Stage9>(9);
        // The fade image must have been found on attaching, since without it the chain does
        // nothing, as the next test shows.
        Assert.NotNull(script.MyFade);
        script.InjectWater();
        var frames = 0;
        // Steps single frames to catch the very frame of the swap; the limit of 40 makes a swap
        // that does not come fail at the next check instead of looping for ever.
        while (!full.ActiveSelf && frames < 40) { b.W.T.Step(1); frames++; }
        Assert.True(full.ActiveSelf);
        Assert.False(can.ActiveSelf);
        Assert.NotEqual("STAGE9_じょうろ水完了", b.Block);
        // At the swap the black is complete, so the player does not see the cans change, and the
        // line has not been asked for yet.
        Assert.True(script.MyFade!.alfa >= 1);
        // Sixteen frames later the fade object is switched off and the line is asked for.
        b.W.T.Step(16);
        Assert.Equal("STAGE9_じょうろ水完了", b.Block);
        Assert.False(script.MyFade!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_fade_image_the_fade_chain_does_nothing()
    {
        var dog = b.AddToArea('G', "dog", shown: true);
        var fed = b.AddToArea('G', "dog2");
        var script = b.Attach<Stage9>(9);
        // Cleared after attaching, because attaching fills it. CompleteEsa swaps the dogs only
        // through the fade, so both stay as they were.
        script.MyFade = null;
        script.CompleteEsa();
        b.W.Wait(1f);
        Assert.True(dog.ActiveSelf);
        Assert.False(fed.ActiveSelf);
    }

    [Fact]
    public void The_net_s_touch_area_answers_only_while_the_folded_net_is_selected()
    {
        // These objects are put into their areas before Attach, so that the script finds them when
        // it starts.
        foreach (var (area, name) in new[] { ('F', "mizuyari"), ('F', "kanban"), ('B', "item_kaya"), ('C', "futon_use"), ('F', "flower") })
            b.AddToArea(area, name);
        var touch = b.AddToArea('C', "kaya_touch", shown: true);
        b.Hold("item_kaya2");
        var script = b.Attach<Stage12>(12);
        Assert.Same(touch, script.KayaTouch);
        Assert.False(touch.ActiveSelf);
        // Sets the selection directly, with the icon from whichever box holds it. The script
        // follows the selection frame by frame, so one step is enough to show or hide the touch
        // area.
        b.Items.ItemFocusObj = b.Items.ItemBoxs.Select(x => x?.Find("item_kaya2")).First(x => x != null);
        b.W.T.Step(1);
        Assert.True(touch.ActiveSelf);
        b.Items.ItemFocusObj = null;
        b.W.T.Step(1);
        Assert.False(touch.ActiveSelf);
    }

    [Fact]
    public void The_grandmother_comes_along_behind_a_fade_with_taps_blocked_until_the_view_is_back()
    {
        var deny = b.W.Find("DenyScreen");
        var character = b.W.Find("Screen/Characters/Character1");
        // Hidden first, so that seeing it later can only come from the event.
        character.SetActive(false);
        var script = b.Attach<Stage13>(13);
        OpenWindow();
        script.ObaIssyo();
        b.W.T.Step(1);
        // One frame after the event the windows are closed and taps are blocked, before anyone has
        // moved.
        Assert.True(deny.ActiveSelf);
        Assert.Empty(b.Windows.LIFO);
        b.W.Wait(1.1f);
        // After 1.1 seconds she has changed places, from the area to the accompanying character,
        // while taps are still blocked.
        Assert.False(b.Area('B').Find("b_oba")!.ActiveSelf);
        Assert.True(character.ActiveSelf);
        Assert.True(deny.ActiveSelf);
        // Only now, some 2.9 seconds after the event, is the view fully opaque again and the block
        // lifted.
        b.W.Wait(1.8f);
        Assert.False(deny.ActiveSelf);
        Assert.Equal(1f, b.W.Find("Screen").GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void Without_the_net_s_touch_area_selecting_the_folded_net_shows_nothing()
    {
        foreach (var (area, name) in new[] { ('F', "mizuyari"), ('F', "kanban"), ('B', "item_kaya"), ('C', "futon_use"), ('F', "flower") })
            b.AddToArea(area, name);
        // The scene's own touch area goes, so that only one deeper in the bedroom is left.
        b.Area('C').Find("kaya_touch")!.Destroy();
        b.W.T.Step(1);
        var deeper = new Engine.Core.SceneObject("kaya_touch", b.AddToArea('C', "futon_use"));
        deeper.SetActive(false);
        b.Hold("item_kaya2");
        var script = b.Attach<Stage12>(12);
        Assert.Null(script.KayaTouch);
        var before = b.Block;
        b.Items.ItemFocusObj = b.Items.ItemBoxs.Select(x => x?.Find("item_kaya2")).First(x => x != null);
        b.W.T.Step(2);
        Assert.False(deeper.ActiveSelf); // only a direct child of the bedroom is the touch area
        Assert.Equal(before, b.Block);
        Assert.Empty(b.W.Errors());
    }

    /// <summary>
    /// The last value tells whether the event also puts the item into the bar: stages 7 and 11 only
    /// show it, stages 8 and 12 hand it over. In all four rows the item's get line is not asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(7, "GetTofu", "item_tofu", false)]
    [InlineData(8, "GetKitchenKey", "item_kitchenkey", true)]
    [InlineData(11, "CompleteCatchMushi", "item_mushikago", false)]
    [InlineData(12, "GetGakubuchiZokin", "item_gakubuchi_zokin", true)]
    public void Close_up_events_show_their_item_and_take_it_quietly_where_they_hand_it_over(int stage, string ev, string item, bool takes)
    {
        b.Icon(item);
        b.Record(item, "");
        b.Attach(typeof(Stage1).Assembly.GetType("Stages.Stages.Stage" + stage)!);
        Engine.Messaging.Messages.Send(b.W.Find("GAME"), ev);
        var upitem = b.W.Find("Controller/UpitemController").GetComponent<Core.Objects.Items.UpitemController>()!;
        Assert.Equal(item, upitem.currentObjectName);
        Assert.Equal(takes, b.Held(item));
        Assert.NotEqual("get_" + item, b.Block);
    }

    [Fact]
    public void The_story_photo_is_the_one_of_the_stage_being_played()
    {
        var script = b.Attach<Stage5>(5);
        var photo = script.Photo!;
        // A single pixel will do, as only the sprite's name is compared.
        Engine.Drawing.Sprite Picture(string name) => new(name, new Engine.Drawing.Picture(name, 1, 1, new byte[4]));
        Core.Objects.Clear.PhotoColumn Column(int stage) => new()
        {
            StageNo = stage,
            PhotoSprites = photo.Frames.Select((_, i) => (Engine.Drawing.Sprite?)Picture("st" + stage + "_" + i)).ToArray(),
        };
        // The column for stage 9 is there to catch a wrong choice: going by the manager's number
        // would give st9_ names.
        photo.PhotoColumns = new[] { Column(2), Column(5), Column(9) };
        Core.Objects.Stage.StageManager.Instance.stageno = 9; // the controller's number decides, not the manager's
        script.ShowStory();
        // Without this check the comparison below would also pass with no frames at all, as two
        // empty lists are equal.
        Assert.NotEmpty(photo.Frames);
        Assert.Equal(photo.Frames.Select((_, i) => "st5_" + i), photo.Frames.Select(f => f!.GetComponent<Engine.UI.Image>()!.Sprite?.Name));
    }

    /// <summary>
    /// Opens the sink window and checks that it is on the list of open windows, so that a list
    /// found empty later means the event closed it.
    /// </summary>
    private void OpenWindow()
    {
        b.Windows.setCurrentScreen("A");
        b.Windows.push("a_sink", "w_");
        b.W.Wait(0.2f);
        Assert.NotEmpty(b.Windows.LIFO);
    }

    /// <summary>
    /// Goes by the type's name because the stage number comes from test data, where a type argument
    /// cannot be used; a number without a script would give null.
    /// </summary>
    private static Type StageScriptsOf(int stage) => typeof(Stage1).Assembly.GetType("Stages.Stages.Stage" + stage)!;
}
