/*
 * Checks what a valid scene file produces: field values, rects, activity, hook order and lookup by
 * name. Most tests load the fixture scene "Sample" through a shared helper and compare the
 * resulting objects with the values written in that file, so a change to the fixture must be
 * matched here. The others use the engine's own content folder or write a small scene of their
 * own. Hook order is read from the probes' static journal, which the helper clears before the
 * load.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Resources;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Scenes;

public class SceneFileLoadTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose it. The journal is emptied here
    /// because probes from earlier tests wrote to the same static list.
    /// </summary>
    private static (TestRuntime, ResourceLibrary) Start()
    {
        var t = new TestRuntime();
        var library = new ResourceLibrary(ContentFolder.Fixtures);
        t.Runtime.Scenes.Source = new FileSceneSource(library);
        Probe.Journal.Clear();
        return (t, library);
    }

    [Fact]
    public void Every_kind_of_value_lands_in_its_field()
    {
        var (t, _) = Start();
        // A variable from a deconstruction cannot be declared with using, so a second one takes
        // over the disposal.
        using var _t = t;
        t.Runtime.Scenes.LoadSceneNow("Sample");

        var canvas = t.Runtime.Scenes.Find("Canvas")!;
        var button = t.Runtime.Scenes.Find("Canvas/Panel/Button")!;
        var p = canvas.GetComponent<Probe>()!;
        Assert.True(p.Flag);
        Assert.Equal(7, p.Number);
        // Exact comparison works for 0.25 and 1.5 because binary floating point holds both without
        // rounding.
        Assert.Equal(0.25f, p.Ratio);
        Assert.Equal(1.5, p.Precise);
        Assert.Equal("hello", p.Text);
        Assert.Equal(Mood.Angry, p.Mood);
        Assert.Equal(Color.FromHex("#FF000080"), p.Tint);
        Assert.Equal(new Vector2(3, -4), p.Offset);
        Assert.Equal(new[] { 1, 2, 3 }, p.Numbers);
        Assert.Equal(new[] { "a", "b" }, p.Words);
        Assert.Equal("red", p.Icon!.Name);
        // Two fields that name the same picture share one sprite object, not two equal copies.
        Assert.Same(p.Icon, p.Plain);
        Assert.Equal((4, 2), (p.Icon.Picture.Width, p.Icon.Picture.Height));
        Assert.Equal("st-00-off", p.Atlased!.Name);
        Assert.False(p.Atlased.Picture.IsPlaceholder);
        Assert.Equal("st", p.Stages!.Name);
        Assert.Same(button, p.Target);
        // The peer is the very component on the button, which shows that references point into the
        // loaded tree.
        Assert.Same(button.GetComponent<Probe>(), p.Peer);
        // The field is declared as Component, so only the reference in the file decides that an
        // Other is found.
        Assert.IsType<Other>(p.AnyPeer);
        Assert.Equal(("one", 2), (p.Entry.Label, p.Entry.Count));
        Assert.Same(canvas.Find("Panel"), p.Entry.Target);
        Assert.Equal(new[] { ("x", 0), ("y", 5) }, p.Entries.Select(e => (e.Label, e.Count)));
        // Read through the public getter, since the value was set on a private field marked as
        // serialized.
        Assert.Equal(42, p.Hidden);
        Assert.Equal("titled", p.Title);
        // The field starts as "set", so null here proves that the file's null was applied.
        Assert.Null(p.Nothing);
        Assert.Equal(new[] { (button, "Press") }, p.Calls.Calls.Select(c => (c.Target!, c.Method)));

        var b = button.GetComponent<Probe>()!;
        Assert.False(b.Enabled);
        // Canvas and button refer to each other, so neither object can be finished completely
        // before the other exists.
        Assert.Same(p, b.Peer);
        Assert.Same(button, b.Target);
    }

    [Fact]
    public void Rects_and_activity_follow_the_file()
    {
        var (t, _) = Start();
        using var _t = t;
        t.Runtime.Scenes.LoadSceneNow("Sample");

        var panel = t.Runtime.Scenes.Find("Canvas/Panel")!.Rect;
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 1)), (panel.AnchorMin, panel.AnchorMax, panel.Pivot));
        Assert.Equal((new Vector2(10, 20), new Vector2(-20, 0)), (panel.AnchoredPosition, panel.SizeDelta));
        Assert.Equal((new Vector2(2, 2), 90f), (panel.Scale, panel.Rotation));
        var button = t.Runtime.Scenes.Find("Canvas/Panel/Button")!.Rect;
        Assert.Equal((Vector2.Zero, Vector2.One), (button.AnchorMin, button.AnchorMax));
        Assert.Equal(new Vector2(-40, -60), button.SizeDelta);
        Assert.Equal(new Vector2(-10, -10), button.AnchoredPosition);
        // The canvas is a root and has no parent rect to measure against; its size equals the
        // screen's design size.
        Assert.Equal(t.Runtime.Screen.DesignSize, t.Runtime.Scenes.Find("Canvas")!.Rect.Size);
        Assert.False(t.Runtime.Scenes.Find("Canvas/Off")!.ActiveSelf);
    }

    [Fact]
    public void Every_field_is_set_before_the_first_creation_hook_and_start_follows()
    {
        var (t, _) = Start();
        using var _t = t;
        t.Runtime.Scenes.LoadSceneNow("Sample");

        // The canvas's hook runs first, yet already sees the button's text, which the file sets later.
        Assert.Equal(new[] { "canvas:create(peer=button:late)", "button:create(peer=canvas:hello)" }, Probe.Journal);
        // Creation hooks ran within the load; start hooks wait for the first frame. The two
        // creation lines hold indexes 0 and 1, so the canvas's start is at 2.
        t.Step();
        Assert.Equal("canvas:start", Probe.Journal[2]);
        // Neither hook may have written a line for a probe tagged "off".
        Assert.DoesNotContain(Probe.Journal, j => j.StartsWith("off:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_content_folder_serves_its_sample_scene_by_name()
    {
        using var t = new TestRuntime();
        var scenes = t.Runtime.Scenes; // the content folder is the default source
        Assert.True(scenes.Exists("EngineSample"));
        Assert.False(scenes.Exists("NoSuchScene"));
        // The path leads back to an existing file, yet it is refused because a scene is asked for
        // by name, not by path.
        Assert.False(scenes.Exists("../scenes/EngineSample"));
        // An unknown name fails in the call itself, not later when the scene would be switched.
        Assert.Throws<SceneNotFoundException>(() => scenes.LoadScene("NoSuchScene"));

        scenes.LoadScene("EngineSample");
        // LoadScene, unlike LoadSceneNow, is given a frame before the new scene is read.
        t.Step();
        Assert.Equal("EngineSample", scenes.ActiveScene.Name);
        var panel = scenes.Find("Canvas/Panel")!;
        Assert.Equal(t.Runtime.Screen.DesignSize - new Vector2(80, 160), panel.Rect.Size);
        Assert.False(scenes.Find("Canvas/Hidden")!.ActiveSelf);
    }

    [Fact]
    public void Base_class_members_and_interface_references_are_set_too()
    {
        using var t = new TestRuntime();
        // Reflection on DerivedProbe does not list the private fields of its base, so "hidden" is
        // only found if the base class is searched as well. "@." means the object itself, and the
        // interface type of the field picks its Other component.
        using var content = new ContentFolder().Write("scenes/Derived.scene.json", """
            { "objects": [ { "name": "A",
                "components": [ { "type": "Other", "fields": { "Value": 4 } },
                                { "type": "DerivedProbe", "fields": { "hidden": 2, "Text": "t", "Valued": "@." } } ] } ] }
            """);
        t.Runtime.Scenes.Source = new FileSceneSource(new ResourceLibrary(content.Root));

        t.Runtime.Scenes.LoadSceneNow("Derived");

        var probe = t.Runtime.Scenes.Find("A")!.GetComponent<DerivedProbe>()!;
        // The 4 passes from the public field of Other through its explicit interface property.
        Assert.Equal((2, "t", 4), (probe.Hidden, probe.Text, probe.Valued!.Value));
    }
}
