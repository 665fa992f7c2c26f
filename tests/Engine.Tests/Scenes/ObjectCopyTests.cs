/*
 * Copies live scene objects with Instantiate and compares the copy with its source. A reference to
 * something inside the copied subtree must lead to the counterpart in the copy, while one that
 * leads outside stays as it is. The static Probe.Journal is cleared right before the copy is made,
 * so it then holds only the hooks that the copy caused.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Scenes;

public class ObjectCopyTests
{
    [Fact]
    public void A_copy_duplicates_the_subtree_and_remaps_references_inside_it()
    {
        using var t = new TestRuntime();
        Probe.Journal.Clear();
        var outside = new SceneObject("Outside").AddComponent<Probe>();
        var root = new SceneObject("Row");
        root.Rect.AnchoredPosition = new Vector2(5, 6);
        root.Rect.Rotation = 30;
        var icon = new SceneObject("Icon", root);
        var off = new SceneObject("Off", root);
        off.SetActive(false);
        var iconProbe = icon.AddComponent<Probe>();
        iconProbe.Tag = "icon";
        var p = root.AddComponent<Probe>();
        p.Tag = "row";
        p.Number = 9;
        p.Words.Add("w");
        // The reference to the icon is also placed inside nested data, here and in Calls below, to
        // show that remapping reaches deeper than the component's own fields.
        p.Entry = new Entry { Label = "e", Target = icon };
        p.Target = icon;
        p.Peer = outside;
        p.AnyPeer = iconProbe;
        p.Calls.Calls.Add(new Call { Target = icon, Method = "Press" });
        // Cache and Scratch get values that differ from a new component's, so finding them empty
        // and 0 in the copy proves that they were skipped. Hidden and Secret, set just below, do
        // carry over as 3 and 4.
        p.Cache["k"] = 1;
        p.Scratch = 5;
        p.SetHidden(3);
        p.SetSecret(4);
        iconProbe.Enabled = false;
        var parent = new SceneObject("Parent");
        Probe.Journal.Clear();

        var copy = t.Runtime.Resources.Instantiate(root, parent);

        Assert.Equal(("Row", parent), (copy.Name, copy.Parent));
        Assert.Equal(new[] { "Icon", "Off" }, copy.Children.Select(c => c.Name));
        Assert.False(copy.Find("Off")!.ActiveSelf);
        Assert.Equal((new Vector2(5, 6), 30f), (copy.Rect.AnchoredPosition, copy.Rect.Rotation));
        var c = copy.GetComponent<Probe>()!;
        var copiedIcon = copy.Find("Icon")!;
        Assert.Equal((9, 3, 4), (c.Number, c.Hidden, c.Secret));
        Assert.Same(copiedIcon, c.Target);
        Assert.Same(copiedIcon.GetComponent<Probe>(), c.AnyPeer);
        Assert.Same(outside, c.Peer);
        // A separate list with equal content: adding a word to the copy must not change the
        // source.
        Assert.NotSame(p.Words, c.Words);
        Assert.Equal(p.Words, c.Words);
        Assert.NotSame(p.Entry, c.Entry);
        Assert.Same(copiedIcon, c.Entry.Target);
        Assert.NotSame(p.Calls, c.Calls);
        Assert.Same(copiedIcon, c.Calls.Calls.Single().Target);
        Assert.Empty(c.Cache);   // run-time state is not carried over
        Assert.Equal(0, c.Scratch);
        // The disabled state is copied, yet the journal below still lists this component's create
        // hook.
        Assert.False(copiedIcon.GetComponent<Probe>()!.Enabled);

        // Hooks ran inside the call; the original is untouched.
        Assert.Equal(new[] { "row:create(peer=:)", "icon:create(peer=-:-)" }, Probe.Journal);
        Assert.Same(icon, p.Target);
        Assert.Same(icon, p.Entry.Target);
        Assert.Equal(2, root.Children.Count);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_until_switched_on()
    {
        using var t = new TestRuntime();
        var template = new SceneObject("Template");
        // Switched off before the probe is added, so the template's own create hook does not run
        // and Created is still 0 at the end.
        template.SetActive(false);
        template.AddComponent<Probe>().Tag = "tpl";
        Probe.Journal.Clear();

        var copy = t.Runtime.Resources.Instantiate(template);

        Assert.Null(copy.Parent);
        // Without a parent the copy becomes a root of the active scene, even while it is inactive.
        Assert.Contains(copy, t.Runtime.Scenes.ActiveScene.Roots);
        Assert.Empty(Probe.Journal);
        copy.SetActive(true);
        Assert.Equal(new[] { "tpl:create(peer=-:-)" }, Probe.Journal);
        Assert.Equal(0, template.GetComponent<Probe>()!.Created);
    }
}
