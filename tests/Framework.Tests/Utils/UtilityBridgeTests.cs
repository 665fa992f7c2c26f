/*
 * Checks the calls of ZDCoreUtils that go through the native plug-in, with the plug-in working,
 * failing and absent. Phone supplies one that records commands and overlay requests, and its
 * Failing switch makes its calls throw. Two groups behave differently on failure: calls that
 * return information give a default, while commands and similar actions let the exception through.
 * The rest covers hashing, the language check, quitting and the random user id.
 */
using Engine.Diagnostics;
using Engine.Native;
using Platform.Utility;
using zindari;

namespace Framework.Tests.Utils;

public sealed class UtilityBridgeTests : FrameworkTest
{
    [Fact]
    public void Value_calls_answer_from_the_stand_in_on_the_phone()
    {
        var s = Phone();
        T.Runtime.App.Version = "2.3.4";

        var id = ZDCoreUtils.GetDeviceCRC();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The id must be stable: a second call returns the same value.
        Assert.Equal(id, ZDCoreUtils.GetDeviceCRC());
        Assert.Equal("2.3.4", ZDCoreUtils.GetAppVersion());
        Assert.Equal(s.Utility.AppName, ZDCoreUtils.GetAppName());
        // The text is encoded as UTF-8 first: two characters make six bytes, and these make eight
        // Base64 characters without padding.
        Assert.Equal("5Lit5paH", ZDCoreUtils.EncodeBase64("中文"));
        Assert.Equal("中文", ZDCoreUtils.DecodeBase64("5Lit5paH"));
        Assert.True(ZDCoreUtils.IsAppOnDevice(T.Runtime.App.Identifier));
        Assert.True(ZDCoreUtils.JoinQQGroup());
    }

    // With the plug-in failing: value calls give their defaults, the alert is swallowed.
    [Fact]
    public void A_failing_plug_in_gives_the_defaults_of_value_calls()
    {
        Phone().Utility.Failing = true;

        Assert.Equal("unknown", ZDCoreUtils.GetDeviceCRC());
        Assert.Equal("unknown", ZDCoreUtils.GetAppName());
        Assert.Equal("unknown", ZDCoreUtils.GetAppVersion());
        Assert.False(ZDCoreUtils.IsDebugVersion());
        Assert.Equal("", ZDCoreUtils.ReadTextFileFromAssets("GameConf.json"));
        Assert.Equal("", ZDCoreUtils.EncodeBase64("x"));
        // There is no assertion because none is needed: an exception escaping from here would fail
        // the test.
        ZDCoreUtils.ShowAlertDialog("t", "d");
    }

    /// <summary>
    /// The calls are wrapped as delegates so that they run inside the test, after the plug-in has
    /// been set to fail.
    /// </summary>
    public static TheoryData<string, Action> PassingOnCalls => new()
    {
        { "command", () => ZDCoreUtils.BroadcastCommand(1001, "") },
        { "share", () => ZDCoreUtils.SocialShare("", "A", "B", "") },
        { "quit", ZDCoreUtils.ExecApplicationQuit },
        { "presence", () => ZDCoreUtils.IsAppOnDevice("x") },
    };

    [Theory]
    [MemberData(nameof(PassingOnCalls))]
    public void A_failing_plug_in_reaches_the_callers_of_commands_sharing_quitting_and_presence(string name, Action call)
    {
        Phone().Utility.Failing = true;
        // Throws accepts this exact type and no derived one, so the plug-in's own exception must
        // arrive as it is.
        Assert.Throws<InvalidOperationException>(call);
        // The name only labels the case in the results; the discard counts as a use, so analyzers
        // do not report the parameter.
        _ = name;
    }

    [Fact]
    public void Without_any_plug_in_the_device_id_is_unknown_and_commands_fail()
    {
        // Phone is not called, so no plug-in exists. Commands then fail with
        // NativeUnavailableException, a different type from that of a plug-in that is there but
        // fails.
        Assert.Equal("unknown", ZDCoreUtils.GetDeviceCRC());
        Assert.False(ZDCoreUtils.JoinQQGroup());
        Assert.Throws<NativeUnavailableException>(() => ZDCoreUtils.BroadcastCommand(1001, ""));
    }

    [Theory]
    [InlineData("", "A", "B", "A B")]
    [InlineData(null, "A", "B", "A B")]
    [InlineData("T", "A", "B", "【T】\nA B")]
    public void Share_text_puts_the_title_in_brackets(string? title, string desc, string url, string expected)
    {
        var s = Phone();
        var shown = new List<OverlayRequest>();
        // Subscribed before the call, since the request is raised as an event and a later handler
        // would miss it.
        s.Utility.OverlayRequested += shown.Add;

        ZDCoreUtils.SocialShare(title, desc, url, "/tmp/icon.png");

        // The title is folded into the text, so the title field of the request stays empty even
        // when a title was given. A null title counts as an empty one.
        Assert.Equal(new OverlayRequest(OverlayKind.Share, "", expected, "/tmp/icon.png"), Assert.Single(shown));
    }

    [Fact]
    public void An_alert_goes_to_the_overlay_on_the_phone_and_only_to_the_log_in_the_editor()
    {
        var s = Phone();
        var shown = new List<OverlayRequest>();
        s.Utility.OverlayRequested += shown.Add;

        ZDCoreUtils.ShowAlertDialog("标题", "内容");
        T.Runtime.App.Platform = Engine.App.AppPlatform.Editor;
        ZDCoreUtils.ShowAlertDialog("E", "only logged");

        // Single proves that the second alert, shown after the switch to the editor, raised no
        // overlay. It appears in the log as the title in brackets followed by the text.
        Assert.Equal(new OverlayRequest(OverlayKind.Alert, "标题", "内容", null), Assert.Single(shown));
        Assert.Contains("[E]only logged", T.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void Commands_are_logged_and_achievements_use_their_codes()
    {
        var s = Phone();
        ZDCoreUtils.BroadcastCommand(1001, "");
        ZDCoreUtils.UnlockAchievement("ach1");
        ZDCoreUtils.ShowAchievement();

        // Both achievement calls travel as plain commands: unlocking sends 1003 with the
        // achievement's id, showing sends 1004 with an empty argument.
        Assert.Equal(new[] { (1001, ""), (1003, "ach1"), (1004, "") }, s.Utility.Commands);
        Assert.Contains("UnlockAchievement: ach1", T.LogLines());
    }

    [Fact]
    public void Quitting_runs_the_quit_hooks_and_asks_the_host_to_close()
    {
        Phone();
        var order = new List<string>();
        T.Runtime.Lifecycle.OnQuit(() => order.Add("hook"));
        T.Runtime.Lifecycle.Quitting += () => order.Add("close");

        ZDCoreUtils.ExecApplicationQuit();

        // The hooks must finish before the host is told to close, so that work such as a last save
        // still gets done.
        Assert.Equal(new[] { "hook", "close" }, order);
        Assert.True(T.Runtime.App.QuitRequested);
    }

    /// <summary>
    /// Empty text is hashed like any other and has a digest of its own; these are the well-known
    /// MD5 values for both inputs.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void Md5_is_32_lower_case_hex_digits(string text, string expected) => Assert.Equal(expected, ZDCoreUtils.GetMD5Hash(text));

    /// <summary>
    /// The language part alone does not decide: zh-TW starts with zh as well but is rejected.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hans-CN", true)]
    [InlineData("zh-TW", false)]
    [InlineData("ja-JP", false)]
    public void Chinese_users_are_those_of_simplified_chinese(string language, bool expected)
    {
        T.Runtime.App.SystemLanguage = language;
        Assert.Equal(expected, ZDCoreUtils.isChineseUser());
    }

    [Fact]
    public void The_random_user_id_is_made_once_with_the_platform_prefix()
    {
        Phone();
        var id = FrameworkUtils.GetRandomUserId();
        Assert.Matches("^android[0-9a-f]{32}$", id);
        // The id is random when made, so equality here means the first result was kept and
        // returned again.
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
    }
}
