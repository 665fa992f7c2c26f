using System.Diagnostics;
using Engine.UI;
using Platform.Browser;
using Platform.Utility;

namespace Stages.Tests.Flow;

/// <summary>Every button along the title's foot answers the player on screen, even where the desktop cannot do what it asks.</summary>
public sealed class TitleButtonsTests
{
    [Theory]
    [InlineData(new[] { "UI/Links/CadpaBtn" }, "适龄提示", "8周岁以上")]
    [InlineData(new[] { "UI/Links/LineBtn", "UI/LineWindow" }, "加入群聊", DesktopActivity.NoChatAppLine)]
    [InlineData(new[] { "UI/Links/TwitterBtn" }, "无法打开链接", BrowserStandIn.NoBrowserLine)]
    [InlineData(new[] { "UI/Links/PrivacyBtn" }, "无法打开链接", BrowserStandIn.NoBrowserLine)]
    public void A_title_button_whose_work_cannot_be_done_here_says_so_in_a_dialog(string[] taps, string title, string line)
    {
        using var w = new GameWorld(asDesktop: true);
        // A machine without any browser: the opener program itself is missing.
        var browser = new BrowserStandIn { LaunchesBrowser = true, Launcher = _ => new ProcessStartInfo("/nonexistent/opener") };
        w.Runtime.App.UrlOpener = browser;
        w.StandIns.ShowDialogsOnScreen(browser);
        w.Runtime.Scenes.LoadSceneNow("TitleScene");
        w.Wait(2f);

        foreach (var path in taps)
        {
            w.Tap(path);
            w.Wait(0.5f);
        }

        var dialog = w.Runtime.Scenes.FindFirst<DialogOverlay>();
        Assert.NotNull(dialog);
        Assert.Equal(title, dialog.Title);
        Assert.Contains(line, dialog.Text, StringComparison.Ordinal);
        w.Tap("NativeDialog/Shade/Panel/Ok");
        w.Wait(0.5f);
        Assert.Null(w.Runtime.Scenes.FindFirst<DialogOverlay>());
    }
}
