using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 14 picked on the stage select with stages 1 to 13 behind the player: the blank postcard, 妈妈's
/// letter pack and the note in it, the TV board's drawers pulled in the note's order, the pencase and its
/// lock, the crayons, the drawing given to 奶奶, the story photo, and "下一关" into stage 15.
/// </summary>
public sealed class Stage14WalkthroughTests
{
    private const string CloseUp = "Windows/UpItem/Show/";
    private const string Board = "Windows/UpWindow/Show/w_b_tvboard/";

    private static readonly string[] StageItems =
        { "item_postcard", "item_letterpack", "item_letterhint", "item_pencase", "item_crayon", "item_postcard2" };

    [Fact]
    public void Stage_fourteen_is_played_from_the_stage_select_through_the_story_photo_into_stage_fifteen()
    {
        using var w = GameWorld.FromStageSelect(14);

        Assert.Equal("14", w.ChapterNumber());
        Assert.Equal("画给奶奶的明信片", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("客厅地上就有一张空白的", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("电视柜的抽屉", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("去门口看看", StringComparison.Ordinal));
        Assert.Empty(StageHeld(w));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(15);
        // The last stage's black chapter card goes by itself; its opening is read as it comes.
        w.Wait(3f);
        Assert.Contains("ChapterStartSTAGE15", w.Lines());
        if (w.Shown("UI/SerifArea")) w.ReadDialogue();
        // Stage 14's steps are replayed: everything it handed out is used up and none comes back to the
        // bar; the drawers stay unlocked and the pencase's lock open.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tv_unlock"));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_pencase_inputbox"));
        Assert.Empty(StageHeld(w));
        // Stage 15's own objects and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(
            e.StartsWith("Stage15", StringComparison.Ordinal) || e.StartsWith("Dark house", StringComparison.Ordinal) || e.Contains("STAGE15_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 14's moves, from the end of its opening dialogue to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        Assert.Contains("明信片", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("快递信封", StringComparison.Ordinal));

        // Before the note is read the lower drawers are stuck; the top one opens and shuts like any drawer.
        OpenBoard(w);
        w.Tap(Board + "Hikidashi1");
        Assert.Equal(new[] { "抽屉拉不开，好像被什么卡住了。" }, w.ReadDialogue());
        Drawer(w, 0);
        Assert.True(Open(w, 0));
        Assert.False(w.Shown("UI/SerifArea"));
        Drawer(w, 0);
        Assert.False(Open(w, 0));
        Assert.Equal("", w.Query.GetObjectData("b_tv_unlock"));
        CloseWindow(w);

        // The blank postcard on the living-room floor.
        w.Tap("Screen/Content/B/item_postcard");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("空白的明信片", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_postcard"));
        w.CloseItem();
        Assert.False(w.Shown("Screen/Content/B/item_postcard"));

        // 妈妈's letter pack on the entrance's doormat, and the note inside it.
        Assert.Contains("快递信封", w.HintText(), StringComparison.Ordinal);
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        w.Tap("Screen/Content/D/item_letterpack");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("妈妈寄来的快递信封", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_letterpack"));
        w.CloseItem();
        Assert.False(w.Shown("Screen/Content/D/item_letterpack"));
        w.OpenCloseUp("item_letterpack");
        w.Tap(CloseUp + "item_letterpack/item_letterhint");
        var note = w.ReadDialogue();
        Assert.Contains(note, l => l.Contains("上、中、中、上、中、下", StringComparison.Ordinal));
        Assert.Contains(note, l => l.Contains("2、4", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_letterpack"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_letterhint"));
        w.CloseItem();
        Assert.Equal(new[] { "item_postcard", "item_letterhint" }, StageHeld(w));

        // The drawers in the note's order: top, middle, middle, top, middle, bottom. A wrong pull is told
        // once, however many drawers shake, and the order starts again.
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        Assert.Contains("抽屉", w.HintText(), StringComparison.Ordinal);
        OpenBoard(w);
        Drawer(w, 0);
        w.Tap(Board + "Hikidashi2");
        Assert.Single(w.ReadDialogue());
        foreach (var i in new[] { 0, 1, 1, 0, 1 }) Drawer(w, i);
        Assert.Equal("", w.Query.GetObjectData("b_tv_unlock"));
        Assert.False(w.Shown(Board + "item_pencase"));
        w.Tap(Board + "Hikidashi2");
        w.Wait(0.3f);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tv_unlock"));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("笔袋", StringComparison.Ordinal));
        Assert.True(Open(w, 2));
        Assert.True(Open(w, 0)); // the free top drawer was pulled three times

        // The pencase in the bottom drawer, and its lock opened with the note's 2, 4.
        w.Tap(Board + "item_pencase");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("密码锁", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_pencase"));
        w.CloseItem();
        Assert.False(w.Shown(Board + "item_pencase"));
        CloseWindow(w);
        Assert.Contains("密码锁", w.HintText(), StringComparison.Ordinal);
        w.OpenCloseUp("item_pencase");
        Assert.True(w.Shown(CloseUp + "item_pencase/CloseCase"));
        Assert.False(w.Shown(CloseUp + "item_pencase/item_crayon"));
        w.Tap(CloseUp + "item_pencase/b_pencase_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_pencase_inputbox"));
        foreach (var (wheel, turns) in new[] { (1, 2), (2, 4) })
            for (var t = 0; t < turns; t++)
            {
                w.Tap($"Windows/UpWindow/Show/w_b_pencase_inputbox/input{wheel}");
                w.Wait(0.2f);
            }
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_pencase_inputbox"));
        Assert.Equal("USED", w.Query.GetObjectData("item_letterhint"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_b_pencase_inputbox"));
        Assert.True(w.Shown(CloseUp + "item_pencase/OpenCase"));
        Assert.False(w.Shown(CloseUp + "item_pencase/CloseCase"));

        // The crayons in the open case, the drawing on the postcard.
        w.Tap(CloseUp + "item_pencase/item_crayon");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("蜡笔", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_pencase"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_crayon"));
        w.CloseItem();
        Assert.Equal(new[] { "item_crayon", "item_postcard" }, StageHeld(w).Order().ToArray());
        Assert.Contains("画", w.HintText(), StringComparison.Ordinal);
        w.OpenCloseUp("item_postcard");
        Select(w, "item_crayon");
        w.Tap(CloseUp + "item_postcard");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("画好了", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_crayon"));
        Assert.Equal("USED", w.Query.GetObjectData("item_postcard"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_postcard2"));
        w.CloseItem();
        Assert.Equal(new[] { "item_postcard2" }, StageHeld(w));

        // The drawing for 奶奶; her photo, then the result.
        Select(w, "item_postcard2");
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("这是我画的明信片", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_postcard2"));
        Assert.Empty(StageHeld(w));
        w.Wait(1.5f);
        w.TapThroughStoryPhoto(14, "item_postcard2_up");
        w.Wait(1.5f);
        Assert.Contains("明信片", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    private static void OpenBoard(GameWorld w)
    {
        w.Tap("Screen/Content/B/b_tvboard");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_tvboard"));
    }

    private static void CloseWindow(GameWorld w)
    {
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
    }

    // One pull on a drawer, then the pause after which the board takes the next one.
    private static void Drawer(GameWorld w, int i)
    {
        w.Tap(Board + "Hikidashi" + i);
        w.Wait(0.4f);
    }

    private static bool Open(GameWorld w, int i) => w.Find(Board + "HikidashiOpens/Open" + i).GetComponent<Engine.UI.Image>()!.Enabled;

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    // An icon already selected stays so: a second tap would open its close-up.
    private static void Select(GameWorld w, string item)
    {
        if (w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true, Name: var held } && held == item) return;
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
