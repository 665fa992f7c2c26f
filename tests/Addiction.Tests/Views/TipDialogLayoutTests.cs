/*
 * Checks how a tip dialog's type and restriction choose its buttons, hint and link, and what each
 * button does. Tests show a dialog, wait for its fade, tap, and fade again before looking at the
 * result. Answers collect in pressed, while quitting is counted on a QuittingGame handed to the
 * kit.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;

namespace Addiction.Tests.Views;

public sealed class TipDialogLayoutTests : KitViewTestBase
{
    private readonly List<string> pressed = new();

    private OnLimitDialogListener Listener => new(() => pressed.Add("positive"), () => pressed.Add("negative"));

    /// <summary>
    /// For TIME_LIMIT the restriction alone changes the layout: 1 shows the switch link and a quit
    /// caption, 2 the hint and an acknowledging caption, 0 neither hint nor link. A null caption
    /// expects ButtonText to return null.
    /// </summary>
    [Theory]
    [InlineData(TipDialogType.DEFAULT, 0, "确定", null, false, false)]
    [InlineData(TipDialogType.REAL_NAME_REGISTER, 1, "开始实名认证", "退出游戏", true, false)]
    [InlineData(TipDialogType.TIME_LIMIT, 1, null, "退出", false, true)]
    [InlineData(TipDialogType.TIME_LIMIT, 2, null, "我已了解", true, false)]
    [InlineData(TipDialogType.TIME_LIMIT, 0, null, "我已了解", false, false)]
    [InlineData(TipDialogType.PAYMENT_LIMIT, 1, "关闭", "退出", false, false)]
    [InlineData(TipDialogType.LOGIN_RETRY, 1, "重试", "退出", false, false)]
    public void Each_type_and_restriction_has_its_buttons_hint_and_link(TipDialogType type, int restrict, string? confirm, string? quit, bool hint, bool link)
    {
        var dialog = LimitTipDialog.showLimitTipDialog(type, restrict, "标题", "正文", Listener)!;
        Fade();

        Assert.Equal(confirm, ButtonText(dialog.bt_tip_confirm));
        Assert.Equal(quit, ButtonText(dialog.bt_tip_quit));
        Assert.Equal(hint, Shown(dialog.ll_auth_tip));
        Assert.Equal(link, Shown(dialog.ll_auth_switch));
        Assert.False(Shown(dialog.ll_bubble_popup));
        Assert.Equal(("标题", "正文"), (dialog.tv_title!.Text, dialog.tv_content!.Text));
        Assert.StartsWith("LimitTipDialog_", dialog.SceneObject.Name);
        Assert.Same(Canvas.m_LayerDialogView, dialog.SceneObject.Parent);
    }

    /// <summary>
    /// In the true rows the game is asked to quit once, the listener hears nothing, and dialog and
    /// shadow stay up. In the others the dialog answers negative and closes. TIME_LIMIT falls on
    /// either side depending on its restriction.
    /// </summary>
    [Theory]
    [InlineData(TipDialogType.REAL_NAME_REGISTER, 1, true)]
    [InlineData(TipDialogType.TIME_LIMIT, 1, true)]
    [InlineData(TipDialogType.TIME_LIMIT, 2, false)]
    [InlineData(TipDialogType.PAYMENT_LIMIT, 1, false)]
    [InlineData(TipDialogType.LOGIN_RETRY, 1, false)]
    public void The_quit_button_either_ends_the_game_and_stays_or_answers_negative_and_closes(TipDialogType type, int restrict, bool quitsGame)
    {
        var game = new QuittingGame();
        AntiAddictionKit.init("com.test.app", game);
        var dialog = LimitTipDialog.showLimitTipDialog(type, restrict, "", "", Listener)!;
        Fade();

        Tap(dialog.bt_tip_quit!);
        Fade();

        Assert.Equal(quitsGame ? 1 : 0, game.Quits);
        Assert.Equal(quitsGame ? [] : ["negative"], pressed);
        Assert.Equal(quitsGame, dialog.IsAlive);
        Assert.Equal(quitsGame, Shown(Canvas.m_ShadowLayer));
    }

    [Theory]
    [InlineData(TipDialogType.DEFAULT)]
    [InlineData(TipDialogType.PAYMENT_LIMIT)]
    [InlineData(TipDialogType.LOGIN_RETRY)]
    public void The_confirm_button_answers_positive_and_closes(TipDialogType type)
    {
        var dialog = LimitTipDialog.showLimitTipDialog(type, 1, "", "", Listener)!;
        Fade();

        Tap(dialog.bt_tip_confirm!);
        // The tap only starts the fade-out, so the dialog outlives it until Fade has run.
        Assert.True(dialog.IsAlive);
        Fade();

        Assert.Equal(["positive"], pressed);
        Assert.False(dialog.IsAlive);
        Assert.Null(LimitTipDialog.Current);
        Assert.False(Shown(Canvas.m_ShadowLayer));
    }

    /// <summary>
    /// An empty title is replaced by the standard one, and null content becomes an empty string.
    /// Both hold as soon as the dialog is shown, without a fade.
    /// </summary>
    [Fact]
    public void An_empty_title_reads_as_the_health_notice()
    {
        var dialog = LimitTipDialog.showLimitTipDialog(TipDialogType.DEFAULT, 0, "", null, null)!;

        Assert.Equal("健康游戏提示", dialog.tv_title!.Text);
        Assert.Equal("", dialog.tv_content!.Text);
    }

    [Fact]
    public void A_dialog_takes_every_tap_meant_for_the_game_and_its_buttons_wait_for_the_fade()
    {
        var dialog = LimitTipDialog.showLimitTipDialog(TipDialogType.DEFAULT, 0, "", "", Listener)!;
        // A single frame leaves the fade-in unfinished, so the tap that follows is ignored.
        T.Step();
        Tap(dialog.bt_tip_confirm!);
        Assert.Empty(pressed);

        Fade();
        // A point near the corner, away from the buttons, hits the shadow layer, which keeps the
        // tap from the game.
        Assert.Same(Canvas.m_ShadowLayer, HitAt(new System.Numerics.Vector2(20, 20)));
        Tap(dialog.bt_tip_confirm!);
        // Exactly one answer shows that the early tap was dropped and not held back until the fade
        // ended.
        Assert.Equal(["positive"], pressed);
    }
}
