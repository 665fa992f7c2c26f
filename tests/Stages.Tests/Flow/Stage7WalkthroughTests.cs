using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 7 played headless from the stage select with stages 1 to 6 behind the player: the piggy bank, the
/// shovel and the flagged mound, the treasure box's symbol lock, the two coins and the tofu seller, then
/// "下一关" into stage 8.
/// </summary>
public sealed class Stage7WalkthroughTests
{
    private const string CloseUp = "Windows/UpItem/Show/";

    [Fact]
    public void Stage_seven_is_played_from_the_stage_select_through_the_tofu_to_the_next_stage()
    {
        using var w = GameWorld.FromStageSelect(7);

        Assert.Equal("7", w.ChapterNumber());
        Assert.Contains(w.OpenStage(), l => l.Contains("豆腐", StringComparison.Ordinal));
        // The earlier stages' steps are replayed: the vest and the tea are used up, nothing is held.
        Assert.Equal("USED", w.Query.GetObjectData("item_chanchanko"));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Empty(w.HeldItems());
        Assert.True(AreaObject(w, "G/tofuya") is { ActiveSelf: true });

        // The hint starts at the piggy bank.
        Assert.Contains("存钱罐", w.HintText(), StringComparison.Ordinal);

        PlayToClear(w);
        Assert.Empty(w.Errors());

        // "下一关" starts stage 8 with stage 7's steps replayed: the lock stays open, nothing carried, the
        // piggy bank, the shovel, the mounds and the tofu seller gone from their areas.
        w.PressNextInto(8);
        Assert.Equal("OPEN", w.Query.GetObjectData("f_treasurebox_inputbox"));
        foreach (var item in new[] { "item_piggybank", "item_100yen", "item_shovel", "item_treasurebox", "item_10yen" })
            Assert.Equal("USED", w.Query.GetObjectData(item));
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        Assert.Empty(w.HeldItems());
        foreach (var gone in new[] { "C/item_piggybank", "F/item_shovel", "F/mine_point", "F/mine_point2", "F/mine_point3", "G/tofuya" })
            Assert.False(AreaObject(w, gone) is { IsAlive: true, ActiveSelf: true }, $"{gone} is still out on stage 8.");
        // Stage 8's own objects and opening come with that stage's content; nothing else may complain.
        Assert.DoesNotContain(w.Errors(), e => !e.Contains("Stage8 set-up", StringComparison.Ordinal) && !e.Contains("STAGE8_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stage 7's moves, from the end of its opening dialogue through the tofu to the result window: the one
    /// list that every test playing stage 7 through goes by.
    /// </summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The grandmother says where the coins are and where the lock's code hangs.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("贴纸", StringComparison.Ordinal));

        // The bedroom: the stickers on the wall, and the piggy bank turned over, its lid off, the coin out.
        Move(w, "UI/MoveArea/RightBtn");
        Assert.True(w.Shown("Screen/Content/C/c_sticker"));
        w.Tap("Screen/Content/C/item_piggybank");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("存钱罐", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_piggybank"));
        Assert.False(w.Shown("Screen/Content/C/item_piggybank"));
        Assert.True(w.Shown(CloseUp + "item_piggybank"));
        w.CloseTutorial();
        Assert.False(w.Shown(CloseUp + "item_piggybank/huta"));
        w.Tap(CloseUp + "item_piggybank");
        w.Wait(0.2f);
        w.Tap(CloseUp + "item_piggybank/huta");
        w.Wait(0.2f);
        Assert.False(w.Shown(CloseUp + "item_piggybank/huta"));
        w.Tap(CloseUp + "item_piggybank/huta2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("一元硬币", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_piggybank"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_100yen"));
        w.CloseItem();
        Assert.Equal(new[] { "item_100yen" }, w.HeldItems());

        // Out of the entrance to the path: the tofu seller names his price, then what is still missing.
        Move(w, "UI/MoveArea/RightBtn");
        Move(w, "Screen/Content/D/next");
        Assert.Equal("地藏小道", MapName(w));
        w.Tap("Screen/Content/G/g_jizo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("石地藏", StringComparison.Ordinal));
        w.Tap("Screen/Content/G/tofuya");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("一块五", StringComparison.Ordinal));
        w.Tap("Screen/Content/G/tofuya");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("还差五角", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_100yen"));

        // Back through the house and down the veranda to the field.
        Move(w, "Screen/Content/G/next");
        Move(w, "UI/MoveArea/LeftBtn");
        Move(w, "UI/MoveArea/LeftBtn");
        Move(w, "UI/MoveArea/BottomBtn");
        Move(w, "UI/MoveArea/BottomBtn");
        Assert.Equal("田地", MapName(w));

        // Bare hands dig nothing; the shovel digs away a wrong mound and stays; the flagged one holds the box.
        w.Tap("Screen/Content/F/mine_point2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("铁锹", StringComparison.Ordinal));
        w.Tap("Screen/Content/F/item_shovel");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("铁锹", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_shovel"));
        w.CloseItem();
        Select(w, "item_shovel");
        w.Tap("Screen/Content/F/mine_point");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("什么也没有", StringComparison.Ordinal));
        Assert.False(w.Shown("Screen/Content/F/mine_point"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_shovel"));
        Select(w, "item_shovel");
        w.Tap("Screen/Content/F/mine_point2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("宝箱", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_shovel"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_treasurebox"));
        Assert.False(w.Shown("Screen/Content/F/mine_point2"));
        Assert.True(w.Shown("Screen/Content/F/mine_point3"));

        // The box's lock: the stickers from left to right, square, star, diamond, heart. The hint, asked now,
        // points at the stickers.
        Assert.True(w.Shown(CloseUp + "item_treasurebox"));
        w.CloseTutorial();
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
        Assert.Contains("卧室的墙上", w.HintText(), StringComparison.Ordinal);
        for (var i = 0; i < 3 && !w.Shown(CloseUp + "item_treasurebox"); i++) Select(w, "item_treasurebox", again: true);
        Assert.True(w.Shown(CloseUp + "item_treasurebox"));
        w.Wait(1f);
        w.Tap(CloseUp + "item_treasurebox/Atari");
        w.Wait(0.8f);
        const string Lock = "Windows/UpWindow/Show/w_f_treasurebox_inputbox/";
        Assert.True(w.Shown(Lock + "input_container/input1"));
        var symbols = new[] { "lock_sym_square", "lock_sym_star", "lock_sym_diamond", "lock_sym_heart" };
        var presses = new[] { 2, 3, 5, 4 };
        for (var dial = 0; dial < 4; dial++)
            for (var i = 0; i < presses[dial]; i++)
            {
                w.Tap($"{Lock}input_container/input{dial + 1}");
                w.Wait(0.1f);
            }
        for (var dial = 0; dial < 4; dial++)
            Assert.Equal(symbols[dial], w.Find($"{Lock}disp_container/input_disp{dial + 1}").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("f_treasurebox_inputbox"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_f_treasurebox_inputbox"));
        Assert.Equal("item_treasurebox_open_up", w.Find(CloseUp + "item_treasurebox").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        w.Tap(CloseUp + "item_treasurebox/Atari2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("五角硬币", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_treasurebox"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_10yen"));
        w.CloseItem();
        Assert.Equal(new[] { "item_100yen", "item_10yen" }, w.HeldItems().Order().ToArray());

        // Both coins to the tofu seller: the tofu close up, and the clear.
        Move(w, "Screen/Content/F/next");
        Move(w, "Screen/Content/E/next");
        Move(w, "UI/MoveArea/RightBtn");
        Move(w, "UI/MoveArea/RightBtn");
        Move(w, "Screen/Content/D/next");
        w.Tap("Screen/Content/G/tofuya");
        var lines = w.ReadDialogue();
        Assert.Contains(lines, l => l.Contains("嫩豆腐", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_100yen"));
        Assert.Equal("USED", w.Query.GetObjectData("item_10yen"));
        Assert.Empty(w.HeldItems());
        Assert.Contains("Stage7/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(2f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(7));
    }

    private static void Move(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    private static string MapName(GameWorld w) => w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text;

    // An area's object wherever its area is parked: in the shown section or set aside.
    private static SceneObject? AreaObject(GameWorld w, string path) =>
        w.Runtime.Scenes.Find("Screen/Content/" + path) ?? w.Runtime.Scenes.Find("Screen/Evacuation/" + path);

    // Selects the item in the bar unless it is selected already; a tap on the selected item (again) opens its close-up.
    private static void Select(GameWorld w, string item, bool again = false)
    {
        if (!again && w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true, Name: var held } && held == item) return;
        var icon = w.Find("UI/Itembox").Children.Where(b => b.IsAlive).SelectMany(b => b.Children).First(i => i.IsAlive && i.Name == item);
        w.Tap("UI/Itembox/" + icon.Parent!.Name + "/" + item);
        w.Wait(0.3f);
    }
}
