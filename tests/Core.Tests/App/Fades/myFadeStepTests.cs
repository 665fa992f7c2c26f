/*
 * Steps myFade frame by frame on a bare TestRuntime and checks the frame on which a fade ends, the
 * alpha it leaves and its callbacks. The fader moves by its speed per frame, not per second, so
 * the tests count frames.
 */
using Core.App.Fades;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Core.Tests.App.Fades;

public sealed class myFadeStepTests
{
    private static (myFade Fade, Image Image) Faded(float alpha)
    {
        var obj = new SceneObject("Picture");
        var image = obj.AddComponent<Image>();
        // Set before the fader is added, so the start alpha is in place whenever the fader first
        // reads it.
        image.Alpha = alpha;
        return (obj.AddComponent<myFade>(), image);
    }

    [Fact]
    public void A_fade_in_at_007_ends_on_the_15th_frame_showing_098_and_keeps_its_start_alpha()
    {
        using var t = new TestRuntime();
        var (fade, image) = Faded(0);
        var done = 0;
        fade.speed = 0.07f;
        fade.onCompleteFadeIn = () => done++;
        fade.isFadeIn = true;

        // 14 x 0.07 = 0.98 is the last value shown; the 15th step would pass 1, so it ends the
        // fade and leaves the picture at 0.98.
        t.Step(14);
        Assert.False(fade.ismyFadeEnd);
        t.Step(1);
        Assert.True(fade.ismyFadeEnd);
        Assert.Equal(1, done);
        Assert.Equal(0.98f, image.Alpha, 0.0001f);
        Assert.Equal(0f, fade.alfa);
        t.Step(5);
        Assert.Equal(1, done);
        Assert.Equal(0.98f, image.Alpha, 0.0001f);
    }

    [Fact]
    public void A_chained_fade_out_keeps_its_end_alpha_and_can_destroy_its_object()
    {
        using var t = new TestRuntime();
        var (fade, _) = Faded(1);
        var done = 0;
        fade.speed = 0.25f;
        fade.fadechain = true;
        fade.isFinishDestroy = true;
        fade.onCompleteFadeOut = () => done++;
        fade.isFadeOut = true;

        // 1 / 0.25 = 4 steps bring the alpha to 0.
        t.Step(4);
        Assert.Equal(1, done);
        Assert.Equal(0f, fade.alfa);
        Assert.False(fade.SceneObject.IsAlive);
    }

    [Fact]
    public void The_time_out_is_logged_once()
    {
        using var t = new TestRuntime();
        Faded(1);
        // No fade was requested here, yet the time-out is logged, and only once.
        t.StepSeconds(7f);
        Assert.Single(t.LogLines(), "タイムアウト");
    }
}
