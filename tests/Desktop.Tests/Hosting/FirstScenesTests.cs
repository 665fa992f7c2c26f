/*
 * Starts the registered scenes on a fresh data folder, once from the normal first scene and once
 * asking for "Game", and steps the runtime until the wanted scene is active. The loops give up
 * after 600 frames, and the assertion after each then reports the scene that was reached.
 */
using Core.Data;
using Desktop.Hosting;
using Engine.Drawing;

namespace Desktop.Tests.Hosting;

public sealed class FirstScenesTests : GameScenesTest
{
    [Fact]
    public void A_fresh_start_boots_into_the_title_which_draws_its_name_over_a_full_screen_background()
    {
        t.Runtime.Scenes.LoadSceneNow(EngineConnections.FirstScene);
        for (var i = 0; i < 600 && t.Runtime.Scenes.ActiveScene.Name != "TitleScene"; i++) t.Step();
        Assert.Equal("TitleScene", t.Runtime.Scenes.ActiveScene.Name);
        t.Step(60);

        var list = new DrawList();
        EngineConnections.Collect(t.Runtime, list);
        Assert.Contains(list.Commands.OfType<DrawText>(), c => c.Text == "逃离奶奶的乡间小屋");
        // Commands are drawn in list order, so the first one lies behind everything else and must
        // be the background.
        var background = Assert.IsType<DrawImage>(list.Commands[0]);
        Assert.Equal(new System.Numerics.Vector2(1080, 1920), background.Local.Size);
    }

    [Fact]
    public void A_start_in_the_game_scene_on_a_fresh_data_folder_seeds_the_save_first_and_plays_stage_1()
    {
        // StartScene may choose another scene to load first, so that the save tables exist before
        // "Game" queries them.
        t.Runtime.Scenes.LoadSceneNow(EngineConnections.StartScene(t.Runtime, "Game"));
        for (var i = 0; i < 600 && t.Runtime.Scenes.ActiveScene.Name != "Game"; i++) t.Step();
        Assert.Equal("Game", t.Runtime.Scenes.ActiveScene.Name);
        t.Step(120);

        Assert.DoesNotContain(t.LogLines(Engine.Diagnostics.LogLevel.Error), l => l.Contains("no such table", StringComparison.Ordinal));
        Assert.Equal(20, SaveDatabase.Current.CountRows<SaveDataSource>());
        Assert.Equal("", new Engine.Core.SceneObject("Q").AddComponent<QueryManager>().GetObjectData("item_chanchanko"));
    }
}
