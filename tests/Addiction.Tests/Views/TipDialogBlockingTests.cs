/*
 * Pins down what happens when a tip dialog is requested while another is open, and how a dialog
 * leaves the screen. LimitTipDialog.Current holds the open one. DEFAULT and PAYMENT_LIMIT give way
 * to a newcomer, while REAL_NAME_REGISTER, TIME_LIMIT and LOGIN_RETRY refuse it. The listeners
 * write to heard, which shows whose caller was answered and how.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Diagnostics;

namespace Addiction.Tests.Views;

public sealed class TipDialogBlockingTests : KitViewTestBase
{
    private readonly List<string> heard = new();

    /// <summary>
    /// Tags each answer with its dialog, so "open+" is the open dialog's positive answer and
    /// "refused-" the refused one's negative.
    /// </summary>
    private OnLimitDialogListener Listener(string name) => new(() => heard.Add(name + "+"), () => heard.Add(name + "-"));

    [Theory]
    [InlineData(TipDialogType.DEFAULT, TipDialogType.DEFAULT)]
    [InlineData(TipDialogType.DEFAULT, TipDialogType.REAL_NAME_REGISTER)]
    [InlineData(TipDialogType.PAYMENT_LIMIT, TipDialogType.LOGIN_RETRY)]
    [InlineData(TipDialogType.PAYMENT_LIMIT, TipDialogType.PAYMENT_LIMIT)]
    public void A_default_or_payment_dialog_gives_way_to_the_next_request(TipDialogType first, TipDialogType second)
    {
        var old = LimitTipDialog.showLimitTipDialog(first, 1, "", "一", Listener("old"))!;
        Fade();

        var next = LimitTipDialog.showLimitTipDialog(second, 1, "", "二", Listener("new"));

        // Checked without a Fade: the old dialog is destroyed within the call, and its listener
        // hears nothing.
        Assert.False(old.IsAlive);
        Assert.Same(next, LimitTipDialog.Current);
        Assert.Empty(heard);
        Fade();
        Assert.Single(Canvas.m_LayerDialogView!.Children);
    }

    /// <summary>
    /// The last row shows that a type can block a second request of its own kind.
    /// </summary>
    [Theory]
    [InlineData(TipDialogType.REAL_NAME_REGISTER, TipDialogType.PAYMENT_LIMIT)]
    [InlineData(TipDialogType.TIME_LIMIT, TipDialogType.DEFAULT)]
    [InlineData(TipDialogType.LOGIN_RETRY, TipDialogType.PAYMENT_LIMIT)]
    [InlineData(TipDialogType.LOGIN_RETRY, TipDialogType.LOGIN_RETRY)]
    public void A_blocking_dialog_refuses_the_next_request_and_its_listener_hears_the_close_path(TipDialogType blocking, TipDialogType refused)
    {
        var open = LimitTipDialog.showLimitTipDialog(blocking, 1, "", "一", Listener("open"))!;

        var next = LimitTipDialog.showLimitTipDialog(refused, 1, "", "二", Listener("refused"));

        Assert.Null(next);
        Assert.Same(open, LimitTipDialog.Current);
        // The refused caller gets null back and its negative callback has already run by then, so
        // code waiting for an answer still receives one.
        Assert.Equal(["refused-"], heard);
        Assert.Contains(T.LogLines(LogLevel.Warning), l => l.StartsWith($"LimitTipDialog: refused {refused}", StringComparison.Ordinal));
        Assert.Single(Canvas.m_LayerDialogView!.Children);
    }

    [Fact]
    public void A_dialog_on_its_way_out_blocks_nothing()
    {
        var open = LimitTipDialog.showLimitTipDialog(TipDialogType.LOGIN_RETRY, 1, "", "", Listener("open"))!;
        Fade();
        Tap(open.bt_tip_confirm!);

        // There is no Fade after the tap, so the first dialog is still fading out. LOGIN_RETRY
        // would normally refuse this request, but a dialog that has begun to close no longer
        // counts.
        var next = LimitTipDialog.showLimitTipDialog(TipDialogType.TIME_LIMIT, 2, "", "", Listener("next"));

        Assert.NotNull(next);
        Assert.Equal(["open+"], heard);
    }

    [Fact]
    public void Force_close_removes_the_dialog_at_once_and_the_shadow_with_it()
    {
        var open = LimitTipDialog.showLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, 1, "", "", Listener("open"))!;
        Fade();
        Assert.True(Shown(Canvas.m_ShadowLayer));

        // Everything below is checked without stepping a frame: the dialog, Current and the shadow
        // go at once, and the listener is not told.
        LimitTipDialog.forceClose();

        Assert.False(open.IsAlive);
        Assert.Null(LimitTipDialog.Current);
        Assert.False(Shown(Canvas.m_ShadowLayer));
        Assert.Empty(heard);
    }

    [Fact]
    public void Dismissing_twice_logs_and_destroys_once()
    {
        var open = LimitTipDialog.showLimitTipDialog(TipDialogType.DEFAULT, 0, "", "", null)!;
        Fade();

        // The first call starts the fade and logs; the later ones do nothing. Even dismiss(false)
        // does not cut the running animation short, so the dialog lives until Fade.
        open.dismiss(true);
        open.dismiss(true);
        open.dismiss(false);
        Assert.True(open.IsAlive);
        Fade();

        Assert.False(open.IsAlive);
        Assert.Single(T.LogLines(), l => l == "dismiss:" + open.SceneObject.Name + "withAnimation:True");
    }

    [Fact]
    public void A_destroyed_dialog_ignores_every_operation()
    {
        var open = LimitTipDialog.showLimitTipDialog(TipDialogType.PAYMENT_LIMIT, 1, "", "", Listener("open"))!;
        Fade();
        // Kept from before the destruction, so its click handler can still be invoked directly.
        var confirm = open.bt_tip_confirm!;
        LimitTipDialog.forceClose();
        // Drops what was logged so far, so the checks below see only lines caused by using the
        // destroyed dialog.
        Log.ClearCaptured();

        open.show();
        open.dismiss(true);
        confirm.OnClick.Invoke();
        T.Step(30);

        Assert.Empty(heard);
        Assert.DoesNotContain(T.LogLines(), l => l.StartsWith("dismiss:", StringComparison.Ordinal));
        // The predicate matches everything, so a single error line fails the test.
        Assert.DoesNotContain(T.LogLines(LogLevel.Error), _ => true);
        Assert.False(Shown(Canvas.m_ShadowLayer));
    }

    [Fact]
    public void Backing_out_of_the_form_returns_to_the_registration_notice_without_an_answer()
    {
        var game = new QuittingGame();
        // The game object counts quit requests, which makes it visible if going back were treated
        // as quitting.
        AntiAddictionKit.init("com.test.app", game);
        var notice = LimitTipDialog.showLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, 1, "", "", Listener("notice"))!;
        Fade();
        Tap(notice.bt_tip_confirm!);
        Fade();
        var form = RealNameDialog.Current!;
        // Opened from the notice, the form offers its back button instead of a close button.
        Assert.False(Shown(form.bt_close));

        Tap(form.bt_back!);
        Fade();

        Assert.False(form.IsAlive);
        Assert.True(notice.IsAlive);
        Assert.Same(notice, LimitTipDialog.Current);
        Assert.Empty(heard);
        Assert.Equal(0, game.Quits);
    }
}
