/*
 * Checks how the in-game controller runs a dialogue block, the stage clear, the header's windows
 * and direct page jumps. Each test builds its own StageWorld, which has already loaded the scene
 * and run its first frame, then drives it with taps and simulated seconds. Results are read from
 * the scene objects, the captured log lines and the journal kept by the stage script probe. Many
 * waits sit just before or just after a timed change, so they have to move together with the
 * controller's delays.
 */
using Engine.UI;

namespace Core.Tests.Story.Driver;

public sealed class ControllerTests
{
    [Fact]
    public void Two_blocks_in_a_row_leave_one_subscription_and_the_finish_carries_the_second_end()
    {
        using var w = new StageWorld(1);
        w.PlayToOpening();
        var script = w.Script<Stage1>()!;
        // Drops the entries of the opening block, which would otherwise break the exact comparison
        // at the end.
        script.Journal.Clear();

        w.Controller.SerifShow("STAGE1_ノベル");
        w.StepSeconds(0.2f);
        w.Controller.SerifShow("二行");
        w.StepSeconds(0.5f);
        w.Tap(w.SerifArea.Find("Tap_area")!);
        w.StepSeconds(0.5f);
        w.Tap(w.SerifArea.Find("Tap_area")!);
        w.StepSeconds(0.5f);
        // In the sheet 二行 starts at row 9, has its second line at 10 and its closing row at 11.
        // Each tap moves one row on, and the finish reports 12, one past the closing row. The
        // whole list is compared, so a subscription left from the first block would show up as an
        // extra entry.
        Assert.Equal(new[] { "now:1", "now:9", "now:10", "now:11", "finish:12" }, script.Journal);
        Assert.Contains("セリフ終わり === 12行", w.Lines());
    }

    [Fact]
    public void The_result_fades_in_and_the_next_button_comes_two_seconds_after_the_clear_with_the_next_stage()
    {
        using var w = new StageWorld(1);
        w.PlayToOpening();
        var button = w.NextBtn.GetComponent<Button>()!;

        w.Controller.OnStageClearEvent();
        w.Step();
        Assert.True(w.ResultWindow.ActiveSelf);
        Assert.False(w.NextBtn.ActiveInHierarchy);
        Assert.All(w.Hud, part => Assert.False(part.ActiveSelf));
        var bg = w.ResultWindow.Find("bg")!.GetComponent<Image>()!;
        w.StepSeconds(0.5f);
        Assert.InRange(bg.Alpha, 0.4f, 0.6f);

        // Brings the time to about 1.9 s after the clear, and the next wait to about 2.1 s, which
        // brackets the two-second change from both sides.
        w.StepSeconds(1.4f);
        Assert.Equal(1, w.Stages.stageno);
        Assert.False(w.NextBtn.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.Equal(2, w.Stages.stageno);
        Assert.True(w.NextBtn.ActiveInHierarchy);
        Assert.InRange(bg.Alpha, 0.99f, 1f);

        // A second clear report (the clear row and the photo both report) must not skip a stage.
        w.Controller.OnStageClearEvent();
        w.StepSeconds(2.5f);
        Assert.Equal(2, w.Stages.stageno);

        // Two taps may cause only one load: the first makes the button non-interactable, and the
        // log must hold no sign of a second change being turned down.
        var loadsBefore = w.Loads;
        w.Tap(w.NextBtn);
        Assert.False(button.Interactable);
        w.Tap(w.NextBtn);
        w.StepSeconds(1.2f);
        Assert.Equal(loadsBefore + 1, w.Loads);
        Assert.DoesNotContain(w.Lines(), l => l.Contains("is ignored; the change to"));
        Assert.Equal(2, w.Runtime.Scenes.FindFirst<Core.Objects.Stage.StageManager>()!.stageno);
    }

    [Fact]
    public void The_header_opens_the_menu_and_the_hint_window_which_hide_the_hud_and_set_the_banner()
    {
        using var w = new StageWorld(1);
        w.PlayToOpening();
        w.Tap(w.SerifArea.Find("Tap_area")!);

        w.Tap(w.Hud[0].Find("Menu")!);
        Assert.True(w.Menu.SceneObject.ActiveSelf);
        Assert.Equal("[GameAdManager]Remove Banner ad", LastBanner(w));
        Assert.All(w.Hud, part => Assert.False(part.ActiveSelf));
        w.Controller.MenuWindowClose();
        Assert.False(w.Menu.SceneObject.ActiveSelf);
        Assert.All(w.Hud, part => Assert.True(part.ActiveSelf));
        Assert.Equal("[GameAdManager]Show Banner ad", LastBanner(w));

        var builds = w.Lines().Count(l => l.StartsWith("hint0 === "));
        w.Tap(w.Hud[0].Find("Hint")!);
        Assert.Equal(builds + 1, w.Lines().Count(l => l.StartsWith("hint0 === ")));
        Assert.True(w.Controller.HintWindow!.ActiveSelf);
        Assert.All(w.Hud, part => Assert.False(part.ActiveSelf));
        // Opening the hint window keeps the banner, unlike the menu, so the latest banner line is
        // still a Show.
        Assert.Equal("[GameAdManager]Show Banner ad", LastBanner(w));
        w.Controller.HintWindowClose();
        Assert.False(w.Controller.HintWindow.ActiveSelf);
        Assert.All(w.Hud, part => Assert.True(part.ActiveSelf));
    }

    private static string LastBanner(StageWorld w) => w.Lines().Last(l => l.Contains("Banner ad"));

    [Theory]
    [InlineData("center", 5, 5)]
    [InlineData("center", 1, 0)]
    [InlineData("left", 3, 2)]
    [InlineData("left", 2, 2)]
    [InlineData("right", 6, 7)]
    [InlineData("4", 0, 4)]
    [InlineData("up", 2, 2)]
    public void LocationMove_jumps_only_from_the_pages_it_knows(string move, int from, int to)
    {
        using var w = new StageWorld(1);
        w.Screens.now_screen = from;
        w.Controller.LocationMove(move);
        Assert.Equal(to, w.Screens.now_screen);
    }
}
