using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>Stage 2 played headless with stage 1 behind the player, from the chapter title through the story photo to the next stage's start.</summary>
public sealed class Stage2WalkthroughTests
{
    [Fact]
    public void Stage_two_is_played_from_the_chapter_title_through_the_story_photo_to_the_next_stage()
    {
        // Stage 1 played through first, as a new player does, then "下一关".
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        w.OpenStage();
        Stage1WalkthroughTests.PlayToClear(w);
        w.PressNext();

        Assert.Equal("2", w.ChapterNumber());
        Assert.Equal("一杯热茶", w.ChapterTitle());
        Assert.Contains(w.OpenStage(), l => l.Contains("热茶", StringComparison.Ordinal));
        // Stage 1's steps are replayed: the grandmother still wears her vest, and nothing is held.
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("USED", w.Query.GetObjectData("item_chanchanko"));
        Assert.Empty(w.HeldItems());
        Assert.True(w.Shown("Screen/Content/B/item_kyuusu1"));

        // The hint window points at the first step of this stage, not at stage 1's.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("客厅里多了一样东西", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow"));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        // "下一关" starts stage 3 with stage 2's steps replayed, at its own opening.
        w.PressNext();
        Assert.Equal(3, w.Runtime.Scenes.FindFirst<StageManager>()!.stageno);
        Assert.True(w.Lines().Contains("init_stagequery === 3"), string.Join("\n", w.Lines().TakeLast(40)));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Equal("USED", w.Query.GetObjectData("item_yunomi"));
        Assert.Empty(w.HeldItems());
        Assert.Equal("3", w.ChapterNumber());
        Assert.Contains(w.OpenStage(), l => l.Contains("煤油炉", StringComparison.Ordinal));
        Assert.Empty(w.Errors());
    }

    /// <summary>
    /// Stage 2's moves, from the end of its opening dialogue through the story photo to the result window:
    /// the one list that every test playing stage 2 through goes by.
    /// </summary>
    internal static void PlayToClear(GameWorld w)
    {
        // Without tea the grandmother says where things are.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("水槽", StringComparison.Ordinal));

        // The teapot from the low table.
        w.Tap("Screen/Content/B/item_kyuusu1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("茶叶", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kyuusu1"));
        Assert.False(w.Shown("Screen/Content/B/item_kyuusu1"));
        CloseItem(w);

        // Over to the kitchen: from this stage on the teacup in the sink is taken with the one on the counter.
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        Assert.Equal("厨房", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);
        // The two neighbours in the kitchen have their stage-2 lines.
        w.Tap("Screen/Content/A/humanA");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("最爱喝热茶", StringComparison.Ordinal));
        w.Tap("Screen/Content/A/humanC");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("堆雪人", StringComparison.Ordinal));
        w.Tap("Screen/Content/A/a_sink");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_sink"));
        w.Tap("Windows/UpWindow/Show/w_a_sink/item_yunomi");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("茶杯", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_yunomi"));
        CloseItem(w);
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/A/yunomi_obj") is { IsAlive: true });
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        // The second tutorial, started with the teapot, waited for the first one and for the close-up.
        Assert.True(w.CloseTutorial());

        // The teacup on the teapot's close-up makes the tea.
        w.Tap(w.IconPath("item_kyuusu1"));
        w.Wait(0.3f);
        w.Tap(w.IconPath("item_kyuusu1"));
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpItem/Show/item_kyuusu1"));
        w.Tap(w.IconPath("item_yunomi"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_kyuusu1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("热气", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu1"));
        Assert.Equal("USED", w.Query.GetObjectData("item_yunomi"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kyuusu2"));
        CloseItem(w);
        Assert.Null(w.Icon("item_kyuusu1"));
        Assert.Null(w.Icon("item_yunomi"));

        // The tea to the grandmother; then the story photo, one picture per tap, and the clear.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        w.Tap(w.IconPath("item_kyuusu2"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("真香", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Contains("Stage2/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(2f);
        w.TapThroughStoryPhoto(2, "item_kyuusu2_up");
        w.Wait(1f);
        Assert.True(w.Shown("ResultWindow/UI_ResultBase/Message"));
        Assert.Contains("热乎乎的茶", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_teapot_stays_off_the_low_table_on_stage_one()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        Assert.False(w.Shown("Screen/Content/B/item_kyuusu1"));
        Assert.Empty(w.Errors());
    }

    private static void CloseItem(GameWorld w)
    {
        w.Wait(0.5f);
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
        w.CloseTutorial();
        w.Wait(0.2f);
    }
}
