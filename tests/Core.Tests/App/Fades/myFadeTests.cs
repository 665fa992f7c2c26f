/*
 * Checks myFade within an AdWorld, where its end state differs between a fade-in, a plain fade-out
 * and a chained one. Each test sets the speed and options first and the start flag last, then
 * steps frames.
 */
using Core.App.Fades;
using Core.Tests.App.Ads;
using Engine.Core;
using Engine.UI;

namespace Core.Tests.App.Fades;

public sealed class myFadeTests
{
    private static (myFade Fade, Image Image) Fader(float alpha)
    {
        var image = new SceneObject("Picture").AddComponent<Image>();
        image.Color = image.Color with { A = alpha };
        return (image.SceneObject.AddComponent<myFade>(), image);
    }

    [Fact]
    public void A_fade_in_steps_per_frame_and_ends_on_the_fifteenth_frame_at_speed_0_07()
    {
        using var w = new AdWorld();
        var (fade, image) = Fader(0f);
        var ends = 0;
        fade.speed = 0.07f;
        fade.onCompleteFadeIn = () => ends++;
        fade.isFadeIn = true;

        var frames = 0;
        // The limit of 100 frames turns a fade that does not end into a failed count instead of a
        // hanging test.
        while (!fade.ismyFadeEnd && frames < 100)
        {
            w.Step();
            frames++;
        }
        // Extra frames after the end would expose a callback that is raised again.
        w.Step(5);

        Assert.Equal(15, frames);
        Assert.Equal(1, ends);
        // The fader's own alpha returns to its start value while the picture keeps the last one
        // shown.
        Assert.Equal(0f, fade.alfa);
        Assert.Equal(0.98f, image.Color.A, 3);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_fade_out_resets_its_alpha_unless_chained_and_can_destroy_its_object(bool chain, float endAlfa)
    {
        using var w = new AdWorld();
        var (fade, image) = Fader(1f);
        fade.speed = 0.25f;
        fade.fadechain = chain;
        fade.isFinishDestroy = true;
        fade.isFadeOut = true;

        // Four steps of 0.25 finish the fade; two more leave time for the object to be destroyed.
        w.Step(6);

        Assert.True(fade.ismyFadeEnd);
        Assert.Equal(endAlfa, fade.alfa, 3);
        Assert.False(image.SceneObject.IsAlive);
    }
}
