using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Timing;
using Platform.Utility;
using SkiaSharp;
using TestSupport;
using zindari;

namespace Framework.Tests.Bridges;

public sealed class ShareTests : FrameworkTest
{
    private readonly List<OverlayRequest> shares = new();

    private string SharedFile => Path.Combine(T.Paths.PersistentDataDirectory, "datas", "screencapture.jpg");

    [Fact]
    public void The_picture_is_written_at_the_end_of_the_frame_and_shared_after_two_tenths_of_real_time_even_at_time_scale_zero()
    {
        Listen();
        // With the game's time stopped, a wait measured in game time would not end, so the share
        // can arrive only if the wait uses real time.
        Time.TimeScale = 0f;

        ZindariNativeShare.Instance.ShareScreenShot("Title", "desc", "https://example.invalid/x");
        Assert.Contains("create temp screenshot directory", T.LogLines());
        // The folder is made during the call, but the picture has to wait for the end of the
        // frame.
        Assert.False(File.Exists(SharedFile));

        T.Step();
        Assert.True(File.Exists(SharedFile));
        Assert.Empty(shares);

        var frames = 0;
        // The limit of 100 frames turns a share that does not come into a failed check instead of
        // an endless loop.
        while (shares.Count == 0 && frames < 100)
        {
            T.Step();
            frames++;
        }
        // The end of the next frame, then 0.2 s of real time, however still the game's time stands.
        Assert.InRange(frames * TestRuntime.FrameSeconds, 0.2f, 0.2f + 3 * TestRuntime.FrameSeconds);
        // The game clock has not moved, which confirms that the wait did not run on it.
        Assert.Equal(0.0, T.Runtime.Clock.Time, 3);
        var share = Assert.Single(shares);
        Assert.Equal("【Title】\ndesc https://example.invalid/x", share.Text);
        Assert.Equal(ZindariNativeShare.Folder + "/screencapture.jpg", share.ImagePath);
        using var image = SKBitmap.Decode(SharedFile);
        Assert.Equal((HeadlessScreenCapture.Width, HeadlessScreenCapture.Height), (image.Width, image.Height));
    }

    [Fact]
    public void A_given_picture_is_shared_as_jpeg_and_without_one_a_screenshot_is()
    {
        Listen();
        // Four bytes for each of the 4 by 2 pixels, 32 in all. The small size tells this picture
        // apart from a screenshot when the file is decoded.
        var picture = new Picture("photo", 4, 2, Enumerable.Repeat((byte)200, 4 * 2 * 4).ToArray());

        ZindariNativeShare.Instance.ShareTexture(null, "d", "l", picture);
        T.StepSeconds(0.5f);
        using (var image = SKBitmap.Decode(SharedFile)) Assert.Equal((4, 2), (image.Width, image.Height));

        // The same file is written again, so the screenshot's width proves that the earlier
        // picture was replaced.
        ZindariNativeShare.Instance.ShareTexture(null, "d", "l", null);
        T.StepSeconds(0.5f);
        using (var image = SKBitmap.Decode(SharedFile)) Assert.Equal(HeadlessScreenCapture.Width, image.Width);

        // With a null title the text has neither the brackets nor the line break, just the
        // description and the link.
        Assert.Equal(new[] { "d l", "d l" }, shares.Select(s => s.Text));
        // The second share finds the folder in place and does not create it again.
        Assert.Single(T.LogLines(), l => l == "create temp screenshot directory");
    }

    [Fact]
    public void A_picture_that_cannot_be_written_shares_nothing_and_is_logged()
    {
        Listen();
        // A folder with the picture's own name blocks the path, so writing the file must fail.
        Directory.CreateDirectory(SharedFile);

        ZindariNativeShare.Instance.ShareScreenShot("t", "d", "l");
        T.StepSeconds(0.5f);

        Assert.Empty(shares);
        Assert.Contains(T.LogLines(LogLevel.Error), l => l.StartsWith("The screenshot could not be written, nothing is shared"));
    }

    [Fact]
    public void In_the_editor_the_picture_is_written_and_no_dialog_opens()
    {
        var s = Phone();
        s.Utility.OverlayRequested += shares.Add;
        // Set after Phone(), so that Editor is the platform in force when the share starts. The
        // listener stays attached and would catch a dialog opened by mistake.
        T.Runtime.App.Platform = Engine.App.AppPlatform.Editor;

        ZindariNativeShare.Instance.ShareScreenShot("t", "d", "l");
        T.StepSeconds(0.5f);

        Assert.True(File.Exists(SharedFile));
        Assert.Empty(shares);
    }

    [Theory]
    [InlineData(Engine.App.AppPlatform.Phone, 2, false)]
    [InlineData(Engine.App.AppPlatform.Editor, 0, true)]
    public void A_rating_request_is_only_logged_on_the_phone_each_time(Engine.App.AppPlatform platform, int warnings, bool pcEditor)
    {
        T.Runtime.App.Platform = platform;

        ZindariAppRate.Init();
        ZindariAppRate.ShowRateApp();
        ZindariAppRate.ShowRateApp();

        // Two requests give two warnings on the phone, so a request is not held back because an
        // earlier one was made; in the editor there are none.
        Assert.Equal(warnings, T.LogLines(LogLevel.Warning).Count(l => l == "Show RateApp"));
        Assert.Equal(pcEditor, ZindariAppRate.IsPCEditor);
    }

    private void Listen() => Phone().Utility.OverlayRequested += shares.Add;
}
