using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>Stage 2 played headless with stage 1 behind the player, from the chapter title through the story photo to the next stage's start.</summary>
public sealed class Stage2WalkthroughTests
{
    [Fact]
    public void Stage_two_is_played_from_the_chapter_title_through_the_story_photo_to_the_next_stage()
    {
        using var w = new GameWorld();
        StartAtStageTwo(w);

        Assert.Equal("2", w.Find("ChapterWindow/ChapterText").GetComponent<Engine.UI.Label>()!.Text);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        Assert.Contains(w.ReadDialogue(), l => l.Contains("热茶", StringComparison.Ordinal));
        // Stage 1's steps are replayed: the grandmother still wears her vest, the closet stays open.
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_oshiire"));
        Assert.True(w.Shown("Screen/Content/B/item_kyuusu1"));

        // The hint window points at the first step of this stage, not at stage 1's.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("客厅里多了一样东西", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);
        Assert.False(w.Shown("HintWindow"));

        // Without tea the grandmother says where things are.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("水槽", StringComparison.Ordinal));

        // The teapot from the low table.
        w.Tap("Screen/Content/B/item_kyuusu1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("茶叶", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kyuusu1"));
        CloseItem(w);

        // Over to the kitchen: from this stage on the teacup in the sink is taken with the one on the counter.
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        Assert.Equal("厨房", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);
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
        w.Tap(IconPath(w, "item_kyuusu1"));
        w.Wait(0.3f);
        w.Tap(IconPath(w, "item_kyuusu1"));
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpItem/Show/item_kyuusu1"));
        w.Tap(IconPath(w, "item_yunomi"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_kyuusu1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("热气", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu1"));
        Assert.Equal("USED", w.Query.GetObjectData("item_yunomi"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kyuusu2"));
        CloseItem(w);
        Assert.Null(IconOrNull(w, "item_kyuusu1"));
        Assert.Null(IconOrNull(w, "item_yunomi"));

        // The tea to the grandmother; then the story photo, one picture per tap, and the clear.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        w.Tap(IconPath(w, "item_kyuusu2"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("真香", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Contains("Stage2/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(2f);
        Assert.True(w.Shown("Photo/PhotoPanel"));
        Assert.False(w.Shown("ResultWindow"));
        Assert.Equal("item_kyuusu2_up", w.Find("Photo/PhotoPanel/Frame1").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        for (var frame = 2; frame <= 3; frame++)
        {
            w.Tap("Photo");
            w.Wait(1f);
            Assert.False(w.Shown("ResultWindow"));
        }
        Assert.Equal(9, w.Query.GetStageClearFlg(2));
        w.Tap("Photo");
        w.Wait(1.5f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(2));
        Assert.Empty(w.Errors());

        // The next button starts stage 3 with stage 2's steps replayed.
        w.Wait(2.5f);
        w.Tap("ResultWindow/UI_ResultBase/NextBtn");
        w.Wait(4f);
        Assert.Equal(3, w.Runtime.Scenes.FindFirst<StageManager>()!.stageno);
        Assert.True(w.Lines().Contains("init_stagequery === 3"), string.Join("\n", w.Lines().TakeLast(40)));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.Equal("USED", w.Query.GetObjectData("item_yunomi"));
        Assert.Equal("3", w.Find("ChapterWindow/ChapterText").GetComponent<Engine.UI.Label>()!.Text);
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

    // Stage 1 cleared, the stage manager on stage 2, then the game scene as the next button loads it.
    private static void StartAtStageTwo(GameWorld w)
    {
        var manager = new SceneObject("StageManager").AddComponent<StageManager>();
        manager.stageno = 2;
        w.T.Step(1);
        w.LoadGame();
        w.Query.SetStageClearFlg(1);
        w.Wait(2f);
    }

    private static SceneObject? IconOrNull(GameWorld w, string item) =>
        w.Find("UI/Itembox").Children.Where(b => b.IsAlive).SelectMany(b => b.Children)
            .FirstOrDefault(i => i.IsAlive && i.Name == item);

    private static string IconPath(GameWorld w, string item)
    {
        var icon = IconOrNull(w, item) ?? throw new InvalidOperationException($"'{item}' is not in the inventory.");
        return "UI/Itembox/" + icon.Parent!.Name + "/" + item;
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
