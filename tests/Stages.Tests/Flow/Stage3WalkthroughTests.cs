using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>Stage 3 played headless with stages 1 and 2 behind the player, from the chapter title through the lit stove and the result to the next stage's start.</summary>
public sealed class Stage3WalkthroughTests
{
    [Fact]
    public void Stage_three_is_played_from_the_chapter_title_through_the_lit_stove_to_the_next_stage()
    {
        using var w = new GameWorld();
        StartAtStageThree(w);

        Assert.Equal("3", w.ChapterNumber());
        Assert.Contains(w.OpenStage(), l => l.Contains("煤油炉", StringComparison.Ordinal));
        // Stage 2's steps are replayed; nothing is held and the living room starts cold.
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Empty(w.HeldItems());
        Assert.True(w.Shown("Screen/Content/B/stove_cold"));
        Assert.False(w.Shown("Screen/Content/B/stove_hot"));

        // The hint window points at the stove's lid first.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("红盖子", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        PlayToClear(w);
        Assert.Empty(w.Errors());

        // "下一关" starts stage 4 with stage 3's steps replayed: the stove stays lit and the key is not carried on.
        w.PressNextInto(4);
        Assert.Equal("Torch", w.Query.GetObjectData("b_stove"));
        Assert.Equal("USED", w.Query.GetObjectData("item_key"));
        Assert.Equal("USED", w.Query.GetObjectData("item_match"));
        Assert.Null(w.Icon("item_key"));
        Assert.Equal("b_stove_lit", w.Find("Screen/Content/B/b_stove").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        Assert.False(w.Shown("Screen/Content/B/stove_cold"));
        Assert.False(w.Shown("Screen/Content/B/stove_hot"));
    }

    /// <summary>
    /// Stage 3's moves, from the end of its opening dialogue to the result window: the one list that every
    /// test playing stage 3 through goes by.
    /// </summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The cold stove answers before anything is done.
        w.Tap("Screen/Content/B/b_stove/FireArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("冷冰冰", StringComparison.Ordinal));

        // The red lid on top opens, and the empty case comes out from under it.
        w.Tap("Screen/Content/B/b_stove/Closed/OpenArea");
        w.Wait(0.3f);
        Assert.True(w.Shown("Screen/Content/B/b_stove/Opened"));
        w.Tap("Screen/Content/B/b_stove/Opened/FuelArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("空的", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_oilcase"));
        Assert.True(w.Shown("Screen/Content/B/b_stove/Opened/TankOff"));
        w.CloseItem();
        w.Tap("Screen/Content/B/b_stove/Opened/FuelArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("一滴煤油", StringComparison.Ordinal));

        // The grandmother and the neighbour say where the kerosene is, the neighbour's boy in the kitchen where the matches are.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("门口的煤油桶", StringComparison.Ordinal));
        w.Tap("Screen/Content/B/humanB");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("煤油桶和抽油泵都放在门口", StringComparison.Ordinal));
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        w.Tap("Screen/Content/A/humanC");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("卧室的花壶", StringComparison.Ordinal));
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);

        // The matches beside the flower pot in the bedroom.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        w.Tap("Screen/Content/C/c_tsubo");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_c_tsubo"));
        w.Tap("Windows/UpWindow/Show/w_c_tsubo/item_match");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("火柴", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_match"));
        w.CloseItem();
        Assert.Null(w.Runtime.Scenes.Find("Windows/UpWindow/Show/w_c_tsubo/item_match"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);

        // The kerosene tank and the pump on the entrance floor.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        foreach (var (item, line) in new[] { ("item_oiltank", "煤油桶"), ("item_pump", "抽油泵") })
        {
            w.Tap("Screen/Content/D/" + item);
            Assert.Contains(w.ReadDialogue(), l => l.Contains(line, StringComparison.Ordinal));
            Assert.Equal("AVAILABLE", w.Query.GetObjectData(item));
            w.CloseItem();
            Assert.Null(w.Runtime.Scenes.Find("Screen/Content/D/" + item));
        }

        // The pump put into the tank's close-up fills with kerosene.
        w.OpenCloseUp("item_oiltank");
        w.Tap(w.IconPath("item_pump"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_oiltank/TankArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("抽满了煤油", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_oiltank"));
        Assert.Equal("USED", w.Query.GetObjectData("item_pump"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_pump_fill"));
        w.CloseItem();

        // The full pump on the empty case's close-up fills the case.
        w.OpenCloseUp("item_oilcase");
        w.Tap(w.IconPath("item_pump_fill"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_oilcase");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("装满了", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_oilcase"));
        Assert.Equal("USED", w.Query.GetObjectData("item_pump_fill"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_oilcase_fill"));
        w.CloseItem();
        foreach (var gone in new[] { "item_oiltank", "item_pump", "item_pump_fill", "item_oilcase" }) Assert.Null(w.Icon(gone));

        // Back in the living room the full case goes under the open lid, and the lid shuts for good.
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        w.Tap(w.IconPath("item_oilcase_fill"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_stove/Opened/FuelArea");
        w.Wait(1.2f);
        Assert.Contains(w.ReadDialogue(), l => l.Contains("放回炉子里", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_oilcase_fill"));
        Assert.True(w.Shown("Screen/Content/B/b_stove/Closed"));
        Assert.False(w.Find("Screen/Content/B/b_stove/Closed/OpenArea").GetComponent<Engine.UI.Image>()!.RaycastTarget);

        // The matches on the stove's window light it; the grandmother hands over the key and the stage is cleared.
        w.Tap(w.IconPath("item_match"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_stove/FireArea");
        Assert.Equal("Torch", w.Query.GetObjectData("b_stove"));
        Assert.True(w.Shown("Screen/Content/B/stove_hot"));
        Assert.False(w.Shown("Screen/Content/B/stove_cold"));
        var lines = w.ReadDialogue();
        Assert.Contains(lines, l => l.Contains("旺旺的火苗", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("大门的钥匙", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_match"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_key"));
        Assert.NotNull(w.Icon("item_key"));
        Assert.Contains("Stage3/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(1.5f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(3));
    }

    // Stages 1 and 2 played through first, as a new player does, each ended by "下一关".
    private static void StartAtStageThree(GameWorld w)
    {
        w.LoadGame();
        w.Wait(2f);
        w.OpenStage();
        Stage1WalkthroughTests.PlayToClear(w);
        w.PressNext();
        w.OpenStage();
        Stage2WalkthroughTests.PlayToClear(w);
        w.PressNext();
    }
}
