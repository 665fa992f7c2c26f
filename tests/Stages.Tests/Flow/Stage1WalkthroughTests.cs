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
        Assert.Equal("1", w.Find("ChapterWindow/ChapterText").GetComponent<Engine.UI.Label>()!.Text);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        var opening = w.ReadDialogue();
        Assert.Contains(opening, l => l.Contains("壁橱的钥匙", StringComparison.Ordinal));
        Assert.Equal("客厅", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);

        // The grandmother is cold; the closet is locked.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("叮当响", StringComparison.Ordinal));
        w.Tap("Screen/Content/B/b_oshiire");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("上了锁", StringComparison.Ordinal));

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
        Assert.Contains("风一吹就叮当响", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        Assert.Equal(1, w.Query.GetProgressHint(1));
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow"));

        // Out to the veranda: the key on the wind chime.
        w.Tap("Screen/Content/B/next");
        w.Wait(1f);
        Assert.Equal("缘侧", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);
        w.Tap("Screen/Content/E/humanB");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("风铃", StringComparison.Ordinal));
        w.Tap("Screen/Content/E/e_furin");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_e_furin"));
        w.Tap("Windows/UpWindow/Show/w_e_furin/item_oshiire_kagi");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("小钥匙", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_oshiire_kagi"));
        // The first tutorial does not stack over the item's view and the close-up: it comes once both are closed.
        w.Wait(0.5f);
        Assert.Null(w.Tutorial());
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
        Assert.Null(w.Tutorial());
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        Assert.True(w.CloseTutorial(), "The first tutorial did not come once nothing else was open.");
        w.Tap("Screen/Content/E/next");
        w.Wait(1f);

        // The key opens the closet; the padded vest lies behind its door.
        w.Tap("UI/Itembox/box0/item_oshiire_kagi");
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oshiire");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("棉背心", StringComparison.Ordinal));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_oshiire"));
        Assert.Equal("USED", w.Query.GetObjectData("item_oshiire_kagi"));
        w.Tap("Screen/Content/B/item_chanchanko");
        w.ReadDialogue();
        CloseTutorialIfShown(w);
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);

        // The vest to the grandmother; the visitor from the shrine; the clear.
        w.Tap("UI/Itembox/box0/item_chanchanko");
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oba");
        var ending = w.ReadDialogue();
        Assert.Contains(ending, l => l.Contains("谢谢你", StringComparison.Ordinal));
        Assert.Contains(ending, l => l.Contains("冬祭", StringComparison.Ordinal));
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.True(w.Shown("ResultWindow"));
        Assert.Equal(1, w.Query.GetStageClearFlg(1));
        Assert.Contains("Stage1/SerifShowFinishrow: デバッグ1", w.Lines());

        // Two seconds later the next button; the next stage starts from stage 1's replayed steps.
        w.Wait(2.5f);
        Assert.Equal(2, w.Runtime.Scenes.FindFirst<StageManager>()!.stageno);
        Assert.Empty(w.Errors());
        w.Tap("ResultWindow/UI_ResultBase/NextBtn");
        w.Wait(4f);
        Assert.Equal(2, w.Runtime.Scenes.FindFirst<StageManager>()!.stageno);
        Assert.Contains("init_stagequery === 2", w.Lines());
        Assert.Contains("stagequery終わり recieve_stagequery", w.Lines());
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("USED", w.Query.GetObjectData("item_chanchanko"));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_oshiire"));
        // Stage 2 starts cleanly, with its teapot set out on the low table.
        Assert.Empty(w.Errors());
        Assert.True(w.Shown("Screen/Content/B/item_kyuusu1"));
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

    private static void CloseTutorialIfShown(GameWorld w)
    {
        w.Wait(0.5f);
        w.CloseTutorial();
        w.Wait(0.2f);
    }
}
