/*
 * Drives the real-name form the way a player would and checks what reaches the service, the
 * caller's callback, the toasts and the log. Open shows a form whose callback appends to results,
 * Submit fills both fields and taps the button, and Settle then lets the reply arrive. An
 * assertion made before Settle sees the waiting state, one made after it sees the outcome. The
 * strict type passed to Open decides which buttons appear and what closing the form reports.
 */
using Addiction.Net;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Diagnostics;
using KitService;

namespace Addiction.Tests.Views;

public sealed class RealNameFormTests : KitViewTestBase
{
    /// <summary>
    /// Filled only by the callback that Open registers; xUnit builds a new instance per test, so it
    /// starts empty. The answer is null when the form is closed or the request fails, and set when
    /// the service refuses.
    /// </summary>
    private readonly List<(bool Ok, RegisterResponseData? Answer)> results = new();

    private RealNameDialog Open(RealNameDialog.e_DialogStrictType strict, IBackPressListener? back = null)
    {
        var form = RealNameDialog.openRealNameDialog(strict, new RealNameDialog.RealNameCallbackListener((ok, a) => results.Add((ok, a))), back)!;
        Fade();
        return form;
    }

    /// <summary>
    /// Sets the texts directly, so neither focus nor keyboard input is involved. It stops right
    /// after the tap, leaving the caller to run Settle.
    /// </summary>
    private void Submit(RealNameDialog form, string name, string number)
    {
        form.et_name!.Text = name;
        form.et_identify!.Text = number;
        Tap(form.bt_sumbit!);
    }

    /// <summary>
    /// Evaluated anew on each enumeration, so it shows the toasts alive at that moment, in layer
    /// order.
    /// </summary>
    private IEnumerable<string> Toasts() =>
        Canvas.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()!).Where(t => t.IsAlive).Select(t => t.text);

    /// <summary>
    /// The rows fail on a one-character name, a Latin name, a wrong check digit and an empty
    /// number. In the third, the first 17 digits give a weighted sum of 167, and 167 mod 11 = 2
    /// calls for X, not 1.
    /// </summary>
    [Theory]
    [InlineData("张", "11010519491231002X")]
    [InlineData("Zhang San", "11010519491231002X")]
    [InlineData("张三", "110105194912310021")]
    [InlineData("张三", "")]
    public void A_submission_failing_a_local_check_only_toasts(string name, string number)
    {
        var form = Open(RealNameDialog.e_DialogStrictType.Cancelable);

        Submit(form, name, number);
        Settle();

        Assert.Equal(["请输入有效姓名"], Toasts());
        // A local failure ends before any request, so the callback stays silent and the player can
        // correct the input in the same form.
        Assert.Empty(Service.Requests);
        Assert.Empty(results);
        Assert.True(form.IsAlive);
    }

    /// <summary>
    /// The lower-case x passes the local check and must reach the service unchanged; only the
    /// surrounding spaces go.
    /// </summary>
    [Fact]
    public void The_number_is_sent_as_typed_only_trimmed_and_success_closes_the_form()
    {
        var form = Open(RealNameDialog.e_DialogStrictType.Cancelable);

        Submit(form, " 张三 ", " 11010519491231002x ");
        // Has to be checked before Settle, because the layer is up only while the reply is
        // pending.
        Assert.True(Shown(form.m_waitLayer));
        Settle();

        var sent = Assert.Single(Service.Requests);
        // Compares as a sequence, so the order of the keys is pinned along with their names.
        Assert.Equal(["state", "cardNo", "realName", "bundleId"], sent.Keys);
        Assert.Equal(("11010519491231002x", "张三"), (sent["cardNo"], sent["realName"]));
        var (ok, answer) = Assert.Single(results);
        Assert.True(ok);
        Assert.Equal(76, answer!.Age);
        Assert.Contains("postHttpRegister isok", T.LogLines());
        Fade();
        Assert.False(form.IsAlive);
    }

    [Fact]
    public void A_refusal_or_a_failure_keeps_the_form_open_for_a_correction()
    {
        var form = Open(RealNameDialog.e_DialogStrictType.Cancelable);
        // Replies are used in the order queued: the first submission is refused, the second meets
        // a status 500.
        Service.Enqueue(KitReply.JsonText("{\"isok\":false,\"msg\":\"证件号码无效\"}")).Enqueue(KitReply.WithStatus(500));

        Submit(form, "张三", "11010519491231002X");
        Settle();
        Submit(form, "张三", "11010519491231002X");
        Settle();
        Fade();

        Assert.Equal(2, results.Count);
        Assert.False(results[0].Ok);
        Assert.Equal("证件号码无效", results[0].Answer!.Msg);
        // A failed request carries no answer object, while the refusal above hands over the
        // service's message; the null is how a caller tells them apart.
        Assert.Equal((false, null), results[1]);
        Assert.Contains("postHttpRegister not valid id", T.LogLines());
        Assert.Contains("RealNameDialog: postHttpRegister :网络错误， 暂时无法访问", T.LogLines(LogLevel.Error));
        Assert.True(form.IsAlive);
        // With the waiting layer gone, the form can be submitted again.
        Assert.False(Shown(form.m_waitLayer));
    }

    [Fact]
    public void Only_the_newest_form_stays()
    {
        var first = Open(RealNameDialog.e_DialogStrictType.ByApi);
        var second = Open(RealNameDialog.e_DialogStrictType.ByApi);

        Assert.False(first.IsAlive);
        Assert.Same(second, RealNameDialog.Current);
        Assert.StartsWith("RealNameDialog_", second.SceneObject.Name);
    }

    [Theory]
    [InlineData(RealNameDialog.e_DialogStrictType.Cancelable)]
    [InlineData(RealNameDialog.e_DialogStrictType.ByApi)]
    public void Closing_a_cancelable_form_reports_false_without_an_answer(RealNameDialog.e_DialogStrictType strict)
    {
        var form = Open(strict);
        Assert.False(Shown(form.bt_back));

        Tap(form.bt_close!);
        Fade();

        Assert.Equal([(false, (RegisterResponseData?)null)], results);
        Assert.False(form.IsAlive);
    }

    [Fact]
    public void A_not_cancelable_form_has_no_close_button()
    {
        var form = Open(RealNameDialog.e_DialogStrictType.NotCancelable);

        Assert.False(Shown(form.bt_close));
        Assert.False(Shown(form.bt_back));
    }

    [Fact]
    public void Closing_a_forced_form_asks_first()
    {
        var form = Open(RealNameDialog.e_DialogStrictType.ForceRealName);

        Tap(form.bt_close!);
        Fade();
        var alert = Canvas.m_LayerAlertView!.Children.Single().GetComponent<AlertDialog>()!;
        // Confirming means giving up the registration, and cancelling leads back to the form, so
        // the two buttons must not be swapped.
        Assert.Equal(("", "确定不进行实名登记吗？", "不登记"), (alert.tv_title!.Text, alert.tv_message!.Text, alert.confirmMarker!.Text));
        Assert.Equal("取消", alert.bt_cancel!.GetComponent<UIMarker>()!.Text);
        Tap(alert.bt_cancel!);
        Fade();
        Assert.False(alert.IsAlive);
        Assert.Empty(results);
        Assert.True(form.IsAlive);

        Tap(form.bt_close!);
        Fade();
        // Single relies on the first alert having left the layer after its fade.
        Tap(Canvas.m_LayerAlertView.Children.Single().GetComponent<AlertDialog>()!.bt_confirm!);
        Fade();

        var (ok, answer) = Assert.Single(results);
        Assert.False(ok);
        // Unlike a plain close, giving up here passes a non-null answer with its own message.
        Assert.Equal((false, "用户已取消"), (answer!.IsOk, answer.Msg));
        Assert.False(form.IsAlive);
    }

    [Fact]
    public void Text_fields_take_pasted_text_without_its_line_breaks_only_while_focused()
    {
        var form = Open(RealNameDialog.e_DialogStrictType.ByApi);
        KitTextInput.Clipboard = () => "欧阳\n";

        // No field has focus yet, so the paste is refused.
        Assert.False(KitTextInput.Paste());
        Tap(form.et_name!);
        Assert.True(KitTextInput.Paste());
        // The pasted name loses its line break, two characters are typed and the backspace removes
        // one: 欧阳 + 娜娜 - 娜 = 欧阳娜.
        T.Runtime.Input.TypeText("娜娜\b");
        T.Step();
        Tap(form.et_identify!);
        T.Runtime.Input.TypeText("12");
        T.Step();

        Assert.Equal(("欧阳娜", "12"), (form.et_name!.Text, form.et_identify!.Text));
        Assert.False(Shown(form.et_name.Placeholder));
        Assert.True(Shown(form.et_name.TextLabel));
        // Nothing is left once the line breaks are stripped, so Paste returns false even though a
        // field has focus.
        KitTextInput.Clipboard = () => "\r\n";
        Assert.False(KitTextInput.Paste());
    }
}
