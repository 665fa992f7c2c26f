/*
 * Drives the overlay of the ad plug-in through taps and checks both what it displays and which
 * replies it causes. The constructor places a recorder on each of the two scene objects the
 * plug-in reports to. Each test then makes a show call and steps the engine before it reads or
 * taps the overlay, and steps again after a tap so that the replies can arrive.
 */
using Engine.Core;
using Engine.UI;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class AdOverlayTests : PlatformTest
{
    private readonly AdPluginStandIn ads = new() { VideoSeconds = 2f };
    private readonly AdReplyRecorder heard;

    public AdOverlayTests()
    {
        heard = new SceneObject(AdPluginStandIn.SdkObject).AddComponent<AdReplyRecorder>();
        // The second recorder is given the first one's list, so replies to either object form one
        // sequence.
        new SceneObject(AdPluginStandIn.ManagerObject).AddComponent<AdReplyRecorder>().Heard = heard.Heard;
    }

    /// <summary>
    /// Searched for again on each use; the null-forgiving mark does not check anything, so use it
    /// only when an overlay is in the scene.
    /// </summary>
    private AdOverlay Overlay => T.Runtime.Scenes.FindFirst<AdOverlay>()!;

    [Fact]
    public void The_video_overlay_counts_down_and_a_tap_on_its_close_button_ends_it()
    {
        ads.showVideoAd();
        T.Step();

        Assert.True(Overlay.SkipButton!.ActiveInHierarchy);
        Assert.False(Overlay.CloseButton!.ActiveInHierarchy);
        Assert.Equal("2 秒后获得奖励", Overlay.CountdownText);
        Assert.Contains("模拟广告", Overlay.SceneObject.Find("FullScreen/Title")!.GetComponent<Label>()!.Text);

        // 2.1 seconds runs just past the 2-second video set in the field above, so close has taken
        // the place of skip.
        T.StepSeconds(2.1f);
        Assert.True(Overlay.CloseButton.ActiveInHierarchy);
        Assert.False(Overlay.SkipButton.ActiveInHierarchy);

        T.Runtime.Input.TapObject(Overlay.CloseButton);
        T.Step(2);

        Assert.Null(ads.Current);
        Assert.False(Overlay.SceneObject.Find("FullScreen")!.ActiveSelf);
        Assert.Equal(new[] { "pause", "shown video", "complete video", "live", "close video" }, heard.Heard.Select(h => h.Message));
    }

    [Fact]
    public void A_tap_on_skip_fails_the_video()
    {
        ads.showVideoAd();
        T.Step();

        T.Runtime.Input.TapObject(Overlay.SkipButton!);
        T.Step(2);

        // A skipped video has no "complete video", and the game is set live before the failure is
        // reported.
        Assert.Equal(new[] { "pause", "shown video", "live", "failed video" }, heard.Heard.Select(h => h.Message));
    }

    [Fact]
    public void The_banner_strip_is_labelled_and_sits_on_the_chosen_edge()
    {
        ads.setBannerLayoutGravity(AdPluginStandIn.GravityTop);
        ads.showBannerAd();
        T.Step();

        var banner = Overlay.Banner!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Contains("模拟广告", banner.Find("BannerText")!.GetComponent<Label>()!.Text);
        // The top edge lies at world Y 0; the comparison rounds to one decimal place.
        Assert.Equal(0f, banner.Rect.WorldBounds.Y, 1);

        ads.hideBannerAd();
        Assert.False(banner.ActiveSelf);
    }
}
