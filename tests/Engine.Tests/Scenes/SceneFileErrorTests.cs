/*
 * Checks that a faulty scene file is refused with an error precise enough to find the fault. A
 * table pairs broken JSON texts with the object path, field and wording expected; one theory
 * writes each text to a temporary content folder, loads it and inspects the exception. A separate
 * test covers the milder case, where a missing picture only logs a warning and the load goes on.
 * Both use the probe components, whose field types decide which values fit.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Scenes;

public class SceneFileErrorTests
{
    /// <summary>A scene "Bad" whose Canvas/Panel carries one Probe with the given fields.</summary>
    private static string PanelWith(string fields) =>
        "{ \"objects\": [ { \"name\": \"Canvas\", \"children\": [ { \"name\": \"Panel\", \"components\": [ { \"type\": \"Probe\", \"fields\": {" + fields + "} } ] } ] } ] }";

    /// <summary>
    /// The path and field are compared exactly, the last column only has to occur in the message.
    /// Both may be null, as when the JSON breaks off and no object can be named. List items carry
    /// their index: in "Numbers": [1, "x"] the second item fails, so the field is
    /// "Probe.Numbers[1]". A child without a name is shown by its position, "A/[0]".
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        // file text, object path, field, words of the problem
        { "{ \"objects\": [ { \"name\": \"Canvas\", \"components\": [ { \"type\": \"NoSuchThing\" } ] } ] }", "Canvas", "components[0]", "no component type named 'NoSuchThing'" },
        { PanelWith("\"Missing\": 1"), "Canvas/Panel", "Probe.Missing", "Probe has no field or property named 'Missing'" },
        { PanelWith("\"Number\": \"seven\""), "Canvas/Panel", "Probe.Number", "the text \"seven\" does not fit a field of type Int32" },
        { PanelWith("\"Number\": 1.5"), "Canvas/Panel", "Probe.Number", "not a whole number" },
        { PanelWith("\"Mood\": \"Sleepy\""), "Canvas/Panel", "Probe.Mood", "'Sleepy' is not a Mood; expected one of Calm, Angry" },
        { PanelWith("\"Mood\": \"1\""), "Canvas/Panel", "Probe.Mood", "is not a Mood" },
        { PanelWith("\"Tint\": \"#12\""), "Canvas/Panel", "Probe.Tint", "not a colour" },
        { PanelWith("\"Offset\": [1]"), "Canvas/Panel", "Probe.Offset", "not a list of 2 numbers" },
        { PanelWith("\"Numbers\": [1, \"x\"]"), "Canvas/Panel", "Probe.Numbers[1]", "does not fit a field of type Int32" },
        { PanelWith("\"Entries\": [ { \"Lable\": \"x\" } ]"), "Canvas/Panel", "Probe.Entries[0].Lable", "Entry has no field or property named 'Lable'" },
        { PanelWith("\"Target\": \"@/Canvas/Nowhere\""), "Canvas/Panel", "Probe.Target", "'@/Canvas/Nowhere' does not resolve" },
        { PanelWith("\"Target\": \"Canvas\""), "Canvas/Panel", "Probe.Target", "is not a reference" },
        { PanelWith("\"Target\": \"@../..\""), "Canvas/Panel", "Probe.Target", "does not resolve" },
        { PanelWith("\"Target\": \"@Canvas\""), "Canvas/Panel", "Probe.Target", "must start with" },
        { PanelWith("\"AnyPeer\": \"@/Canvas#Probe\""), "Canvas/Panel", "Probe.AnyPeer", "has no Probe component" },
        { PanelWith("\"Peer\": \"@.#Other\""), "Canvas/Panel", "Probe.Peer", "names a Other, which does not fit a field of type Probe" },
        { PanelWith("\"Calls\": [ { \"target\": \"@/Gone\", \"method\": \"M\" } ]"), "Canvas/Panel", "Probe.Calls", "'@/Gone' does not resolve" },
        { PanelWith("\"Template\": \"@prefab:Nope\""), "Canvas/Panel", "Probe.Template", "no prefab named 'Nope'" },
        { PanelWith("\"secret\": 1"), "Canvas/Panel", "Probe.secret", "not public; mark it [Serialized]" },
        { PanelWith("\"Fixed\": 1"), "Canvas/Panel", "Probe.Fixed", "read-only" },
        { PanelWith("\"Computed\": 1"), "Canvas/Panel", "Probe.Computed", "no public setter" },
        { PanelWith("\"Enabled\": false"), "Canvas/Panel", "Probe.Enabled", "no field or property named 'Enabled'" },
        { PanelWith("\"Number\": 1, \"Number\": 2"), "Canvas/Panel", "Probe.Number", "given twice" },
        { PanelWith("\"Cache\": {}"), "Canvas/Panel", "Probe.Cache", "cannot be set from a scene file" },
        { PanelWith("\"Flag\": null"), "Canvas/Panel", "Probe.Flag", "null does not fit" },
        { "{ \"objects\": [ { \"name\": \"A\", \"children\": [ { \"name\": \"B\" }, { \"name\": \"B\" } ] } ] }", "A/B", "name", "sibling names must be unique" },
        { "{ \"objects\": [ { \"name\": \"A\" }, { \"name\": \"A\" } ] }", "A", "name", "sibling names must be unique" },
        { "{ \"objects\": [ { \"name\": \"A\", \"children\": [ { \"active\": true } ] } ] }", "A/[0]", "name", "needs a name" },
        { "{ \"objects\": [ { \"name\": \"A\", \"colour\": 1 } ] }", "A", "colour", "not a key of an object" },
        { "{ \"objects\": [ { \"name\": \"A\", \"rect\": { \"pivot\": [0, 1], \"size\": [1, 1] } } ] }", "A", "rect.size", "not a rect key" },
        { "{ \"objects\": [ { \"name\": \"A\", \"rect\": { \"stretch\": [1, 2] } } ] }", "A", "rect.stretch", "not a list of 4 numbers" },
        { "{ \"objects\": [ { \"name\": \"A\", \"active\": \"yes\" } ] }", "A", "active", "not true or false" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Other\", \"Value\": 1 } ] } ] }", "A", "components[0]", "field values go under \"fields\"" },
        { "{ \"objects\": [ { \"name\": \"A\" } ", null, null, "is not valid JSON" },
        { "{ \"roots\": [] }", null, "roots", "is not a key of this file" },
    };

    /// <summary>
    /// Runs once for each row of Cases, with a fresh runtime and folder, so that one bad file
    /// cannot affect the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_file_names_the_file_the_object_and_the_field(string text, string? objectPath, string? field, string problem)
    {
        using var t = new TestRuntime();
        // The name given to the load is the file name without ".scene.json", looked up in the
        // scenes folder under the content root.
        using var content = new ContentFolder().Write("scenes/Bad.scene.json", text);
        // The source must be replaced before the load, since a runtime starts out with the real
        // content folder.
        t.Runtime.Scenes.Source = new FileSceneSource(new ResourceLibrary(content.Root));

        // LoadSceneNow does its work within the call, so the exception arrives here without a
        // frame being stepped. Assert.Throws wants this exact type, so a raw JsonException from
        // the parser would fail the test.
        var e = Assert.Throws<SceneFileException>(() => t.Runtime.Scenes.LoadSceneNow("Bad"));

        Assert.Equal("scenes/Bad.scene.json", e.File);
        Assert.Equal(objectPath, e.ObjectPath);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
        // The file comes first in the text too, so a log line that shows only the message still
        // tells which file to open.
        Assert.StartsWith("scenes/Bad.scene.json", e.Message);
        // A refused file must leave nothing behind. With two roots named "A", for instance, the
        // first is valid by itself, yet it may not stay in the scene.
        Assert.Empty(t.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void A_missing_picture_is_a_warning_and_a_placeholder_not_a_failure()
    {
        using var t = new TestRuntime();
        using var content = new ContentFolder().Write("scenes/Pics.scene.json", PanelWith("\"Icon\": \"@sprite:gone\", \"Atlased\": \"st/gone\""));
        t.Runtime.Scenes.Source = new FileSceneSource(new ResourceLibrary(content.Root));

        t.Runtime.Scenes.LoadSceneNow("Pics");

        var probe = t.Runtime.Scenes.Find("Canvas/Panel")!.GetComponent<Probe>()!;
        // The field gets a real sprite with a placeholder picture and not null, so code that draws
        // it needs no special case.
        Assert.True(probe.Icon!.Picture.IsPlaceholder);
        Assert.True(probe.Atlased!.Picture.IsPlaceholder);
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("Picture 'gone' is not in content/art"));
        // The atlas itself is missing here, so the warning names "st" and not the picture within
        // it.
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("no atlas named 'st'"));
    }
}
