/*
 * Opens a view, gathers its label texts with VisibleTexts and compares the whole list, so a
 * missing, extra, changed or reordered text fails the test. Views are reached by the kit's own
 * route, a login or a deny popup, so the texts come from its configuration and not from the test.
 */
using Addiction.Core;
using Addiction.Countdown;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Core;
using Engine.UI;

namespace Addiction.Tests.Views;

/// <summary>Every text the player sees on the real-name form and on the deny dialog, in drawing order.</summary>
public sealed class ScreenTextTests : KitViewTestBase
{
    private const string Mention = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。";

    /// <summary>
    /// Skips labels that are inactive, disabled or empty. The order is that of the scene tree, so
    /// moving an object in the hierarchy changes the result.
    /// </summary>
    private static List<string> VisibleTexts(SceneObject top) =>
        top.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<Label>()).Where(l => l.Enabled && l.Text.Length > 0).Select(l => l.Text).ToList();

    [Fact]
    public void The_registration_form_reads_exactly()
    {
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Fade();
        Tap(Tip.bt_tip_confirm!);
        Fade();

        // The two prompts appear because both fields are still empty.
        Assert.Equal(
        [
            "实名认证",
            "返回",
            "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，游戏用户账号需要实名注册和登录，请登记实名认证信息。",
            "请输入真实姓名",
            "请输入身份证号码",
            "提交",
        ], VisibleTexts(RealNameDialog.Current!.SceneObject));
        // The notice stays open beneath the form, so its texts can be read after the form's.
        Assert.Equal(
        [
            "健康游戏提示",
            "您当前为未实名账号。根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》），需要登记实名信息后才可进行游戏。",
            "请使用本人真实有效的身份信息进行实名认证。",
            "退出游戏",
            "开始实名认证",
        ], VisibleTexts(Tip.SceneObject));
    }

    [Fact]
    public void The_deny_dialog_reads_exactly()
    {
        StartKit("CN");
        // Sets the user directly, so no login runs and showDenyPopup alone brings up the dialog.
        AntiAddictionCore.Instance.setUser("0123456789abcdef0123456789abcdef", AntiAddictionKit.USER_TYPE_TEEN);

        AntiAddictionPlatform.showDenyPopup();
        Fade();

        Assert.Equal(
        [
            "温馨提示",
            Mention + "您已处于禁用时间段，系统将强制下线休息，请合理安排游戏时间，注意休息。",
            "切换账号",
            "退出",
        ], VisibleTexts(Tip.SceneObject));
        Assert.True(Shown(Canvas.m_ShadowLayer));
    }
}
