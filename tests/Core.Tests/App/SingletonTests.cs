/*
 * Pins down the life of a singleton component: created on first ask, found when a scene already
 * holds one, and forgotten with its runtime. The nested component stands for a typical subclass
 * and records what the base reported when it was created. The instance belongs to the current
 * runtime, so each test opens its own before asking for it.
 */
using Core.App;
using Engine.Core;
using TestSupport;

namespace Core.Tests.App;

public sealed class SingletonTests
{
    private sealed class Lone : Singleton<Lone>
    {
        public bool Kept;

        protected override void OnCreate() => Kept = KeepSingle();
    }

    [Fact]
    public void The_first_ask_creates_one_persistent_object_and_later_asks_return_it()
    {
        using var t = new TestRuntime();
        var first = Lone.Instance;
        Assert.Equal("__Lone", first.SceneObject.Name);
        Assert.True(first.SceneObject.Scene.IsPersistent);
        Assert.True(first.Kept);
        Assert.Same(first, Lone.Instance);
        Assert.Single(t.Runtime.Scenes.FindAll<Lone>());
    }

    [Fact]
    public void Of_two_placed_in_one_scene_the_first_stays_and_the_second_removes_its_object()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Two", b =>
        {
            b.AddComponent<Lone>(b.CreateRoot("A"));
            b.AddComponent<Lone>(b.CreateRoot("B"));
        });
        t.Runtime.Scenes.LoadSceneNow("Two");
        // The frame comes before the checks, which expect the surplus object itself to be gone,
        // not just its component.
        t.Step(1);

        Assert.Equal("A", Lone.Instance.SceneObject.Name);
        Assert.Null(t.Runtime.Scenes.Find("B"));
        // A component found in the scene is not made persistent by the base.
        Assert.False(Lone.Instance.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void A_new_engine_runtime_starts_without_an_instance()
    {
        Lone old;
        using (new TestRuntime()) old = Lone.Instance;
        using var t = new TestRuntime();
        // HasInstance has to be read first, because asking for Instance would create one and hide
        // a leftover.
        Assert.False(Lone.HasInstance);
        Assert.NotSame(old, Lone.Instance);
    }
}
