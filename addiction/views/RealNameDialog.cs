using Addiction.Core;
using Addiction.Net;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// The form for a player's legal name and identity number. A submission that passes the local checks is
/// sent to the service's registration; the outcome goes to the result listener, and the form closes only
/// on success or when the player leaves it. Only the newest form stays open.
/// </summary>
public sealed partial class RealNameDialog : BaseDialog
{
    public const string TipText = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，游戏用户账号需要实名注册和登录，请登记实名认证信息。";
    public const string InvalidInputToast = "请输入有效姓名";
    public const string CancelQuestion = "确定不进行实名登记吗？";
    public const string CancelConfirmLabel = "不登记";
    public const string CancelledMessage = "用户已取消";

    private static WeakReference<RealNameDialog>? current;

    public Button? bt_sumbit;
    public Button? bt_close;
    public Button? bt_back;
    public Label? tv_title;
    public InputField? et_name;
    public InputField? et_identify;
    public Label? tv_tip;
    public SceneObject? m_waitLayer;

    private IRealNameCallbackListener? resultListener;
    private IBackPressListener? backListener;

    public e_DialogStrictType strict { get; private set; }

    /// <summary>The newest open form, if any.</summary>
    public static RealNameDialog? Current => current != null && current.TryGetTarget(out var d) && d.IsAlive ? d : null;

    public static RealNameDialog? openRealNameDialog(e_DialogStrictType strict, IRealNameCallbackListener? resultListener) =>
        openRealNameDialog(strict, resultListener, null);

    /// <summary>Opens a new form in the dialog layer; an older form still open closes at once.</summary>
    public static RealNameDialog? openRealNameDialog(e_DialogStrictType strict, IRealNameCallbackListener? resultListener, IBackPressListener? backListener)
    {
        var root = AAKRoot.GetInstance();
        var form = root.MakeDialog<RealNameDialog>(root.m_DialogRealNamePrefab);
        if (form == null)
        {
            Log.Error("RealNameDialog: the kit canvas has no real-name form template");
            return null;
        }
        form.SceneObject.Name = "RealNameDialog_" + form.InstanceId;
        form.SceneObject.SetActive(true);
        form.strict = strict;
        form.resultListener = resultListener;
        form.backListener = backListener;
        form.setup();
        form.show();
        var older = Current;
        if (older != null && older != form && older.SceneObject.ActiveSelf) older.dismiss(false);
        current = new WeakReference<RealNameDialog>(form);
        return form;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }

    private void setup()
    {
        m_waitLayer?.SetActive(false);
        if (bt_back != null)
        {
            bt_back.OnClick.RemoveAllListeners();
            bt_back.SceneObject.SetActive(backListener != null);
            if (backListener != null)
                bt_back.OnClick.AddListener(() =>
                {
                    if (!IsAlive || IsDismissing) return;
                    backListener.onBack();
                    dismiss(true);
                });
        }
        if (bt_close != null)
        {
            bt_close.OnClick.RemoveAllListeners();
            var hidden = strict == e_DialogStrictType.NotCancelable || backListener != null;
            bt_close.SceneObject.SetActive(!hidden);
            if (!hidden) bt_close.OnClick.AddListener(OnClose);
        }
        if (bt_sumbit != null)
        {
            bt_sumbit.OnClick.RemoveAllListeners();
            bt_sumbit.OnClick.AddListener(OnSubmit);
        }
        if (tv_tip != null) tv_tip.Text = TipText;
    }

    private void OnClose()
    {
        if (!IsAlive || IsDismissing) return;
        if (strict != e_DialogStrictType.ForceRealName)
        {
            resultListener?.OnCallback(false, null);
            dismiss(true);
            return;
        }
        AAKRoot.GetInstance().showAlertDialog("", CancelQuestion, CancelConfirmLabel, "", () =>
        {
            resultListener?.OnCallback(false, RegisterResponseData.createErrorData(CancelledMessage));
            dismiss(true);
        }, () => { });
    }

    /// <summary>Checks both inputs and, when they pass, sends the registration.</summary>
    public void OnSubmit()
    {
        if (!IsAlive || IsDismissing) return;
        var name = (et_name?.Text ?? "").Trim();
        var number = (et_identify?.Text ?? "").Trim();
        if (!UnitUtils.checkName(name) || !UnitUtils.checkIdentify(number))
        {
            AAKRoot.GetInstance().showToast(InvalidInputToast);
            return;
        }
        m_waitLayer?.SetActive(true);
        HttpService.postHttpRegister(number, name, CommonConfig.bundleId,
            new SrvRegisterListener(OnAnswer, OnFailure),
            new SrvMessageListener(texts => CommonConfig.Instance.updateFromMaps(texts)));
    }

    private void OnAnswer(RegisterResponseData? answer)
    {
        HideWaitLayer();
        if (answer == null)
        {
            Log.Info("postHttpRegister no response result");
            resultListener?.OnCallback(false, null);
            return;
        }
        if (answer.IsOk && !LimitTipDialog.HasUsableAccount(answer))
        {
            // "ok" without a token or type the kit can keep is no registration: the form stays open
            // and says so, as for an answer that cannot be read.
            Log.Warning("postHttpRegister isok without a usable account; refused");
            resultListener?.OnCallback(false, null);
            return;
        }
        if (answer.IsOk)
        {
            Log.Info("postHttpRegister isok");
            resultListener?.OnCallback(true, answer);
            dismiss(true);
            return;
        }
        Log.Info("postHttpRegister not valid id");
        resultListener?.OnCallback(false, answer);
    }

    private void OnFailure(string message)
    {
        HideWaitLayer();
        Log.Error("RealNameDialog: postHttpRegister :" + message);
        resultListener?.OnCallback(false, null);
    }

    // The answer may come after the form was replaced or closed; the listener still hears it.
    private void HideWaitLayer()
    {
        if (IsAlive && m_waitLayer is { IsAlive: true }) m_waitLayer.SetActive(false);
    }

    internal static void Reset() => current = null;
}
