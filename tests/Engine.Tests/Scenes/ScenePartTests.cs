/*
 * Checks scenes whose main file only lists parts. The good case writes a main file, a frame part
 * and a room part, loads them and compares the merged tree and its references. The fault cases
 * alter one of those three texts by argument or by string replacement, then check which file,
 * object and field the exception names. Because they depend on exact pieces of the texts,
 * rewording a constant can turn a replacement into one that changes nothing.
 */
using Engine.Resources;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Scenes;

/// <summary>A scene split over part files loads as one tree, and a fault in a part names that part.</summary>
public class ScenePartTests
{
    /// <summary>
    /// The order matters: the room hangs objects under paths that the frame creates, so the frame
    /// is listed first.
    /// </summary>
    private const string Main = "{ \"parts\": [ \"frame\", \"room\" ] }";

    /// <summary>
    /// Provides the containers "Screen/Content" and "Windows/Hiddens", which the room part names as
    /// keys under "under".
    /// </summary>
    private const string Frame = """
        { "objects": [
            { "name": "Screen", "children": [ { "name": "Content" }, { "name": "Spare" } ] },
            { "name": "Windows", "children": [ { "name": "Hiddens" } ] }
          ] }
        """;

    /// <summary>A part that adds a room and its window, each pointing at the other across the files' objects.</summary>
    private static string Room(string roomFields = "\"Target\": \"@/Windows/Hiddens/WinR\"") => $$"""
        // a comment, as in the shipped parts
        { "objects": [ { "name": "Late", "components": [ { "type": "Probe", "fields": { "Target": "@/Screen/Content/R" } } ] } ],
          "under": {
            "Screen/Content": [ { "name": "R", "components": [ { "type": "Probe", "fields": { {{roomFields}} } } ] } ],
            "Windows/Hiddens": [ { "name": "WinR", "components": [ { "type": "Probe", "fields": { "Target": "@../.." } } ] } ]
          } }
        """;

    /// <summary>
    /// Parts lie in a folder named after the scene, beside the main file. The load itself is left
    /// to the caller, which expects either success or an exception. Both returned objects are the
    /// caller's to dispose.
    /// </summary>
    private static (TestRuntime T, ContentFolder Content) Load(string main, string frame, string room)
    {
        var t = new TestRuntime();
        var content = new ContentFolder().Write("scenes/Split.scene.json", main).Write("scenes/Split/frame.part.json", frame).Write("scenes/Split/room.part.json", room);
        t.Runtime.Scenes.Source = new FileSceneSource(new ResourceLibrary(content.Root));
        return (t, content);
    }

    [Fact]
    public void The_parts_merge_in_order_into_one_tree_whose_references_cross_the_files()
    {
        var (t, content) = Load(Main, Frame, Room());
        using var _t = t;
        using var _c = content;
        t.Runtime.Scenes.LoadSceneNow("Split");

        var scenes = t.Runtime.Scenes;
        // "Late" comes last because its part does. The objects under "under" join existing parents
        // and add no roots.
        Assert.Equal(new[] { "Screen", "Windows", "Late" }, scenes.ActiveScene.Roots.Select(r => r.Name));
        Assert.Equal(new[] { "Content", "Spare" }, scenes.Find("Screen")!.Children.Select(c => c.Name));
        Assert.Same(scenes.Find("Windows/Hiddens/WinR"), scenes.Find("Screen/Content/R")!.GetComponent<Probe>()!.Target);
        // "Late" refers to R, which its file places further down, so references are resolved only
        // after the objects exist.
        Assert.Same(scenes.Find("Screen/Content/R"), scenes.Find("Late")!.GetComponent<Probe>()!.Target);
        // "@../.." climbs two levels from WinR: first to Hiddens, then to Windows.
        Assert.Same(scenes.Find("Windows"), scenes.Find("Windows/Hiddens/WinR")!.GetComponent<Probe>()!.Target);
    }

    /// <summary>
    /// A clash is blamed on the part that brings the second object: with R renamed to "Content" and
    /// moved to "Screen", the frame's own "Content" was there first, so the room is named. In the
    /// "Kitchen" row the closing quote in the search text limits the replacement to the key and
    /// spares the reference "@/Screen/Content/R". A part that is missing, misnamed or repeated is a
    /// fault of the main file, with its index in the list.
    /// </summary>
    public static TheoryData<string, string, string, string, string?, string?, string> Faults => new()
    {
        // main, frame, room; the file, object and field named; words of the problem
        { Main, Frame, Room("\"Number\": \"seven\""), "scenes/Split/room.part.json", "Screen/Content/R", "Probe.Number", "does not fit a field of type Int32" },
        { Main, Frame, Room("\"Target\": \"@/Screen/Nowhere\""), "scenes/Split/room.part.json", "Screen/Content/R", "Probe.Target", "does not resolve" },
        { Main, Frame, Room().Replace("Screen/Content\"", "Screen/Kitchen\""), "scenes/Split/room.part.json", null, "under.Screen/Kitchen", "names no object" },
        { Main, Frame, Room().Replace("\"name\": \"R\"", "\"name\": \"Content\"").Replace("\"Screen/Content\":", "\"Screen\":"), "scenes/Split/room.part.json", "Screen/Content", "name", "sibling names must be unique" },
        { Main, Frame, Room().Replace("\"Late\"", "\"Windows\""), "scenes/Split/room.part.json", "Windows", "name", "sibling names must be unique" },
        { Main, Frame.Replace("\"Spare\"", "\"Spare\", \"colour\": 1"), Room(), "scenes/Split/frame.part.json", "Screen/Spare", "colour", "not a key of an object" },
        { Main, "{ \"parts\": [] }", Room(), "scenes/Split/frame.part.json", null, "parts", "not a key of this file" },
        { "{ \"parts\": [ \"frame\", \"gone\" ] }", Frame, Room(), "scenes/Split.scene.json", null, "parts[1]", "no part file scenes/Split/gone.part.json" },
        { "{ \"parts\": [ \"../frame\" ] }", Frame, Room(), "scenes/Split.scene.json", null, "parts[0]", "not a part name" },
        { "{ \"parts\": [ \"frame\", \"frame\" ] }", Frame, Room(), "scenes/Split.scene.json", null, "parts[1]", "listed twice" },
        { "{ \"under\": {} }", Frame, Room(), "scenes/Split.scene.json", null, "under", "not a key of this file" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_the_file_it_is_in(string main, string frame, string room, string file, string? objectPath, string? field, string problem)
    {
        var (t, content) = Load(main, frame, room);
        using var _t = t;
        using var _c = content;

        var e = Assert.Throws<SceneFileException>(() => t.Runtime.Scenes.LoadSceneNow("Split"));

        // Compared as one tuple, so a failure shows file, object and field together.
        Assert.Equal((file, objectPath, field), (e.File, e.ObjectPath, e.Field));
        Assert.Contains(problem, e.Message);
        // Parts merged before the fault was met must not remain in the scene either.
        Assert.Empty(t.Runtime.Scenes.ActiveScene.Roots);
    }
}
