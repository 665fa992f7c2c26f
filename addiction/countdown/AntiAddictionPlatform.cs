using Addiction.Core;
using Addiction.Views;
using Engine.Diagnostics;

namespace Addiction.Countdown;

/// <summary>Turns the countdown's events into the popup, the label and the deny dialog on the kit canvas.</summary>
public static class AntiAddictionPlatform
{
    public const string PopupTitle = "温馨提醒";
    public const string UnidentifiedPopupText = "您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。";

    /// <summary>Set once the player closed the login notice; the countdown label shows only then.</summary>
    public static bool inGameplay { get; private set; }

    private static CommonConfig Texts => CommonConfig.Instance;

    public static void SetLoginComplete(bool value) => inGameplay = value;

    /// <summary>Sets the popup's text for the seconds left; it fades in only when popup tips are enabled.</summary>
    public static void showCountTimePop(int seconds)
    {
        Log.Warning("[AntiAddictionKit]showCountTimePop seconds = " + seconds);
        var user = AntiAddictionCore.Instance.currentUser;
        if (user == null) return;
        if (seconds <= 0)
        {
            dismissCountTimePop();
            return;
        }
        string text;
        if (user.AccountType <= AntiAddictionKit.USER_TYPE_UNKNOWN) text = UnidentifiedPopupText;
        else if (seconds > 60) text = Texts.strictRemainMessage.Replace("#分钟#", ((seconds - 1) / 60 + 1) + "分钟");
        else text = Texts.strictLimitMessage;
        var root = AAKRoot.GetInstance();
        root.updatePopupTip(PopupTitle, text);
        if (CommonConfig.enablePopupTips) root.popupTipAnimate();
    }

    /// <summary>The dialog at the end of the allowed time: its buttons can only end the game.</summary>
    public static void showDenyPopup()
    {
        LimitTipDialog.forceClose();
        dismissCountTimePop();
        var core = AntiAddictionCore.Instance;
        var user = core.currentUser;
        if (user == null) return;
        var quit = new OnLimitDialogListener(core.handleExit, core.handleExit);
        if (user.AccountType <= AntiAddictionKit.USER_TYPE_UNKNOWN)
            LimitTipDialog.showLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, AntiAddictionKit.USER_RESTRICT_TYPE_DENY, Texts.mentionTitle, Texts.unidentifyMessage, quit);
        else
            LimitTipDialog.showLimitTipDialog(TipDialogType.TIME_LIMIT, AntiAddictionKit.USER_RESTRICT_TYPE_DENY, Texts.mentionTitle,
                Texts.mentionMessage + Texts.strictLimitMessage, quit);
    }

    /// <summary>The countdown label: the seconds while in gameplay, else hidden.</summary>
    public static void updateCountDownTips(int seconds) => AAKRoot.GetInstance().updateCountDownTips(inGameplay ? seconds : 0);

    public static void dismissCountTimePop() => AAKRoot.Existing?.dismissCountTimePop();

    public static void dismissCountTimePopSimple() => dismissCountTimePop();

    internal static void Reset() => inGameplay = false;
}
