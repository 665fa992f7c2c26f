/*
 * Builds objects from prefab files through ResourceLibrary and checks the resulting tree, the
 * references inside it and the moment its component hooks run. Probe components write their hooks
 * to the static Probe.Journal, so its order is the order of the hooks. Objects that are inactive,
 * or under an inactive parent, add nothing to it until they are switched on. A prefab loaded as a
 * template is kept apart from the scenes and only its copies run.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Engine.Tests.Scenes;
using TestSupport;

namespace Engine.Tests.Resources;

public class PrefabTests
{
    /// <summary>
    /// Empties the journal, which is shared by the tests, before any object is built. The caller
    /// owns the returned runtime and has to dispose it.
    /// </summary>
    private static (TestRuntime, ResourceLibrary) Start()
    {
        var t = new TestRuntime();
        Probe.Journal.Clear();
        return (t, new ResourceLibrary(ContentFolder.Fixtures));
    }

    [Fact]
    public void An_instance_is_built_under_its_parent_with_its_hooks_inside_the_call()
    {
        var (t, library) = Start();
        using var _t = t;
        var ui = new SceneObject("UI");
        new SceneObject("Existing", ui);
        var added = new List<Component>();
        // Subscribed after the parent and its first child exist, so the count of two below comes
        // from the card and its face alone.
        t.Runtime.ComponentAdded += added.Add;

        var card = library.Instantiate("Card", ui);

        Assert.Equal("Card", card.Name);
        Assert.Same(ui, card.Parent);
        Assert.Equal(1, card.SiblingIndex);
        var face = card.Find("Face")!;
        var probe = card.GetComponent<Probe>()!;
        Assert.Same(face, probe.Target);
        Assert.Same(face.GetComponent<Probe>(), probe.Peer);
        // The card's hook runs first and yet already sees the data of its peer on the face, so
        // fields and references are filled in before any hook is called.
        Assert.Equal(new[] { "card:create(peer=face:front)", "face:create(peer=-:-)" }, Probe.Journal);
        Assert.Equal(2, added.Count);
        t.Step();
        Assert.Equal(new[] { "card:start", "face:start" }, Probe.Journal.Skip(2));

        // A second instance must point to its own face; references shared between instances would
        // lead back to the first card.
        var second = library.Instantiate("Card", ui);
        Assert.NotSame(card, second);
        Assert.Same(second.Find("Face"), second.GetComponent<Probe>()!.Target);
    }

    [Fact]
    public void An_instance_under_an_inactive_parent_waits_for_activation()
    {
        var (t, library) = Start();
        using var _t = t;
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);

        library.Instantiate("Card", hidden);
        Assert.Empty(Probe.Journal);

        // Activating the parent runs the two waiting create hooks at once, without a frame step.
        hidden.SetActive(true);
        Assert.Equal(2, Probe.Journal.Count);
    }

    [Fact]
    public void Without_a_parent_the_instance_is_a_root_of_the_active_scene()
    {
        var (t, library) = Start();
        using var _t = t;
        var card = library.Instantiate("Card");
        Assert.Same(card, t.Runtime.Scenes.Find("Card"));
    }

    [Fact]
    public void A_template_stays_outside_the_scenes_and_copies_of_it_come_alive()
    {
        var (t, library) = Start();
        using var _t = t;
        var template = library.LoadPrefab("Card");

        Assert.Same(template, library.LoadPrefab("Card"));
        Assert.Null(t.Runtime.Scenes.Find("Card"));
        Assert.Empty(Probe.Journal);

        var shelf = library.Instantiate("Shelf");
        Assert.Same(template, shelf.GetComponent<Probe>()!.Template);
        // This overload copies a loaded template instead of naming a file, and the copy's Target
        // must lead to its own face, not the template's.
        var copy = library.Instantiate(template, shelf);
        Assert.Same(copy.Find("Face"), copy.GetComponent<Probe>()!.Target);
        Assert.Empty(Probe.Journal); // the shelf is inactive, so its new child waits too
        shelf.SetActive(true);
        Assert.Equal(new[] { "shelf:create(peer=-:-)", "card:create(peer=face:front)", "face:create(peer=-:-)" }, Probe.Journal);
        t.Step();
        Assert.Equal(1, Probe.Journal.Count(j => j == "card:start")); // the template itself never starts
    }

    [Fact]
    public void A_missing_or_broken_prefab_fails_loudly_and_leaves_nothing_behind()
    {
        using var t = new TestRuntime();
        // Two breaks the rule of one top object. Bad puts its wrong value on a nested object, so
        // the reported path has to read "A/B" and not only the top name.
        using var content = new ContentFolder()
            .Write("scenes/prefabs/Two.prefab.json", "{ \"objects\": [ { \"name\": \"A\" }, { \"name\": \"B\" } ] }")
            .Write("scenes/prefabs/Bad.prefab.json", "{ \"objects\": [ { \"name\": \"A\", \"children\": [ { \"name\": \"B\", \"components\": [ { \"type\": \"Other\", \"fields\": { \"Value\": \"x\" } } ] } ] } ] }");
        var library = new ResourceLibrary(content.Root);
        var parent = new SceneObject("Parent");

        Assert.Throws<FileNotFoundException>(() => library.Instantiate("Nope", parent));
        Assert.Contains("exactly one top object", Assert.Throws<SceneFileException>(() => library.Instantiate("Two", parent)).Message);
        var e = Assert.Throws<SceneFileException>(() => library.Instantiate("Bad", parent));
        Assert.Equal(("scenes/prefabs/Bad.prefab.json", "A/B", "Other.Value"), (e.File, e.ObjectPath, e.Field));
        // Checked once after the three failures. In Bad the outer object A has nothing wrong with
        // it, so a half-built tree would show up here.
        Assert.Empty(parent.Children);
    }
}
