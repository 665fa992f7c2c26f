using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>Stage 3 played headless with stages 1 and 2 behind the player: the cold stove, its lid and the empty oil case.</summary>
public sealed class Stage3WalkthroughTests
{
    [Fact]
    public void Stage_three_opens_with_the_cold_stove_and_the_empty_oil_case_comes_out_of_it()
    {
        using var w = new GameWorld();
        var manager = new SceneObject("StageManager").AddComponent<StageManager>();
        manager.stageno = 3;
        w.T.Step(1);
        w.LoadGame();
        w.Query.SetStageClearFlg(1);
        w.Query.SetStageClearFlg(2);
        w.Wait(2f);

        Assert.Equal("3", w.Find("ChapterWindow/ChapterText").GetComponent<Engine.UI.Label>()!.Text);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        Assert.Contains(w.ReadDialogue(), l => l.Contains("煤油炉", StringComparison.Ordinal));
        // Stage 2's steps are replayed.
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        Assert.True(w.Shown("Screen/Content/B/b_stove"));

        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("煤油炉", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        // The cold stove answers before anything is done.
        w.Tap("Screen/Content/B/b_stove/FireArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("冷冰冰", StringComparison.Ordinal));

        // The lid opens and the empty case comes out.
        w.Tap("Screen/Content/B/b_stove/Closed/OpenArea");
        w.Wait(0.3f);
        Assert.True(w.Shown("Screen/Content/B/b_stove/Opened"));
        w.Tap("Screen/Content/B/b_stove/Opened/FuelArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("空的", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_oilcase"));
        Assert.True(w.Shown("Screen/Content/B/b_stove/TankOff"));
        w.Wait(0.5f);
        Assert.Null(w.Tutorial());
        w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
        Assert.True(w.CloseTutorial(), "The first tutorial did not come once the item's view was closed.");

        // Tapped again while the empty case is held.
        w.Tap("Screen/Content/B/b_stove/Opened/FuelArea");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("一滴煤油", StringComparison.Ordinal));
        Assert.Empty(w.Errors());
    }
}
