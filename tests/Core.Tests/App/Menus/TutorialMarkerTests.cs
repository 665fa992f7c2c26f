/*
 * Follows the tutorial marker through one cycle: it waits 3 s, fades in, and fades out when a drag
 * starts. A myFade component exists on the object only while a fade runs, so its presence marks
 * the start and its absence the end.
 */
using Core.App.Fades;
using Core.App.Menus;
using Core.Tests.App.Ads;
using Engine.Core;
using Engine.UI;

namespace Core.Tests.App.Menus;

public sealed class TutorialMarkerTests
{
    [Fact]
    public void The_marker_fades_in_after_three_seconds_without_a_drag_and_out_once_a_drag_starts()
    {
        using var w = new AdWorld();
        var obj = new SceneObject("Marker");
        var image = obj.AddComponent<Image>();
        // Starts transparent, so the opacity checked later must come from the fade.
        image.Color = image.Color with { A = 0 };
        var marker = obj.AddComponent<TutolialMakerController>();

        w.StepSeconds(2.9f);
        Assert.Null(obj.GetComponent<myFade>());
        w.StepSeconds(0.2f);
        Assert.NotNull(obj.GetComponent<myFade>());
        w.StepSeconds(2.5f); // 101 frames at the default speed
        Assert.True(marker.isFadeInEndflg);
        Assert.Null(obj.GetComponent<myFade>());
        Assert.True(image.Color.A > 0.95f);

        marker.isDrag = true;
        w.StepSeconds(2.5f);

        Assert.False(marker.isFadeInEndflg || marker.istimeoutFlg);
        Assert.Null(obj.GetComponent<myFade>());
        Assert.True(image.Color.A < 0.05f);
        Assert.Equal(1, w.Count("awwww"));
    }
}
