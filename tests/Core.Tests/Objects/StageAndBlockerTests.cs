/*
 * Checks three components inside a running TestRuntime: the StageManager that outlives scene
 * loads, the Bloker that hides itself after a short time, and the StartBlocker that destroys
 * itself. The tests move time on with Step and StepSeconds, then look at whether the object is
 * active or alive.
 */
using Core.Objects.Stage;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using TestSupport;

namespace Core.Tests.Objects;

public class StageAndBlockerTests
{
    [Fact]
    public void The_stage_number_survives_a_scene_load_and_a_second_copy_removes_itself()
    {
        using var t = new TestRuntime();
        // Both scenes build their own StageManager, so loading "Game" puts a second one beside the
        // survivor of "Title".
        t.Runtime.Scenes.Register("Title", b => b.AddComponent<StageManager>(b.CreateRoot("StageManager")));
        t.Runtime.Scenes.Register("Game", b => b.AddComponent<StageManager>(b.CreateRoot("StageManager")));
        t.Runtime.Scenes.LoadSceneNow("Title");
        t.Step(1);
        StageManager.Instance.stageno = 7;
        var first = StageManager.Instance;

        t.Runtime.Scenes.LoadSceneNow("Game");
        // The frames give the newcomer time to remove itself before the instances are counted.
        t.Step(2);
        Assert.Same(first, StageManager.Instance);
        Assert.Equal(7, StageManager.Instance.stageno);
        Assert.Single(t.Runtime.Scenes.FindAll<StageManager>(includeInactive: true));
    }

    [Fact]
    public void The_short_blocker_hides_itself_after_its_time_and_a_second_show_does_not_restart_it()
    {
        using var t = new TestRuntime();
        var blocker = new SceneObject("Bloker").AddComponent<Bloker>();
        blocker.SceneObject.SetActive(false);
        blocker.BlokerShow();
        t.StepSeconds(0.3f);
        // Shown again at 0.3 s and checked at 0.55 s. Had this call restarted the countdown, only
        // 0.25 s of it would have passed.
        blocker.BlokerShow();
        t.StepSeconds(0.25f);
        Assert.False(blocker.SceneObject.ActiveSelf);

        blocker.BlokerShow();
        // The countdown follows scaled time: at scale 0, two seconds do not bring it forward. The
        // scale is static, so it is set back before the test ends.
        Time.TimeScale = 0;
        t.StepSeconds(2);
        Assert.True(blocker.SceneObject.ActiveSelf);
        Time.TimeScale = 1;
    }

    /// <summary>
    /// A single character does not yet count as typing; the blocker goes once the label holds two.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("あ", true)]
    [InlineData("あい", false)]
    public void The_start_blocker_stays_until_a_line_starts_to_type(string text, bool stays)
    {
        using var t = new TestRuntime();
        var chapter = new SceneObject("ChapterWindow");
        var label = new SceneObject("SerifAreaText").AddComponent<Label>();
        label.Text = text;
        var blocker = new SceneObject("StartBlocker").AddComponent<StartBlocker>();
        blocker.ChapterWindow = chapter;
        blocker.SerifAreaText = label;
        t.StepSeconds(2);
        Assert.Equal(stays, blocker.SceneObject.IsAlive);
    }

    [Fact]
    public void Without_the_chapter_window_the_start_blocker_goes_after_a_second()
    {
        using var t = new TestRuntime();
        var blocker = new SceneObject("StartBlocker").AddComponent<StartBlocker>();
        // Brackets the one-second wait: still alive at 0.9 s, gone by 1.1 s.
        t.StepSeconds(0.9f);
        Assert.True(blocker.SceneObject.IsAlive);
        t.StepSeconds(0.2f);
        Assert.False(blocker.SceneObject.IsAlive);
    }
}
