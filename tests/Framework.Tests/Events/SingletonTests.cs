/*
 * Checks how the two singleton bases find or create their instance and when they call the init
 * hook. The component kind first looks for one already in the scene and otherwise makes its own on
 * a persistent object, while the plain kind needs a non-public parameterless constructor.
 */
using Engine.Core;
using zindari;

namespace Framework.Tests.Events;

public sealed class SingletonTests : FrameworkTest
{
    private sealed class Counted : SingletonMono<Counted>
    {
        public int Inits;
        /// <summary>
        /// Counts calls per object, so a second initialisation of the same instance would show as
        /// 2.
        /// </summary>
        public override void OnSingletonInit() => Inits++;
    }

    private sealed class NoHiddenCtor : Singleton<NoHiddenCtor>
    {
        /// <summary>
        /// Being public, this constructor does not satisfy the lookup, which accepts only a
        /// non-public one.
        /// </summary>
        public NoHiddenCtor() { }
    }

    private sealed class Plain : Singleton<Plain>
    {
        public int Inits;
        private Plain() { }
        public override void OnSingletonInit() => Inits++;
    }

    [Fact]
    public void A_component_already_in_the_scene_is_returned_as_it_is_and_goes_with_its_scene()
    {
        T.Runtime.Scenes.Register("S", b => { });
        T.Runtime.Scenes.Register("Next", b => { });
        T.Runtime.Scenes.LoadSceneNow("S");
        var placed = new SceneObject("Placed").AddComponent<Counted>();

        Assert.Same(placed, Counted.Instance);
        // An adopted component does not get the init hook; only one the singleton creates itself
        // does.
        Assert.Equal(0, placed.Inits);
        Assert.False(placed.SceneObject.Scene.IsPersistent);

        T.Runtime.Scenes.LoadScene("Next");
        // LoadScene takes effect with the step, unlike LoadSceneNow above; only then is the placed
        // component gone and a new one made.
        T.Step();
        var made = Counted.Instance;

        Assert.NotSame(placed, made);
        Assert.Equal("[Singleton]Counted", made.Name);
        Assert.True(made.SceneObject.Scene.IsPersistent);
        Assert.Equal(1, made.Inits);
        Assert.Same(made, Counted.Instance);
    }

    [Fact]
    public void A_plain_singleton_is_made_once_and_initialised_once()
    {
        Plain.Instance.Dispose();
        var first = Plain.Instance;
        Assert.Same(first, Plain.Instance);
        Assert.Equal(1, first.Inits);
    }

    [Fact]
    public void A_plain_singleton_without_a_hidden_parameterless_constructor_fails_every_time()
    {
        // The second round shows that the first failure does not change the error: Assert.Throws
        // wants the exact type, so a TypeInitializationException would not pass.
        for (var i = 0; i < 2; i++)
        {
            var e = Assert.Throws<InvalidOperationException>(() => NoHiddenCtor.Instance);
            Assert.Equal("Non-public ctor() not found! in " + typeof(NoHiddenCtor).FullName, e.Message);
        }
    }
}
