/*
 * Follows injection from installers into component fields, for components built with a scene,
 * added later, or kept outside it. BuildGame registers a standard scene in the constructor; tests
 * load it, step the runtime to let starts run, then look at the fields, the consumers' journal and
 * the log. Bindings come from installers below a scene context, and several tests rely on the log,
 * because a failed binding or lookup is reported there instead of thrown. The container is also
 * tried by itself, without a scene.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Injection;

public class InjectionTests : IDisposable
{
    private readonly TestRuntime t = new();

    public InjectionTests()
    {
        // The journal is static and outlives a test, so old entries would break the exact
        // comparison of hooks.
        Consumer.Journal.Clear();
        t.Runtime.Scenes.Register("Game", BuildGame);
    }

    public void Dispose() => t.Dispose();

    /// <summary>A scene with a context, an installer binding the service, and consumers on an active and an inactive object.</summary>
    private static void BuildGame(SceneBuilder b)
    {
        // "GAME" comes first in tree order, so it starts before the context's own object does.
        b.AddComponent<Consumer>(b.CreateRoot("GAME"));
        var root = b.CreateRoot("Root");
        b.AddComponent<SceneContext>(root);
        var svc = b.AddComponent<Service>(b.CreateChild(root, "Service"));
        var installer = b.AddComponent<ServiceInstaller>(b.CreateChild(root, "Installer"));
        // Set after the installer has been added, so bindings must not be installed until the
        // whole scene is built; any earlier and Instance would be null.
        installer.Instance = svc;
        installer.ByType = true;
        b.AddComponent<Consumer>(b.CreateChild(root, "Hidden", active: false));
    }

    /// <summary>
    /// Looked up afresh at each call, so after a reload it gives the service of the current scene.
    /// </summary>
    private Service ServiceOfScene() => t.Runtime.Scenes.Find("Root/Service")!.GetComponent<Service>()!;

    private List<string> Warnings() => t.LogLines(LogLevel.Warning).ToList();

    [Fact]
    public void Scene_components_are_injected_after_creation_and_before_start_inactive_ones_too()
    {
        t.Runtime.Scenes.LoadSceneNow("Game");
        t.Step();
        // The field is empty in OnCreate and set by OnStart, which places injection between the
        // two. The hidden consumer adds no entries because its object is inactive.
        Assert.Equal(new[] { "GAME:create(empty)", "GAME:start(set)" }, Consumer.Journal);
        var hidden = t.Runtime.Scenes.Find("Root/Hidden")!.GetComponent<Consumer>()!;
        var svc = ServiceOfScene();
        // The four members cover a public field, a property with a private setter, a private field
        // of the base class, and a lookup by type.
        Assert.Same(svc, hidden.Svc);
        Assert.Same(svc, hidden.AsProperty);
        Assert.Same(svc, hidden.Inherited);
        Assert.Same(svc, hidden.ByType);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_component_added_later_is_injected_as_it_is_added()
    {
        t.Runtime.Scenes.LoadSceneNow("Game");
        t.Step();
        var game = t.Runtime.Scenes.Find("GAME")!;
        var late = game.AddComponent<Consumer>();
        // Checked before the next step: the field is filled by the time AddComponent returns.
        Assert.Same(ServiceOfScene(), late.Svc);
        t.Step();
        // The last entry is from the late consumer, which starts during this step and already has
        // its service.
        Assert.Equal("GAME:start(set)", Consumer.Journal[^1]);
    }

    [Fact]
    public void The_stage_script_flow_fills_fields_before_its_start_without_repeating_warnings()
    {
        t.Runtime.Scenes.LoadSceneNow("Game");
        t.Step();
        var game = t.Runtime.Scenes.Find("GAME")!;
        var script = game.AddComponent<NeedsMissing>();
        // Adding the script has already tried to inject it, so this component makes a second pass
        // possible. Assert.Single then fails if either warning is logged twice.
        game.AddComponent<AutoInjecter>();
        Assert.Null(script.Missing);
        Assert.Null(script.WrongType);
        var warnings = Warnings();
        Assert.Single(warnings, w => w.Contains("NeedsMissing.Missing") && w.Contains("'nothing'"));
        Assert.Single(warnings, w => w.Contains("NeedsMissing.WrongType") && w.Contains("not a SceneObject"));
    }

    [Fact]
    public void Auto_injecter_without_a_scene_context_warns()
    {
        // Made directly, with no context anywhere above it, so the injecter has no container to
        // use.
        var obj = new SceneObject("GAME");
        obj.AddComponent<Consumer>();
        obj.AddComponent<AutoInjecter>();
        Assert.Contains(Warnings(), w => w.Contains("has no scene context"));
    }

    [Fact]
    public void Binding_an_id_twice_is_an_error_and_the_first_binding_stays()
    {
        var container = new DiContainer();
        var first = new SceneObject("first");
        container.Bind("UI", first);
        container.Bind("UI", new SceneObject("second"));
        // A null target is reported as an error and leaves the id unbound, rather than binding it
        // to null.
        container.Bind("Photo", null);
        Assert.Same(first, container.Resolve("UI"));
        Assert.False(container.HasBinding("Photo"));
        var errors = t.LogLines(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains("'UI' is already bound"));
        Assert.Contains(errors, e => e.Contains("'Photo'") && e.Contains("missing"));
    }

    [Fact]
    public void A_failing_installer_is_logged_and_the_others_still_bind()
    {
        t.Runtime.Scenes.Register("Broken", b =>
        {
            BuildGame(b);
            // Added after the standard scene and under a root of its own; its exception must not
            // undo the service binding or stop the injection.
            b.AddComponent<ThrowingInstaller>(b.CreateRoot("Bad"));
        });
        t.Runtime.Scenes.LoadSceneNow("Broken");
        Assert.Contains(t.LogLines(LogLevel.Error), e => e.Contains("no bindings today"));
        // No step has run, so the field was filled during the load itself.
        Assert.NotNull(t.Runtime.Scenes.Find("GAME")!.GetComponent<Consumer>()!.Svc);
    }

    [Fact]
    public void Each_load_gets_a_fresh_container_and_the_old_one_stops_injecting()
    {
        t.Runtime.Scenes.LoadSceneNow("Game");
        t.Runtime.Scenes.LoadScene("Game");
        t.Step();
        // Both loads bind "svc"; a container carried over from the first would have logged the
        // second as a duplicate.
        Assert.DoesNotContain(t.LogLines(LogLevel.Error), e => e.Contains("already bound"));
        var late = t.Runtime.Scenes.Find("GAME")!.AddComponent<Consumer>();
        // The lookup finds the second scene's service, so a late component filled by the old
        // container would fail here.
        Assert.Same(ServiceOfScene(), late.Svc);
    }

    [Fact]
    public void Persistent_objects_are_left_to_themselves()
    {
        var keeper = new SceneObject("Keeper");
        keeper.MarkPersistent();
        // One consumer is added before the load and one after it, to cover both the pass over the
        // scene and injection on adding. Neither is filled, and no warning is logged.
        var kept = keeper.AddComponent<Consumer>();
        t.Runtime.Scenes.LoadSceneNow("Game");
        t.Step();
        var addedLater = keeper.AddComponent<Consumer>();
        Assert.Null(kept.Svc);
        Assert.Null(addedLater.Svc);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_context_added_after_its_scene_loaded_installs_when_it_starts()
    {
        var root = new SceneObject("Root");
        var svc = new SceneObject("Service", root).AddComponent<Service>();
        new SceneObject("Installer", root).AddComponent<ServiceInstaller>().Instance = svc;
        var consumer = new SceneObject("GAME", root).AddComponent<Consumer>();
        // Added last and outside any scene load, so nothing is injected until the step below
        // starts the context. It must then reach components that already exist.
        root.AddComponent<SceneContext>();
        t.Step();
        Assert.Same(svc, consumer.Svc);
    }
}
