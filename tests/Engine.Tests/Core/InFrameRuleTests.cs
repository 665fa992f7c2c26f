/*
 * Runs Actor components through stepped frames and reads from their journal which hooks ran. The
 * journal is static, so the constructor clears it before each test case. A test hands an actor a
 * dictionary of actions keyed by hook name, which lets one component switch off another, or throw,
 * in the middle of a pass.
 */
using Engine.Core;
using Engine.Diagnostics;
using TestSupport;

namespace Engine.Tests.Core;

/// <summary>The life-cycle rules as they hold inside a frame, where one component's hook acts on another's.</summary>
public class InFrameRuleTests : IDisposable
{
    private readonly TestRuntime t = new();

    public InFrameRuleTests() => Actor.Journal.Clear();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Pairs three passes with six ways of switching off, which gives 18 cases.
    /// </summary>
    public static TheoryData<string, string> SwitchOffs()
    {
        var data = new TheoryData<string, string>();
        foreach (var pass in new[] { "start", "update", "late" })
            foreach (var how in new[] { "deactivate object", "deactivate parent", "disable", "destroy object", "remove", "move under inactive" })
                data.Add(pass, how);
        return data;
    }

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void A_component_switched_off_earlier_in_the_same_pass_does_not_run(string pass, string how)
    {
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);
        var hooks = new Dictionary<string, Action>();
        // This actor is made before "b" and so runs ahead of it in each pass. It keeps a reference
        // to the dictionary, so an action added later still takes effect.
        Actor.Add(new SceneObject("a"), "a", hooks);
        var parent = new SceneObject("parent");
        var b = Actor.Add(new SceneObject("b", parent), "b");
        // For the start pass neither actor may have started yet, so the frame is skipped. For the
        // other passes it gets the start hooks out of the way.
        if (pass != "start") t.Step();
        Actor.Journal.Clear();

        // The switch only picks the action; it runs later, when "a" reaches the chosen pass.
        hooks[pass] = how switch
        {
            "deactivate object" => () => b.SceneObject.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            "disable" => () => b.Enabled = false,
            "destroy object" => () => b.SceneObject.Destroy(),
            "remove" => () => b.Remove(),
            "move under inactive" => () => b.SceneObject.SetParent(shelf),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
        t.Step();

        Assert.Contains(pass, Actor.Of("a"));
        Assert.DoesNotContain(pass, Actor.Of("b"));
        // Late update is the last of the three passes, so this shows that the switch-off holds for
        // the rest of the frame.
        Assert.DoesNotContain("late", Actor.Of("b"));
    }

    [Theory]
    [InlineData("create", "creation")]
    [InlineData("start", "start")]
    [InlineData("update", "update")]
    [InlineData("late", "late update")]
    [InlineData("destroy", "destroy")]
    public void A_hook_that_throws_is_logged_and_the_next_component_still_runs(string hook, string logged)
    {
        var obj = new SceneObject("o");
        // Keeping the object inactive delays both creation hooks until activation. Otherwise the
        // first would throw inside Add, before the second actor existed.
        obj.SetActive(false);
        Actor.Add(obj, "bad", new() { [hook] = () => throw new InvalidOperationException("broken " + hook) });
        Actor.Add(obj, "good");
        obj.SetActive(true);
        t.Step();
        obj.Destroy();
        t.Step();

        Assert.Contains(hook, Actor.Of("good"));
        Assert.Contains(t.LogLines(LogLevel.Error), l => l.Contains($"'o' failed in its {logged} hook") && l.Contains("broken " + hook));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("scene load")]
    public void Every_created_component_below_an_inactive_root_hears_its_destruction_once(string how)
    {
        t.Runtime.Scenes.Register("Next", _ => { });
        var root = new SceneObject("root");
        Actor.Add(new SceneObject("child", root), "child");
        var never = new SceneObject("never");
        // Deactivated before its child gets a component, so that component is never created and
        // must not hear a destruction either.
        never.SetActive(false);
        Actor.Add(new SceneObject("below", never), "uncreated");
        t.Step();
        // The child has already lived through a full frame, so it is still owed its destroy hook
        // although its root is now inactive.
        root.SetActive(false);

        if (how == "destroy") { root.Destroy(); never.Destroy(); }
        else t.Runtime.Scenes.LoadScene("Next");
        // The second frame would bring out a destroy hook that ran twice.
        t.Step(2);

        Assert.Equal(new[] { "create", "start", "update", "late", "destroy" }, Actor.Of("child"));
        Assert.Empty(Actor.Of("uncreated"));
    }

    [Fact]
    public void Remove_reads_as_gone_at_once_and_detaches_at_the_end_of_the_frame()
    {
        var obj = new SceneObject("o");
        var seen = new List<string>();
        Actor? b = null;
        var a = Actor.Add(obj, "a", new()
        {
            ["update"] = () =>
            {
                if (b is not { IsAlive: true }) return;
                b.Remove();
                seen.Add($"alive={b.IsAlive} attached={obj.Components.Contains(b)} found={obj.GetComponents<Actor>().Contains(b)}");
            },
        });
        b = Actor.Add(obj, "b");
        t.Step();

        // After Remove the component is dead and GetComponents skips it, yet the Components list
        // holds it until the frame ends.
        Assert.Equal(new[] { "alive=False attached=True found=False" }, seen);
        // "b" had its start in this frame's start pass but was removed before its turn to update,
        // so neither update nor late appears.
        Assert.Equal(new[] { "create", "start", "destroy" }, Actor.Of("b"));
        Assert.Equal(new Component[] { a }, obj.Components);
    }
}
