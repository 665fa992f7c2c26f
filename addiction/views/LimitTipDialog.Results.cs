using Addiction.Net;
using Addiction.Store;

namespace Addiction.Views;

// What the real-name form's outcome does to the kit's user and to this dialog.
public sealed partial class LimitTipDialog
{
    public const string RegisteredToast = "实名认证成功，当前帐号为";
    public const string SwitchedToast = "实名认证成功。";
    public const string SwitchedAdultToast = "实名认证成功，\n当前帐号为";
    public const string NetworkFailureToast = "无法完成实名认证，请确认网络情况并稍后重试。";
    public const string RegisterRefusedToast = "无法完成实名认证，请检查证件号。";
    public const string SwitchRefusedToast = "无法完成实名认证，请稍后重试。";

    /// <summary>The player-facing name of an account type; empty for an unknown value.</summary>
    public static string AccountTypeName(int type) => type switch
    {
        0 => "未认证用户",
        1 => "8岁以下未成年用户",
        2 => "16岁以下未成年用户",
        3 => "18岁以下未成年用户",
        4 => "成年人用户",
        _ => "",
    };

    /// <summary>
    /// The account type a registration answer stands for: the answer's own, or, when it gave none (0),
    /// the age band of its age. Storing a 0 would send the player back to registration at every login.
    /// </summary>
    public static int TypeOfAnswer(RegisterResponseData answer) =>
        answer.AccountType != 0 ? answer.AccountType : UserService.getUserTypeByAge(answer.Age);

    /// <summary>
    /// Whether an ok registration answer names an account the kit can keep: a 32-character token and an
    /// account type of 0 to 4. Anything else is no registration, whatever its "isok" says.
    /// </summary>
    public static bool HasUsableAccount(RegisterResponseData answer) =>
        UserService.validateToken(answer.Token)
        && TypeOfAnswer(answer) is >= Addiction.Core.AntiAddictionKit.USER_TYPE_UNKNOWN and <= Addiction.Core.AntiAddictionKit.USER_TYPE_ADULT;

    private void OnRegisterResult(bool isok, RegisterResponseData? answer)
    {
        if (!isok || answer == null || !HasUsableAccount(answer))
        {
            ToastFailure(isok ? null : answer, RegisterRefusedToast);
            return;
        }
        var type = TypeOfAnswer(answer);
        Core.saveUserInfo();
        Core.syncServerTime(answer.SrvTime);
        Core.resetUserInfo(answer.Token ?? "", type, answer.Age);
        AAKRoot.GetInstance().showToast(RegisteredToast + AccountTypeName(type));
        // The user is kept even when this dialog was closed meanwhile; only a live dialog goes on.
        if (!IsAlive || IsDismissing) return;
        listener?.onPositiveButtonClicked();
        dismiss(true);
    }

    private void OnSwitchResult(bool isok, RegisterResponseData? answer)
    {
        if (!isok || answer == null || !HasUsableAccount(answer))
        {
            ToastFailure(isok ? null : answer, SwitchRefusedToast);
            return;
        }
        var type = TypeOfAnswer(answer);
        Core.resetUserInfo(answer.Token ?? "", type, answer.Age);
        if (type == Addiction.Core.AntiAddictionKit.USER_TYPE_ADULT && answer.Age >= 18)
        {
            AAKRoot.GetInstance().showToast(SwitchedAdultToast + AccountTypeName(type));
            dismiss(true);
            return;
        }
        AAKRoot.GetInstance().showToast(SwitchedToast);
        if (IsAlive && !IsDismissing) LayoutButtons();
    }

    private static void ToastFailure(RegisterResponseData? answer, string refusedText)
    {
        var text = answer == null ? NetworkFailureToast : string.IsNullOrEmpty(answer.Msg) ? refusedText : answer.Msg;
        AAKRoot.GetInstance().showToast(text);
    }
}
