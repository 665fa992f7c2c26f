/*
 * Writes a small scene file into a temporary content folder, loads it through a Runtime with a
 * null renderer, and checks that the scripts named in the JSON are attached with their fields
 * filled. The Scene constant and Check form a pair: the paths, types and values asserted there
 * come from the JSON, so a renamed object or field has to change in both.
 */
using Engine.Scenes;
using Stages.Items;
using Stages.Objects;
using Engine.App;
using Engine.Core;
using Engine.Drawing;

namespace Stages.Tests.Content;

/// <summary>The item and target scripts are attached and wired by scene data alone, by type and field names.</summary>
public sealed class ItemSceneFieldsTests
{
    /// <summary>
    /// The same "@/" notation serves two kinds of field: Cutter's "@/Cardboard" arrives as the
    /// item_cardboard component, while PumpFill's "@/Tank" arrives as the object itself.
    /// </summary>
    private const string Scene = """
    { "objects": [
      { "name": "Cardboard", "components": [ { "type": "item_cardboard" } ] },
      { "name": "Cutter", "components": [ { "type": "item_cutter", "fields": { "ItemCardboard": "@/Cardboard" } } ] },
      { "name": "OilCase", "components": [ { "type": "item_oilcase" } ] },
      { "name": "Tank", "components": [ { "type": "Engine.UI.Image" }, { "type": "Engine.UI.Button" } ] },
      { "name": "PumpFill", "components": [ { "type": "item_pump_fill", "fields": { "TankAreaButton": "@/Tank", "OilCase": "@/OilCase" } } ] },
      { "name": "Cooker", "children": [
        { "name": "Img", "components": [ { "type": "Engine.UI.Image" } ] },
        { "name": "Btn", "components": [ { "type": "Engine.UI.Image" }, { "type": "Engine.UI.Button" } ] } ],
        "components": [ { "type": "w_a_suihanki", "fields": { "SuihanImg": "@/Cooker/Img", "SuihanBtn": "@/Cooker/Btn", "SState": "OPEN_KOMEARI" } } ] },
      { "name": "Mound", "components": [ { "type": "mine_point", "fields": { "Hit": true } } ] },
      { "name": "kuwagata1", "components": [ { "type": "kuwagata" } ] },
      { "name": "Futon", "children": [ { "name": "Mofu" } ],
        "components": [ { "type": "futon_use", "fields": { "MofuObject": "@/Futon/Mofu" } } ] }
    ] }
    """;

    [Fact]
    public void A_scene_file_attaches_the_scripts_by_name_and_sets_their_fields()
    {
        // A content folder of its own, holding only this scene file.
        var root = Path.Combine(Path.GetTempPath(), "stages-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "content", "scenes"));
        // The part of the file name before ".scene.json" is the name LoadSceneNow is given below,
        // so the two must stay equal.
        File.WriteAllText(Path.Combine(root, "content", "scenes", "ItemFixture.scene.json"), Scene);
        try
        {
            // The data folder sits under the same root as the content, so the one recursive delete
            // at the end covers both.
            var paths = new DataPaths(Path.Combine(root, "data"), Path.Combine(root, "content")).EnsureCreated();
            var runtime = new Runtime(new RuntimeOptions { Renderer = new NullRenderer(), Paths = paths }).MakeCurrent();
            runtime.Scenes.LoadSceneNow("ItemFixture");
            Check(runtime.Scenes);
        }
        finally
        {
            // A file still in use must not turn a passing test into a failure or hide the real
            // assertion error, so an IOException only leaves the folder behind. Other exception
            // types still surface.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private static void Check(SceneManager scenes)
    {
        Assert.Same(scenes.Find("Cardboard")!.GetComponent<item_cardboard>(), scenes.Find("Cutter")!.GetComponent<item_cutter>()!.ItemCardboard);
        var pump = scenes.Find("PumpFill")!.GetComponent<item_pump_fill>()!;
        Assert.Same(scenes.Find("OilCase")!.GetComponent<item_oilcase>(), pump.OilCase);
        Assert.Same(scenes.Find("Tank"), pump.TankAreaButton);
        var cooker = scenes.Find("Cooker")!.GetComponent<w_a_suihanki>()!;
        // SState proves that a string in the JSON becomes the enum member of that name.
        // SuihanKanryo is not in the JSON, so false is what an unset field must keep.
        Assert.Equal((SuihanState.OPEN_KOMEARI, false), (cooker.SState, cooker.SuihanKanryo));
        Assert.NotNull(cooker.SuihanBtn);
        Assert.True(scenes.Find("Mound")!.GetComponent<mine_point>()!.Hit);
        Assert.NotNull(scenes.Find("kuwagata1")!.GetComponent<kuwagata>());
        // A nested object is looked up by its slash path from the top object, here without the
        // "@/" used in the scene data.
        Assert.Same(scenes.Find("Futon/Mofu"), scenes.Find("Futon")!.GetComponent<futon_use>()!.MofuObject);
    }
}
