/*
 * Exercises the two kinds of listener a UI event holds: PersistentCall entries, which name an
 * object and a method, and delegates added at run time. The constructor builds a Controller/Game
 * object carrying Target and a button on a canvas. Tests register listeners, raise the event
 * through Tap or Invoke, then compare the order of entries in Target.Calls. That list is static
 * and shared between test instances, so it has to be emptied before each test.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

public class ButtonListenerTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, so the runtime exists by the time the first
    /// SceneObject is made.
    /// </summary>
    private readonly TestRuntime t = new();
    private readonly Button button;
    private readonly SceneObject obj;

    public ButtonListenerTests()
    {
        Target.Calls.Clear();
        var target = new SceneObject("Controller");
        new SceneObject("Game", target).AddComponent<Target>();
        obj = Picture("Btn", Canvas("Canvas", 0), 0, 0, 200, 200);
        button = obj.AddComponent<Button>();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void Scene_listeners_run_first_and_survive_RemoveAllListeners()
    {
        button.OnClick.Persistent.Add(new PersistentCall("Controller/Game", "Pressed"));
        button.OnClick.AddListener(() => Target.Calls.Add("run-time"));
        Tap();
        Assert.Equal(new[] { "Pressed", "run-time" }, Target.Calls);

        button.OnClick.RemoveAllListeners();
        Tap();
        Assert.Equal(new[] { "Pressed", "run-time", "Pressed" }, Target.Calls);
    }

    [Fact]
    public void A_failing_or_missing_listener_is_logged_and_the_others_still_run()
    {
        // Three different failures: a path that finds no object, an object without the named
        // method, and a delegate that throws. Only the fourth listener can add to Calls, so
        // "after" shows that none of the three stopped the event.
        button.OnClick.Persistent.Add(new PersistentCall("Controller/Nowhere", "Pressed"));
        button.OnClick.Persistent.Add(new PersistentCall("Controller/Game", "NoSuchMethod"));
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => Target.Calls.Add("after"));
        Tap();
        Assert.Equal(new[] { "after" }, Target.Calls);
        var errors = t.LogLines(LogLevel.Error).ToList();
        Assert.Contains(errors, l => l.Contains("Controller/Nowhere") && l.Contains("Pressed"));
        Assert.Contains(errors, l => l.Contains("NoSuchMethod"));
        Assert.Contains(errors, l => l.Contains("boom"));
    }

    [Fact]
    public void A_scene_listener_of_a_valued_event_gets_the_value_when_it_takes_one()
    {
        var ev = new UIEvent<int>();
        // Paged takes an int and receives the 3; Pressed takes no parameter and is still called,
        // without the value.
        ev.Persistent.Add(new PersistentCall("Controller/Game", "Paged"));
        ev.Persistent.Add(new PersistentCall("Controller/Game", "Pressed"));
        ev.Invoke(3);
        Assert.Equal(new[] { "Paged(3)", "Pressed" }, Target.Calls);
    }

    [Fact]
    public void A_scene_listener_naming_its_object_by_reference_follows_it_when_it_moves_and_passes_its_number()
    {
        var game = t.Runtime.Scenes.Find("Controller/Game")!;
        button.OnClick.Persistent.Add(new PersistentCall("", "Drawer", Argument: 2) { Target = game });
        // After this move the path Controller/Game no longer leads to the object, so only the
        // reference in Target can find it. The Argument of 2 reaches Drawer although a click
        // carries no value.
        game.SetParent(new SceneObject("Elsewhere"), false);
        Tap();
        Assert.Equal(new[] { "Drawer(2)" }, Target.Calls);
        Assert.Empty(t.LogLines(LogLevel.Error));
    }

    private void Tap()
    {
        t.Runtime.Input.TapObject(obj);
        t.Step();
    }

    private sealed class Target : Component
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// The handlers are private, so persistent calls have to be able to find non-public methods
        /// by name.
        /// </summary>
        private void Pressed() => Calls.Add("Pressed");
        private void Paged(int page) => Calls.Add($"Paged({page})");
        private void Drawer(int drawer) => Calls.Add($"Drawer({drawer})");
    }
}
