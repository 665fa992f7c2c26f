/*
 * Checks that the dialogue window works when its references come from a scene file and not from
 * code. The test writes the scene into the content folder of a DataWorld, loads it by name, and
 * plays the block "三行" with real taps on Tap_area. The controller stub counts the sheet load,
 * while StageScriptProbe on "GAME" records the messages that reach the stage script.
 */
using Core.Data;
using Core.Story;
using Core.Tests.Data;
using Engine.UI;

namespace Core.Tests.Story;

public sealed class SerifSceneFileTests
{
    // The window wired the way a scene file wires it: every reference is scene data.
    private const string Scene = """
    { "objects": [
      { "name": "UI", "children": [ { "name": "UIHeader" }, { "name": "Itembox" }, { "name": "MoveArea" } ] },
      { "name": "SerifArea", "active": false, "rect": { "stretch": true }, "children": [
        { "name": "Text", "rect": { "stretch": true }, "components": [ { "type": "Engine.UI.Label" }, { "type": "Engine.UI.Typewriter" } ] },
        { "name": "Face", "components": [ { "type": "Engine.UI.Image", "fields": { "RaycastTarget": false } } ] },
        { "name": "Tap_area", "rect": { "stretch": true }, "components": [ { "type": "Engine.UI.Image" }, { "type": "Engine.UI.Button" } ] } ] },
      { "name": "Controller", "children": [
        { "name": "GameController", "components": [ { "type": "Core.Tests.Story.SerifGameControllerStub" } ] },
        { "name": "QueryManager", "components": [ { "type": "QueryManager" } ] },
        { "name": "SerifController", "components": [ { "type": "SerifController", "fields": {
          "gamecontroller": "@/Controller/GameController",
          "querymanager": "@/Controller/QueryManager",
          "textTyper": "@/SerifArea/Text",
          "SerifArea": "@/SerifArea",
          "faceImage": "@/SerifArea/Face"
        } } ] } ] },
      { "name": "GAME", "components": [ { "type": "Core.Tests.Story.StageScriptProbe" } ] }
    ] }
    """;

    [Fact]
    public void A_window_wired_by_scene_data_shows_a_block_tap_by_tap_and_reaches_the_stage_script()
    {
        var sheets = Sheets.All();
        sheets["STAGE"] = SerifSheet.Blocks;
        using var world = new DataWorld(sheets);
        var scenes = Path.Combine(world.Paths.ContentDirectory, "scenes");
        Directory.CreateDirectory(scenes);
        // The scene is loaded by its file name without ".scene.json", so the name here and in
        // LoadSceneNow must match.
        File.WriteAllText(Path.Combine(scenes, "SerifProbe.scene.json"), Scene);
        world.Runtime.Scenes.LoadSceneNow("SerifProbe");
        world.Step();

        var serif = world.Runtime.Scenes.FindFirst<SerifController>()!;
        var game = world.Runtime.Scenes.Find("Controller/GameController")!.GetComponent<SerifGameControllerStub>()!;
        var probe = world.Runtime.Scenes.Find("GAME")!.GetComponent<StageScriptProbe>()!;
        // SerifArea starts inactive, yet its child is found by path; the reference is taken once
        // and used for all taps.
        var tap = world.Runtime.Scenes.Find("SerifArea/Tap_area")!;
        // The scene data names only the object's path; the field has to end up holding the
        // component on it.
        Assert.Same(game, serif.gamecontroller);

        // The sheet has to be loaded before a block can be started.
        serif.loadSerif(1);
        Assert.Equal(1, game.CsvLoads);
        serif.SerifEvent("三行");
        Assert.False(world.Runtime.Scenes.Find("UI/Itembox")!.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            // One second lets a three-character line finish and the tap gate reopen, so each tap
            // advances. The third reaches the end row and the fourth finds the window closed.
            world.StepSeconds(1f);
            world.Runtime.Input.TapObject(tap);
            world.Step();
        }
        // The probe has private methods named after the events and receives no "now:" or
        // "complete:" reports. "close" comes before "End" because the window closes before the end
        // row sends its event.
        Assert.Equal(new[] { "event:Knock", "close", "event:End" }, probe.Journal);
        Assert.True(world.Runtime.Scenes.Find("UI/Itembox")!.ActiveSelf);
        Assert.Contains("loadSerif === 1", world.Lines());
        Assert.Contains("MainController.myresources == ResourceBundle(myresources)", world.Lines());
    }
}
