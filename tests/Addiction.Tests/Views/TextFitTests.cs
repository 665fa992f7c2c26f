/*
 * Shows each view with long texts, lays out its active labels and fails when a text is taller than
 * its rectangle. The theory runs through the tip dialog's layouts; the fact covers the form,
 * toasts, popup and countdown. Only height is compared.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Core;
using Engine.UI;

namespace Addiction.Tests.Views;

/// <summary>The longest texts each template shows fit their labels (CJK measured a full em wide).</summary>
public sealed class TextFitTests : KitViewTestBase
{
    private static CommonConfig Texts => CommonConfig.Instance;

    /// <summary>
    /// Type and restriction belong to each case because they choose the layout: restriction 2 of
    /// TIME_LIMIT adds a hint, restriction 1 a switch link. A longer configured text needs its row
    /// here.
    /// </summary>
    public static TheoryData<TipDialogType, int, string> LongestTips => new()
    {
        { TipDialogType.REAL_NAME_REGISTER, 1, Texts.unidentifyMessage },
        { TipDialogType.TIME_LIMIT, 2, Texts.mentionMessage + Texts.strictLoginMessage },
        { TipDialogType.TIME_LIMIT, 1, Texts.mentionMessage + Texts.strictLimitMessage },
        { TipDialogType.DEFAULT, 2, string.Join("\n", Texts.mentionMessage, Texts.payLimitDay8, Texts.payLimitDay15, Texts.payLimitDay17) },
        { TipDialogType.PAYMENT_LIMIT, 1, Texts.mentionMessage + "\n" + Texts.payLimitDay17 },
    };

    /// <summary>
    /// Stops at the first label that overflows and names its text and scene path.
    /// </summary>
    private static void AssertFits(SceneObject top)
    {
        foreach (var label in top.SelfAndDescendants().Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Label>()))
            Assert.True(label.Layout().Height <= label.Rect.Size.Y, $"'{label.Text}' overflows {label.SceneObject.Path}");
    }

    [Theory]
    [MemberData(nameof(LongestTips))]
    public void Tip_dialog_texts_fit(TipDialogType type, int restrict, string text) =>
        AssertFits(LimitTipDialog.showLimitTipDialog(type, restrict, Texts.mentionTitle2, text, null)!.SceneObject);

    [Fact]
    public void Form_toast_and_popup_texts_fit()
    {
        var root = AAKRoot.GetInstance();
        AssertFits(RealNameDialog.openRealNameDialog(RealNameDialog.e_DialogStrictType.Cancelable, null, new BackPressListener())!.SceneObject);
        root.showToast(LimitTipDialog.NetworkFailureToast);
        // The account name is appended because the toast text is only a prefix.
        root.showToast(LimitTipDialog.SwitchedAdultToast + "成年人用户");
        AssertFits(root.m_LayerToastView!);
        // The minute mark is filled in first, so the measured text is one a player could see.
        root.updatePopupTip("温馨提醒", Texts.strictRemainMessage.Replace("#分钟#", "10分钟"));
        AssertFits(root.m_PopCountTimeTipView!.SceneObject);
        root.updateCountDownTips(599);
        AssertFits(root.m_LabelCountDown!.SceneObject);
    }
}
