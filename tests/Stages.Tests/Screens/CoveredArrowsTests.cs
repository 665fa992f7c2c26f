using Engine.UI;
using Stages.Tests.Flow;

namespace Stages.Tests.Screens;

/// <summary>The area's move arrows while a close-up or an item view is open over the area.</summary>
public sealed class CoveredArrowsTests
{
    [Fact]
    public void The_arrows_go_into_the_shade_and_take_no_tap_while_an_item_view_is_open()
    {
        using var w = new GameWorld();
        // Stage 2 reaches the kitchen from the living room: its left arrow is out.
        new Engine.Core.SceneObject("StageManager").AddComponent<Core.Objects.Stage.StageManager>().stageno = 2;
        w.T.Step(1);
        w.LoadGame();
        w.Query.SetStageClearFlg(1);
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
        var arrows = w.Find("UI/MoveArea");
        var right = w.Find("UI/MoveArea/LeftBtn");
        Assert.True(right.ActiveInHierarchy);
        Assert.Same(right, w.Runtime.Input.Raycast(right.Rect.WorldCenter));

        w.Runtime.Scenes.FindFirst<Core.Objects.Items.UpitemController>()!.open("item_kyuusu1");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpItem"));
        Assert.True(arrows.GetComponent<CanvasGroup>()!.Alpha < 0.5f);
        Assert.NotSame(right, w.Runtime.Input.Raycast(right.Rect.WorldCenter));

        w.Runtime.Scenes.FindFirst<Core.Objects.Items.UpitemController>()!.close();
        w.Wait(0.6f);
        Assert.Equal(1f, arrows.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Same(right, w.Runtime.Input.Raycast(right.Rect.WorldCenter));
    }
}
