/*
 * Shows a dialog from a request, then checks its texts, that it covers the game, and that a tap on
 * its button removes it.
 */
using Platform.Utility;
using TestSupport;

namespace Platform.Tests;

public sealed class DialogOverlayTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// In the second row the empty title is replaced by "分享", and the image path is cut to
    /// "shot.jpg" and added after a blank line.
    /// </summary>
    [Theory]
    [InlineData(OverlayKind.Alert, "提示", "网络不可用", null, "提示", "网络不可用")]
    [InlineData(OverlayKind.Share, "", "一起来玩吧", "/data/share/shot.jpg", "分享", "一起来玩吧\n\nshot.jpg")]
    public void A_native_dialog_shows_its_texts_until_its_ok_button_is_tapped(OverlayKind kind, string title, string text, string? image,
        string shownTitle, string shownText)
    {
        var overlay = DialogOverlay.Show(new OverlayRequest(kind, title, text, image));
        t.Step();
        Assert.Equal(shownTitle, overlay.Title);
        Assert.Equal(shownText, overlay.Text);
        // The shade takes taps meant for the game underneath.
        Assert.Equal("Shade", t.Runtime.Input.Raycast(new System.Numerics.Vector2(20, 20))?.Name);

        t.Runtime.Input.TapObject("NativeDialog/Shade/Panel/Ok");
        // The tap takes effect while the engine steps, so the overlay is checked only afterwards.
        t.Step(2);
        Assert.False(overlay.IsAlive);
    }
}
