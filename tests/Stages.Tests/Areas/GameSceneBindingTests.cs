/*
 * Loads the real game scene through GameWorld and checks its wiring from the outside in: first the
 * ids in the scene's container, then the references held by the GAME object, then the area roots
 * in the screen settings. The ids and their expected types sit in one table, so a new binding
 * needs only a new row. The stage checks come last because they need a second of running time.
 */
using Core.Objects.Areas;
using Core.Objects.Screens;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Diagnostics;
using Engine.Injection;
using Stages.Tests.Flow;

namespace Stages.Tests.Areas;

/// <summary>The game's own scene file "Game": every id bound, the driver wired, the areas carrying their roots.</summary>
public sealed class GameSceneBindingTests
{
    /// <summary>
    /// The types are checked with IsAssignableFrom, so a subclass passes, while an id that resolves
    /// to null fails.
    /// </summary>
    private static readonly (string Id, Type Type)[] Ids =
    {
        ("gameController", typeof(GameController)),
        ("itemController", typeof(Core.Objects.Items.ItemController)),
        ("hintController", typeof(Core.Story.HintController)),
        ("upwinController", typeof(Core.Objects.Windows.UpwinController)),
        ("upitemController", typeof(Core.Objects.Items.UpitemController)),
        ("screenController", typeof(ScreenController)),
        ("serifController", typeof(Core.Story.SerifController)),
        ("Screen", typeof(Engine.Core.SceneObject)),
        ("UpWindow", typeof(Engine.Core.SceneObject)),
        ("UpItem", typeof(Engine.Core.SceneObject)),
        ("DenyScreen", typeof(Engine.Core.SceneObject)),
        ("QueryManager", typeof(Core.Data.QueryManager)),
        ("MyFade", typeof(Core.App.Fades.myFade)),
        ("HttpCsvLoader", typeof(Core.Data.HttpCsvLoader)),
        ("StageQuery", typeof(Core.Data.Stage_query)),
        ("UI", typeof(Engine.Core.SceneObject)),
        ("Photo", typeof(Core.Objects.Clear.Photo)),
        ("Game", typeof(Engine.Core.SceneObject)),
        ("GohanTime", typeof(Engine.UI.CanvasGroup)),
    };

    [Fact]
    public void The_scene_file_binds_every_id_and_wires_the_driver_and_the_areas()
    {
        using var w = new GameWorld();
        w.LoadGame();
        var container = SceneContext.Find(w.Runtime.Scenes.ActiveScene)!.Container;
        Assert.All(Ids, b => Assert.IsAssignableFrom(b.Type, container.Resolve(b.Id)));
        // A warning from the installer fails the test even when the ids in the table resolve.
        Assert.DoesNotContain(Log.Captured, e => e.Level >= LogLevel.Warning && e.Message.Contains("ProviderInstaller"));

        var game = w.Find("GAME").GetComponent<Game>()!;
        Assert.Same(container.Resolve("Game"), game.SceneObject);
        Assert.Same(container.Resolve("gameController"), game.gameController);
        Assert.NotNull(game.StageQuery);
        Assert.NotNull(game.WaitAdView?.GetComponent<Core.App.Ads.WaitAdview>());
        // The driver must be the screen controller's delegate as the same instance, not merely
        // another Game component.
        Assert.Same(game, game.screenController!.screenDelegate);

        var screens = (ScreenController)container.Resolve("screenController")!;
        // Order matters here: the settings list must run from A to G, with a root of the matching
        // type on each entry.
        Assert.Equal(new[] { "A", "B", "C", "D", "E", "F", "G" }, screens.settings.Select(s => s.obj!.GetComponent<ABCDEFG>()!.GetType().Name));

        w.Wait(1f);
        Assert.Equal(1, game.gameController!.StageNo);
        Assert.NotNull(game.StageScript(1));
    }
}
