/*
 * Shows a default dialog with an empty title, which falls back to the standard one, and taps it
 * away after the fade.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;

namespace Addiction.Tests.Views;

public sealed class SmokeTests : KitViewTestBase
{
    [Fact]
    public void Canvas_builds()
    {
        var d = LimitTipDialog.showLimitTipDialog(TipDialogType.DEFAULT, 0, "", "hello", null);
        Fade();
        Assert.NotNull(d);
        Assert.Equal("健康游戏提示", d!.tv_title!.Text);
        Tap(d.bt_tip_confirm!);
        Fade();
        Assert.False(d.IsAlive);
    }
}
