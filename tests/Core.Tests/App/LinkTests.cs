using Core.App;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using TestSupport;

namespace Core.Tests.App;

public sealed class LinkTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("countryhouse.example/privacy")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.countryhouse.example/")]
    [InlineData("intent://scan/#Intent;end")]
    [InlineData("mailto:")]
    [InlineData("https://")]
    public void Empty_and_non_web_addresses_are_refused_with_a_log_line(string? url)
    {
        using var t = new TestRuntime();
        var browser = new RecordingBrowser();
        t.Runtime.App.UrlOpener = browser;
        Assert.False(LinkOpener.Open(url));
        Assert.Empty(browser.Opened);
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.StartsWith("The link is not opened", StringComparison.Ordinal));
    }

    /// <summary>
    /// The browser receives the normalised address rather than the typed text: outer spaces are
    /// trimmed, a bare host gains a slash, and the inner space in "a b" becomes %20. The mail
    /// address passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://countryhouse.example/privacy", "https://countryhouse.example/privacy")]
    [InlineData("http://countryhouse.example", "http://countryhouse.example/")]
    [InlineData(" https://countryhouse.example/a b ", "https://countryhouse.example/a%20b")]
    [InlineData("mailto:help@countryhouse.example?subject=x", "mailto:help@countryhouse.example?subject=x")]
    public void Web_and_mail_addresses_go_to_the_browser_escaped(string url, string handed)
    {
        using var t = new TestRuntime();
        var browser = new RecordingBrowser();
        t.Runtime.App.UrlOpener = browser;
        Assert.True(LinkOpener.Open(url));
        Assert.Equal(new[] { handed }, browser.Opened);
    }

    [Fact]
    public void The_mail_link_carries_the_subject_and_the_device_lines_escaped()
    {
        using var t = new TestRuntime();
        // The language code set here must reach the mail body as a readable name: zh-CN appears as
        // "Chinese (Simplified)".
        t.Runtime.App.SystemLanguage = "zh-CN";
        var link = Utilitie.MailLink("help@countryhouse.example");
        Assert.StartsWith("mailto:help@countryhouse.example?subject=" + Uri.EscapeDataString("お問い合わせ") + "&body=", link, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the first escaped character of
        // the body. Unescaping it lets the whole text be compared, line breaks included.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal("\n\n---------以下の内容はそのままで---------\nOS       : Android\nアプリ       : " + MainController.APPNAME
            + "\nversion      : " + MainController.VERSION + "\nLanguage : Chinese (Simplified)\n", body);
        // The built link must also pass the check that LinkOpener applies, or the mail button
        // would produce an address that is refused.
        Assert.True(LinkOpener.TryCheck(link, out _, out _));
    }

    [Fact]
    public void The_social_button_opens_the_social_page()
    {
        using var t = new TestRuntime();
        var browser = new RecordingBrowser();
        t.Runtime.App.UrlOpener = browser;
        // Only "twitter" leads to a page here. The unknown name must add nothing, which is why one
        // entry is expected after two calls.
        Utilitie.Instance.sns_open("twitter");
        Utilitie.Instance.sns_open("other");
        Assert.Equal(new[] { MainController.TWITTER_URL }, browser.Opened);
    }

    [Fact]
    public void The_share_routine_shares_nothing_when_its_icon_cannot_be_fetched()
    {
        // A content folder of this test's own, without the icon.
        var root = Path.Combine(Path.GetTempPath(), "country-house-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var paths = new Engine.App.DataPaths(Path.Combine(root, "data"), Path.Combine(root, "content")).EnsureCreated();
            // The runtime is built by hand so that its content folder can lack the icon. It has to
            // be made current before Utilitie is used, and logging is switched on and emptied here
            // because no TestRuntime does it.
            var runtime = new Runtime(new RuntimeOptions { Renderer = new Engine.Drawing.NullRenderer(), Paths = paths }).MakeCurrent();
            Log.Enabled = true;
            Log.ClearCaptured();
            Utilitie.Instance.Android_sns_Send();
            // The share routine runs across frames, so its warning is looked for only after a few
            // have passed.
            for (var i = 0; i < 3; i++) runtime.Frame(TestRuntime.FrameSeconds);
            Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The share icon could not be fetched, nothing is shared", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(paths.PersistentDataDirectory, Utilitie.ShareIconName)));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void On_the_phone_the_share_routine_writes_the_icon_and_opens_the_share_sheet_with_the_message()
    {
        using var t = new TestRuntime();
        zindari.FrameworkState.ResetForNewEngine();
        t.Runtime.App.Platform = Engine.App.AppPlatform.Phone;
        var standIns = new Platform.Native.DesktopStandIns().Install();
        var shared = new List<Platform.Utility.OverlayRequest>();
        // The subscription comes before the send, so a sheet requested at once is recorded too.
        standIns.Utility.OverlayRequested += shared.Add;
        try
        {
            Utilitie.Instance.Android_sns_Send();
            t.Step(3);
        }
        finally { Engine.Native.NativeCalls.Bridge = null; }
        var icon = Path.Combine(t.Runtime.App.Paths.PersistentDataDirectory, Utilitie.ShareIconName);
        // The comparison is byte for byte: the icon written to the persistent folder must equal
        // the one shipped in the streaming assets, and the sheet must name the written copy.
        Assert.Equal(File.ReadAllBytes(Path.Combine(t.Runtime.App.Paths.StreamingAssetsDirectory, Utilitie.ShareIconName)), File.ReadAllBytes(icon));
        var sheet = Assert.Single(shared);
        Assert.Contains(MainController.SNSMESSAGE + MainController.ANDROID_STORE_URL, sheet.ToString(), StringComparison.Ordinal);
        Assert.Contains(icon, sheet.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_share_window_brings_the_banner_back_only_in_the_game_scene()
    {
        using var t = new TestRuntime();
        // Both scenes hold the same window and differ only in name, so a different banner result
        // can come only from the active scene's name.
        foreach (var name in new[] { "Game", "TitleScene" })
        {
            t.Runtime.Scenes.Register(name, b =>
            {
                var window = b.CreateRoot("LineWindow");
                b.AddComponent<Engine.UI.Button>(window);
                b.AddComponent<LineShere>(window);
                b.AddComponent<Engine.UI.Button>(b.CreateChild(window, "Close"));
            });
        }
        foreach (var (scene, banner) in new[] { ("Game", true), ("TitleScene", false) })
        {
            t.Runtime.Scenes.LoadSceneNow(scene);
            t.Step();
            // Clearing the log after the scene has loaded means that a banner line found below was
            // written by the close button.
            Log.ClearCaptured();
            t.Runtime.Scenes.Find("LineWindow/Close")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
            Assert.False(t.Runtime.Scenes.Find("LineWindow")!.ActiveSelf);
            Assert.Equal(banner, t.LogLines().Any(l => l == "[GameAdManager]Show Banner ad"));
        }
    }

    /// <summary>Hands every opened address to a shared log.</summary>
    private sealed class LoggingBrowser(List<string> log) : Engine.App.IUrlOpener
    {
        /// <summary>
        /// Writes to the same list as the share handler, so the order of opening and sharing can be
        /// read from one sequence.
        /// </summary>
        public void Open(string url) => log.Add("open " + url);
    }

    [Theory]
    [InlineData(true, true, "open,share")]
    [InlineData(true, false, "open")]
    [InlineData(false, true, "share")]
    [InlineData(false, false, "")]
    public void A_social_button_opens_its_link_and_then_shares_as_its_flags_say(bool isOpen, bool isSend, string expected)
    {
        using var t = new TestRuntime();
        zindari.FrameworkState.ResetForNewEngine();
        t.Runtime.App.Platform = Engine.App.AppPlatform.Phone;
        var log = new List<string>();
        var standIns = new Platform.Native.DesktopStandIns().Install();
        t.Runtime.App.UrlOpener = new LoggingBrowser(log);
        standIns.Utility.OverlayRequested += _ => log.Add("share");
        try
        {
            var button = new SceneObject("twitter");
            button.AddComponent<Engine.UI.Image>();
            button.AddComponent<Engine.UI.Button>();
            var sns = button.AddComponent<Sns>();
            sns.snstype = "twitter";
            sns.isOpen = isOpen;
            sns.isSend = isSend;
            t.Step(1);
            t.Runtime.Input.TapObject(button);
            t.Step(3);
        }
        finally { Engine.Native.NativeCalls.Bridge = null; }
        // Addresses are cut down to "open" so that only the order is compared, for example
        // "open,share" when both flags are set. The addresses themselves are checked on the next
        // line, which passes trivially when nothing was opened.
        Assert.Equal(expected, string.Join(",", log.Select(l => l.StartsWith("open ", StringComparison.Ordinal) ? "open" : l)));
        Assert.All(log.Where(l => l.StartsWith("open ", StringComparison.Ordinal)), l => Assert.Equal("open " + MainController.TWITTER_URL, l));
    }
}
