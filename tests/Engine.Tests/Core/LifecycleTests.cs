/*
 * Pins down the order and timing of component hooks, destruction and scene loads. Recorder
 * components write entries such as "r:update" to a static journal, which the constructor clears;
 * the tests step the runtime and compare the journal with the exact sequence expected. The small
 * private components act from inside a hook, during creation or update, to capture state that can
 * no longer be seen once the frame has ended.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly TestRuntime t = new();

    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Creation_hook_runs_inside_add_component_and_sees_itself()
    {
        var obj = new SceneObject("o");
        // The field is static and outlives a test, so it is reset to keep an older value from
        // standing in for the result.
        SelfFinder.FoundSelf = null;
        var c = obj.AddComponent<SelfFinder>();
        Assert.Same(c, SelfFinder.FoundSelf);
    }

    [Fact]
    public void Loaded_scene_sets_every_field_before_any_creation_hook_then_starts_before_first_update()
    {
        var order = new List<string>();
        t.Runtime.Scenes.Register("S", b =>
        {
            var a = b.CreateRoot("a");
            var ra = b.AddComponent<Recorder>(a);
            // The tag is set after the component is added, yet the creation entry carries it,
            // because the builder holds the hooks back until the whole scene is described.
            ra.Tag = "a";
            var child = b.CreateChild(a, "b");
            var rb = b.AddComponent<Recorder>(child);
            rb.Tag = "b";
            ra.Peer = "b"; // set after b exists: a's creation hook must still see it
        });
        // Both handlers write to the same journal, so the comparison also fixes their place: after
        // the last enable and before the first start.
        t.Runtime.Scenes.SceneLoaded += _ => Recorder.Journal.Add("loaded");
        t.Runtime.SceneInjection += _ => Recorder.Journal.Add("inject");
        t.Runtime.Scenes.LoadSceneNow("S");
        t.Step();
        Assert.Equal(new[] { "a:create(peer=b)", "a:enable", "b:create(peer=-)", "b:enable", "loaded", "inject", "a:start", "b:start", "a:update", "b:update" },
            Recorder.Journal);
    }

    [Fact]
    public void Inactive_object_creates_its_components_on_first_activation()
    {
        var obj = new SceneObject("o");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        // Set while the object is inactive, so the creation entry already shows the tag.
        r.Tag = "r";
        Assert.Empty(Recorder.Journal);
        obj.SetActive(true);
        Assert.Equal(new[] { "r:create(peer=-)", "r:enable" }, Recorder.Journal);
    }

    [Fact]
    public void Destruction_is_deferred_to_end_of_frame_but_liveness_turns_false_at_once()
    {
        var obj = new SceneObject("o");
        var r = obj.AddComponent<Recorder>();
        r.Tag = "r";
        // Gets creation, start and a first update out of the way, so that after the clearing the
        // journal holds only the frame of the destruction.
        t.Step();
        Recorder.Journal.Clear();
        var killer = new SceneObject("k").AddComponent<Killer>();
        killer.Victim = obj;
        t.Step();
        Assert.Equal("object=False component=False", killer.SeenAfterDestroy);
        Assert.True(killer.VictimStillParented, "the object stays in the tree until the end of the frame");
        // r updates once more this frame (it comes before the killer), then goes at the frame's end.
        Assert.Equal(new[] { "r:update", "r:disable", "r:destroy" }, Recorder.Journal);
        Assert.DoesNotContain(obj, t.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var adder = new SceneObject("adder").AddComponent<Adder>();
        t.Step();
        Assert.NotNull(adder.Added);
        // Creation and enabling happen at once, inside the adder's update, while start and the
        // first update wait for the next frame.
        Assert.Equal(new[] { "late:create(peer=-)", "late:enable" }, Recorder.Journal);
        t.Step();
        Assert.Equal(new[] { "late:create(peer=-)", "late:enable", "late:start", "late:update" }, Recorder.Journal);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_hears_enable_again()
    {
        var r = new SceneObject("o").AddComponent<Recorder>();
        r.Tag = "r";
        t.Step();
        r.Enabled = false;
        t.Step();
        r.Enabled = true;
        // The first two entries have an empty tag because AddComponent runs creation and enabling
        // before the tag is assigned. The step taken while disabled leaves nothing between disable
        // and enable.
        Assert.Equal(new[] { ":create(peer=-)", ":enable", "r:start", "r:update", "r:disable", "r:enable" }, Recorder.Journal);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_others_are_destroyed()
    {
        t.Runtime.Scenes.Register("Next", b => b.CreateRoot("fresh"));
        var keep = new SceneObject("keep");
        keep.MarkPersistent();
        var drop = new SceneObject("drop");
        t.Runtime.Scenes.LoadScene("Next");
        Assert.True(drop.IsAlive, "the load waits for the end of the frame");
        t.Step();
        Assert.True(keep.IsAlive);
        Assert.False(drop.IsAlive);
        Assert.NotNull(t.Runtime.Scenes.Find("fresh"));
        // An unknown scene is reported by the call itself, not at the end of the frame when a load
        // takes place.
        Assert.Throws<Engine.Scenes.SceneNotFoundException>(() => t.Runtime.Scenes.LoadScene("Nowhere"));
    }

    /// <summary>
    /// The search succeeds only if the component is already attached and reachable through the
    /// scene when its creation hook runs.
    /// </summary>
    private sealed class SelfFinder : Component
    {
        public static SelfFinder? FoundSelf;
        protected override void OnCreate() => FoundSelf = Runtime.Current.Scenes.FindFirst<SelfFinder>();
    }

    /// <summary>
    /// Destroys its victim once and notes the state straight after, for the test to read when the
    /// frame is over. The victim needs at least one component, since the first is read by index.
    /// </summary>
    private sealed class Killer : Component
    {
        public SceneObject? Victim;
        public bool VictimStillParented;
        public string? SeenAfterDestroy;
        protected override void OnUpdate()
        {
            // Does nothing until a victim is set, and nothing again once it is destroyed, because
            // liveness turns false at once.
            if (Victim == null || !Victim.IsAlive) return;
            Victim.Destroy();
            SeenAfterDestroy = $"object={Victim.IsAlive} component={Victim.Components[0].IsAlive}";
            VictimStillParented = Runtime.Current.Scenes.ActiveScene.Roots.Contains(Victim);
        }
    }

    private sealed class Adder : Component
    {
        public Recorder? Added;
        protected override void OnUpdate()
        {
            // Later frames must not add a second component.
            if (Added != null) return;
            var o = new SceneObject("late");
            // Inactive while the component is added and tagged, so that its creation entry reads
            // "late" and not an empty tag.
            o.SetActive(false);
            Added = o.AddComponent<Recorder>();
            Added.Tag = "late";
            o.SetActive(true);
        }
    }
}
