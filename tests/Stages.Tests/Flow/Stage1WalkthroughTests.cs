using Core.Objects.Stage;
using Core.Story;

namespace Stages.Tests.Flow;

/// <summary>Stage 1 played headless as a player plays it, tap by tap, from the chapter title to the next stage's start.</summary>
public sealed class Stage1WalkthroughTests
{
    [Fact]
    public void Stage_one_is_played_from_the_chapter_title_to_the_next_stage_with_one_bought_hint()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);

        // The chapter title waits for a tap; then the opening dialogue.
        Assert.Equal("1", w.ChapterNumber());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("棉背心收在壁橱里", StringComparison.Ordinal));
        Assert.Equal("客厅", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);

        // A hint, bought with a rewarded video watched to its end.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.True(w.Shown("HintWindow"));
        Assert.True(w.Shown("HintWindow/Panel/box"));
        w.Tap("HintWindow/Panel/box/MiruBtn");
        w.Wait(1.5f);
        if (w.Ads.Current != null) Assert.True(w.Ads.Close());
        Assert.Contains("REWARD_RESULT === SUCESS", w.Lines());
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow/Panel/box"));
        Assert.True(w.Shown("HintWindow/Panel/Front/Content"));
        Assert.Contains("收在客厅的壁橱里", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        Assert.Equal(1, w.Query.GetProgressHint(3));
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow"));

        PlayToClear(w);
        Assert.Contains("Stage1/SerifShowFinishrow: デバッグ1", w.Lines());

        // "下一关" on the result; the next stage starts from stage 1's replayed steps.
        Assert.Empty(w.Errors());
        w.PressNext();
        Assert.Equal(2, w.Runtime.Scenes.FindFirst<StageManager>()!.stageno);
        Assert.Contains("init_stagequery === 2", w.Lines());
        Assert.Contains("stagequery終わり recieve_stagequery", w.Lines());
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("USED", w.Query.GetObjectData("item_chanchanko"));
        Assert.Empty(w.HeldItems());
        // Stage 2 starts cleanly, with its teapot set out on the low table, and opens with its own block.
        Assert.Equal("2", w.ChapterNumber());
        Assert.True(w.Shown("Screen/Content/B/item_kyuusu1"));
        Assert.Contains(w.OpenStage(), l => l.Contains("热茶", StringComparison.Ordinal));
        Assert.Empty(w.Errors());
    }

    /// <summary>
    /// Stage 1's moves, from the end of its opening dialogue to the result window: the one list that every
    /// test playing stage 1 through goes by, so a change to the stage's content is made here alone.
    /// </summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The grandmother is cold; her vest lies in the open closet; the neighbour says the same.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("叠在壁橱里", StringComparison.Ordinal));
        w.Tap("Screen/Content/B/humanB");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("棉背心就在壁橱里", StringComparison.Ordinal));
        Assert.False(w.Shown("UI/MoveArea/LeftBtn") || w.Shown("UI/MoveArea/RightBtn") || w.Shown("UI/MoveArea/BottomBtn"));

        // The padded vest taken from the closet shelf; its copy leaves the shelf.
        w.Tap("Screen/Content/B/item_chanchanko");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("找到奶奶的棉背心", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_chanchanko"));
        Assert.False(w.Shown("Screen/Content/B/item_chanchanko"));
        w.Wait(0.5f);
        w.CloseTutorial();
        w.Wait(0.2f);
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
        Assert.Equal(new[] { "item_chanchanko" }, w.HeldItems());
        var (icon, slot) = (w.Find("UI/Itembox/box0/item_chanchanko").Rect.WorldBounds, w.Find("UI/Itembox/box0").Rect.WorldBounds);
        Assert.True(slot.Contains(new(icon.X, icon.Y)) && slot.Contains(new(icon.Right, icon.Bottom)), $"The vest's icon {icon} lies outside its slot {slot}.");

        // The vest to the grandmother; a neighbour at the door; the clear.
        w.Tap("UI/Itembox/box0/item_chanchanko");
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oba");
        var ending = w.ReadDialogue();
        Assert.Contains(ending, l => l.Contains("谢谢你", StringComparison.Ordinal));
        Assert.Contains(ending, l => l.Contains("庙会", StringComparison.Ordinal));
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("USED", w.Query.GetObjectData("item_chanchanko"));
        Assert.Empty(w.HeldItems());
        Assert.Contains("Stage1/EscapeClearEvent: デバッグ3", w.Lines());
        Assert.True(w.Shown("ResultWindow"));
        Assert.Equal(1, w.Query.GetStageClearFlg(1));
    }

    [Fact]
    public void A_bought_hint_stays_uncovered_when_the_stage_is_started_again_from_the_menu()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        w.Tap("HintWindow/Panel/box/MiruBtn");
        w.Wait(1.5f);
        if (w.Ads.Current != null) w.Ads.Close();
        w.Wait(0.5f);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        w.Tap("UI/UIHeader/Menu");
        w.Wait(0.5f);
        w.Tap("MenuWindow/RetryBtn");
        w.Wait(4f);
        Assert.Equal(2, w.Lines().Count(l => l == "init_stagequery === 1"));
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow/Panel/box"));
        Assert.True(w.Shown("HintWindow/Panel/Front/Content"));
        Assert.Empty(w.Errors());
    }
}
