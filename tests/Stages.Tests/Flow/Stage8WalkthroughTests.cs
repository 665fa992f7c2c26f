using Core.App;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 8 picked on the stage select with stages 1 to 7 behind the player: the kitchen key, the cabinet and
/// its flashlight, the dark pot and the blue flower reached with the tongs, the red and yellow flowers, the
/// vase, the grandmother coming along, the statue's offering, and "下一关" into stage 9.
/// </summary>
public sealed class Stage8WalkthroughTests
{
    private static readonly string[] StageItems =
    {
        "item_kitchenkey", "item_flashlight", "item_tong", "item_flowerred", "item_floweryellow", "item_flowerblue", "item_flowerkabin",
    };

    [Fact]
    public void Stage_eight_is_played_from_the_stage_select_through_the_offering_into_stage_nine()
    {
        using var w = GameWorld.FromStageSelect(8);

        Assert.Equal("8", w.ChapterNumber());
        Assert.Equal("三种颜色的花", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("红花开在田边的花坛里", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("手电筒锁在厨房的矮柜里", StringComparison.Ordinal));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(9);
        // Stage 8's steps are replayed: everything it handed out is used up and nothing comes back to the bar;
        // the opened cabinet stays open and the statue keeps its flowers.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Empty(StageHeld(w));
        Assert.True(w.Shown("Screen/Content/B/b_oba"));
        Assert.False(w.Shown("Screen/Characters/Character1"));
        Assert.False(w.Runtime.Scenes.Find("Windows/UpWindow/Hiddens/WinA/w_a_kitchenbottom/item_flashlight") is { IsAlive: true });
        Assert.True(w.Find("Windows/UpWindow/Hiddens/WinA/w_a_kitchenbottom/Door").ActiveSelf);
        Assert.True(w.Find("Windows/UpWindow/Hiddens/WinG/w_g_jizo/Flower").ActiveSelf);
        Assert.False(w.Shown("Screen/Content/F/item_flowerred"));
        Assert.False(w.Shown("Screen/Content/A/item_tong"));
        // Stage 9's chapter card goes and its start runs without a fault.
        w.OpenStage();
        Assert.Contains("ChapterStartSTAGE9", w.Lines());
        Assert.Empty(w.Errors());
    }

    /// <summary>Stage 8's moves, from the end of its opening dialogue (the kitchen key shown close up) to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The opening hands over the kitchen key and shows it close up.
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kitchenkey"));
        Assert.True(w.Shown("Windows/UpItem/Show/item_kitchenkey"));
        w.CloseItem();
        Assert.Equal(new[] { "item_kitchenkey" }, StageHeld(w));
        Assert.Contains("厨房的矮柜", w.HintText(), StringComparison.Ordinal);

        // The kitchen: the tongs on the wall, the cabinet refuses a bare hand, the key opens it.
        Go(w, "UI/MoveArea/LeftBtn");
        Assert.True(w.Shown("Screen/Content/A/item_tong"));
        w.Tap("Screen/Content/A/humanA");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("长夹子", StringComparison.Ordinal));
        w.Tap("Screen/Content/A/a_kitchenbottom");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_kitchenbottom"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_a_kitchenbottom/item_flashlight"));
        w.Tap("Windows/UpWindow/Show/w_a_kitchenbottom/Key");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("上了锁", StringComparison.Ordinal));
        Select(w, "item_kitchenkey");
        w.Tap("Windows/UpWindow/Show/w_a_kitchenbottom/Key");
        w.Wait(0.5f);
        Assert.Equal("USED", w.Query.GetObjectData("item_kitchenkey"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_kitchenbottom/Door"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_a_kitchenbottom/Key"));
        w.Tap("Windows/UpWindow/Show/w_a_kitchenbottom/item_flashlight");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("手电筒", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_flashlight"));
        w.CloseItem();
        Assert.False(w.Shown("Windows/UpWindow/Show/w_a_kitchenbottom/item_flashlight"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        w.Tap("Screen/Content/A/item_tong");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("夹子", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_tong"));
        Assert.False(w.Shown("Screen/Content/A/item_tong"));
        w.CloseItem();

        // The bedroom's dark pot: nothing seen until the flashlight shines in, and the flower too deep for a hand.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        w.Tap("Screen/Content/C/c_tsubo2");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_c_tsubo2"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_c_tsubo2/item_flowerblue"));
        w.Tap("Windows/UpWindow/Show/w_c_tsubo2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("黑漆漆", StringComparison.Ordinal));
        Select(w, "item_flashlight");
        w.Tap("Windows/UpWindow/Show/w_c_tsubo2");
        w.Wait(0.5f);
        Assert.Equal("USED", w.Query.GetObjectData("item_flashlight"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_c_tsubo2/item_flowerblue"));
        w.Tap("Windows/UpWindow/Show/w_c_tsubo2/item_flowerblue");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("手伸不到底", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("item_flowerblue"));
        Select(w, "item_tong");
        w.Tap("Windows/UpWindow/Show/w_c_tsubo2/item_flowerblue");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("蓝花", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_tong"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_flowerblue"));
        w.CloseItem();
        // The blue flower closes the windows.
        Assert.False(w.Shown("Windows/UpWindow/Show/w_c_tsubo2"));

        // The entrance: the statue on the path refuses without the vase; the yellow flower by the door.
        Go(w, "UI/MoveArea/RightBtn");
        Assert.Equal("门口", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);
        Go(w, "Screen/Content/D/next");
        w.Tap("Screen/Content/G/g_jizo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("带着花", StringComparison.Ordinal));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_g_jizo"));
        Go(w, "Screen/Content/G/next");
        w.Tap("Screen/Content/D/item_floweryellow");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("黄花", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_floweryellow"));
        w.CloseItem();
        Assert.Equal("", w.Query.GetObjectData("item_flowerkabin"));
        Assert.Contains("红花", w.HintText(), StringComparison.Ordinal);

        // The field: the red flower is the third, and the three go into the vase.
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Assert.True(w.Shown("Screen/Content/F/flower"));
        w.Tap("Screen/Content/F/item_flowerred");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("三种颜色都凑齐了", StringComparison.Ordinal));
        Assert.All(new[] { "item_flowerred", "item_floweryellow", "item_flowerblue" }, f => Assert.Equal("USED", w.Query.GetObjectData(f)));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_flowerkabin"));
        Assert.True(w.Shown("Windows/UpItem/Show/item_flowerkabin"));
        w.CloseItem();
        Assert.Equal(new[] { "item_flowerkabin" }, StageHeld(w));
        Assert.Contains("地藏", w.HintText(), StringComparison.Ordinal);

        // The grandmother comes along from the living room.
        Go(w, "Screen/Content/F/next");
        Go(w, "Screen/Content/E/next");
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("奶奶陪你一起去", StringComparison.Ordinal));
        w.Wait(3.5f);
        Assert.False(w.Shown("Screen/Content/B/b_oba"));
        Assert.True(w.Shown("Screen/Characters/Character1"));
        Assert.False(w.Shown("DenyScreen"));

        // The statue takes the vase.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "Screen/Content/D/next");
        w.Tap("Screen/Content/G/g_jizo");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_g_jizo"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_g_jizo/Flower"));
        Select(w, "item_flowerkabin");
        w.Tap("Windows/UpWindow/Show/w_g_jizo");
        w.Wait(0.3f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_g_jizo/Flower"));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("风调雨顺", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_flowerkabin"));
        Assert.Empty(StageHeld(w));
        Assert.Contains("Stage8/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(2f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(8));
        Assert.Contains("地藏", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    private static void Select(GameWorld w, string item)
    {
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
