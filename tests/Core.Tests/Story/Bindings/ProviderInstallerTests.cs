/*
 * Checks that the installer fills the container from its scene references and that other
 * components then receive their fields from it. Each test builds a StageWorld for stage 1 and
 * compares the resolved or injected objects with those the world itself holds.
 */
using Core.Story.Driver;
using Core.Tests.Story.Driver;
using Engine.Diagnostics;

namespace Core.Tests.Story.Bindings;

public sealed class ProviderInstallerTests
{
    [Fact]
    public void Every_id_is_bound_once_to_an_instance_of_its_kind()
    {
        using var w = new StageWorld(1);
        var container = w.Context.Container;
        Assert.All(BindingIds.All, b => Assert.IsAssignableFrom(b.Type, container.Resolve(b.Id)));
        Assert.Same(w.Game.SceneObject, container.Resolve("Game"));
        // A complete scene must install silently, since a reference left empty is reported as a
        // warning.
        Assert.DoesNotContain(Log.Captured, e => e.Level >= LogLevel.Warning && e.Message.Contains("ProviderInstaller"));
    }

    [Fact]
    public void The_driver_and_the_stage_script_receive_their_fields_by_id()
    {
        using var w = new StageWorld(1);
        w.StepSeconds(1f);
        Assert.Same(w.Controller, w.Game.gameController);
        Assert.Same(w.Query, w.Game.queryManager);
        Assert.Same(w.Hints, w.Game.hintController);
        Assert.NotNull(w.Game.StageQuery);
        Assert.Same(w.Serif, w.Controller.serifController);
        Assert.Same(w.Controller, w.Script<Stage1>()!.gameController);
    }

    [Fact]
    public void A_reference_left_empty_is_named_and_stays_unbound()
    {
        // The callback empties the reference before installation, so that id is skipped, with a
        // warning that quotes it.
        using var w = new StageWorld(1, world => world.Installer.GohanTime = null);
        Assert.False(w.Context.Container.HasBinding("GohanTime"));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("\"GohanTime\""));
    }
}
