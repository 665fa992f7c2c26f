/*
 * Checks that ReviewManager.Instance yields one persistent object, whether created on first use or
 * already placed in a scene, and that the review and logging hooks have no visible effect.
 */
using Core.App;
using Engine.Core;
using TestSupport;

namespace Core.Tests.App;

public sealed class ReviewHookTests
{
    [Fact]
    public void The_first_ask_for_the_review_manager_makes_one_object_that_outlives_scene_loads()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", _ => { });
        var first = ReviewManager.Instance;
        Assert.NotNull(first);
        Assert.Equal("ReviewManager", first.SceneObject.Name);
        Assert.Same(first, ReviewManager.Instance);

        t.Runtime.Scenes.LoadSceneNow("Next");
        Assert.True(first.IsAlive);
        Assert.Same(first, ReviewManager.Instance);
        Assert.Single(t.Runtime.Scenes.FindAll<ReviewManager>());
    }

    [Fact]
    public void A_review_manager_placed_in_the_scene_is_the_one_used()
    {
        using var t = new TestRuntime();
        // The object's name differs from the one given to a created manager, so the lookup must go
        // by component. Being used also makes the placed object persistent.
        var placed = new SceneObject("Reviews").AddComponent<ReviewManager>();
        Assert.Same(placed, ReviewManager.Instance);
        Assert.True(placed.SceneObject.Scene.IsPersistent);
    }

    [Theory]
    [InlineData("stage_3_clear")]
    [InlineData("")]
    public void The_hooks_do_nothing_whatever_they_are_given(string label)
    {
        using var t = new TestRuntime();
        Utilitie.FireLog(label);
        ReviewManager.Instance!.RequestReview();
        Assert.Empty(t.LogLines(Engine.Diagnostics.LogLevel.Error));
        Assert.Empty(t.LogLines(Engine.Diagnostics.LogLevel.Warning));
        // FireLog is static and must not bring the Utilitie object into the scene as a side
        // effect.
        Assert.Empty(t.Runtime.Scenes.FindAll<Utilitie>());
    }
}
