/*
 * Exercises the kit's canvas directly: its lifetime, toasts, wait layer, countdown label, popup
 * and alert. Tests call AAKRoot's methods, step the engine past the fades and then ask what is
 * visible or what a tap would hit. Visibility and tappability are checked apart, because an active
 * object can be transparent and must then let taps through to the game.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Diagnostics;
using Engine.Timing;

namespace Addiction.Tests.Views;

public sealed class KitCanvasTests : KitViewTestBase
{
    [Fact]
    public void The_canvas_is_made_once_kept_across_scene_loads_and_made_again_after_bye_bye()
    {
        var first = AAKRoot.GetInstance();
        Assert.Same(first, AAKRoot.GetInstance());
        Assert.Equal("AAKCanvas", first.SceneObject.Name);
        Assert.Equal(T.Runtime.Scenes.PersistentScene, first.SceneObject.Scene);
        Assert.False(Shown(first.m_ShadowLayer));
        Assert.False(Shown(first.m_PopCountTimeTipView));

        // An empty scene is enough here: loading it would take down objects of the ordinary scene,
        // and the canvas survives because it sits in the persistent one.
        T.Runtime.Scenes.Register("Other", _ => { });
        T.Runtime.Scenes.LoadSceneNow("Other");
        Assert.True(first.IsAlive);

        AAKRoot.ByeBye();
        Assert.False(first.IsAlive);
        Assert.Null(AAKRoot.Existing);
        var second = AAKRoot.GetInstance();
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_toast_lives_on_real_time_even_with_the_game_stopped_and_lets_taps_through()
    {
        // With game time frozen, a toast timed on scaled time would never disappear and the last
        // assertion would fail.
        Time.TimeScale = 0;
        var root = AAKRoot.GetInstance();

        root.showToast("一");
        root.showToast("二");
        var toasts = root.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()!).ToList();
        Assert.Equal(["一", "二"], toasts.Select(t => t.text));
        Assert.All(toasts, t => Assert.Equal("ToastView", t.Name));
        // The fade-in must be over first, otherwise the missing hit could come from the toast
        // still being transparent.
        T.StepSeconds(0.3f);
        Assert.Null(HitAt(toasts[0].Rect.WorldCenter));

        // The two checks bracket the lifetime: alive at 0.3 + 3.4 = 3.7 s, gone at 4.1 s.
        T.StepSeconds(3.4f);
        Assert.All(toasts, t => Assert.True(t.IsAlive));
        T.StepSeconds(0.4f);
        Assert.All(toasts, t => Assert.False(t.IsAlive));
    }

    [Fact]
    public void The_wait_layer_takes_taps_while_it_is_up()
    {
        var root = AAKRoot.GetInstance();

        root.showProgressLayer(true);
        Assert.Same(root.m_ProgressWaitLayer, HitAt(new(20, 20)));
        Assert.Contains("showProgressLayer", T.LogLines(LogLevel.Warning));

        root.showProgressLayer(false);
        Assert.Null(HitAt(new(20, 20)));
    }

    /// <summary>
    /// A null text means the label is hidden. Minutes are rounded down, so 121 s reads 2 and 599 s
    /// reads 9; the switch from seconds comes after 120. The log line is written in either case.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(1, "距防沉迷下线还剩:1秒")]
    [InlineData(120, "距防沉迷下线还剩:120秒")]
    [InlineData(121, "距防沉迷下线还剩:2分钟")]
    [InlineData(599, "距防沉迷下线还剩:9分钟")]
    [InlineData(600, "距防沉迷下线还剩:10分钟")]
    public void The_countdown_label_shows_seconds_up_to_two_minutes_then_whole_minutes(int seconds, string? text)
    {
        var root = AAKRoot.GetInstance();

        root.updateCountDownTips(seconds);

        Assert.Equal(text != null, Shown(root.m_LabelCountDown));
        if (text != null) Assert.Equal(text, root.m_LabelCountDown!.Text);
        Assert.Contains("updateCountDownTips:" + seconds, T.LogLines());
    }

    [Fact]
    public void The_invisible_popup_never_swallows_a_tap()
    {
        var root = AAKRoot.GetInstance();
        var popup = root.m_PopCountTimeTipView!;
        var centre = popup.Rect.WorldCenter;

        // Setting the text activates the popup but leaves it invisible, so the tap must still pass
        // through until popupTipAnimate fades it in.
        root.updatePopupTip("温馨提醒", "剩余");
        Assert.True(Shown(popup));
        Assert.Equal("温馨提醒 : 剩余", popup.Text);
        Assert.Null(HitAt(centre));

        root.popupTipAnimate();
        T.StepSeconds(0.3f);
        Assert.Same(popup.SceneObject, HitAt(centre));
        // At 10.7 s after the animation began the popup has faded out but stays active, so it is
        // its transparency that must release the taps.
        T.StepSeconds(10.4f);
        Assert.True(Shown(popup));
        Assert.Equal(0f, popup.m_CanvasGroup!.Alpha);
        Assert.Null(HitAt(centre));

        root.popupTipAnimate();
        T.StepSeconds(0.3f);
        Tap(popup);
        Assert.False(Shown(popup));

        // The popup was just tapped away; unlike the text above, an empty remainder must not bring
        // it back.
        root.updatePopupTip("温馨提醒", "");
        Assert.False(Shown(popup));
    }

    [Fact]
    public void An_alert_without_a_negative_action_has_no_cancel_button()
    {
        var ran = new List<string>();
        // The missing negative action decides, not the label: "不" is still passed and kept in
        // cancelLabel, yet the button stays hidden.
        var alert = AAKRoot.GetInstance().showAlertDialog("题", "问", "好", "不", () => ran.Add("yes"), null)!;
        T.StepSeconds(0.3f);

        Assert.False(Shown(alert.bt_cancel));
        Assert.Equal(("题", "问", "好", "不"), (alert.tv_title!.Text, alert.tv_message!.Text, alert.confirmMarker!.Text, alert.cancelLabel));
        Tap(alert.bt_confirm!);
        T.StepSeconds(0.3f);
        Assert.Equal(["yes"], ran);
        Assert.False(alert.IsAlive);
    }

    [Fact]
    public void The_core_hides_the_wait_layer_without_making_a_canvas()
    {
        // Reading Existing does not create a canvas, unlike GetInstance, so the next assertion can
        // show that hiding the layer made none.
        AntiAddictionCore.Instance.Screens.ShowProgressLayer(false);
        Assert.Null(AAKRoot.Existing);
    }
}
