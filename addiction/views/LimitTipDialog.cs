using Addiction.Core;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// The kit's tip dialog in its five types (see <see cref="TipDialogType"/>), each with its own buttons.
/// One is remembered at a time; a registration, time-limit or retry dialog blocks every later request
/// until a button or <see cref="forceClose"/> closes it. It also opens the real-name form and applies
/// the form's result to the kit's user.
/// </summary>
public sealed partial class LimitTipDialog : BaseDialog
{
    public const string DefaultTitle = "健康游戏提示";

    private static WeakReference<LimitTipDialog>? current;

    public Button? bt_tip_confirm;
    public Button? bt_tip_quit;
    public Label? tv_content;
    public Label? tv_title;
    public Label? tv_real_tip;
    public SceneObject? ll_bubble_popup;
    public SceneObject? ll_auth_switch;
    public SceneObject? ll_auth_tip;

    private IOnLimitDialogListener? listener;

    public string title { get; private set; } = "";
    public string content { get; private set; } = "";
    public int restrictType { get; private set; }
    public TipDialogType dialogType { get; private set; }

    /// <summary>Whether the quit button of this layout ends the game (it then leaves the dialog on screen).</summary>
    public bool QuitButtonQuitsGame { get; private set; }

    /// <summary>The remembered tip dialog while it exists.</summary>
    public static LimitTipDialog? Current => current != null && current.TryGetTarget(out var d) && d.IsAlive ? d : null;

    private static AntiAddictionCore Core => AntiAddictionCore.Instance;

    /// <summary>
    /// Shows a tip dialog. While a blocking dialog is up the request is refused: its listener hears the
    /// close path (negative button) at once, so no caller waits for an answer that never comes.
    /// </summary>
    public static LimitTipDialog? showLimitTipDialog(TipDialogType type, int restrictType, string? title, string? text, IOnLimitDialogListener? listener)
    {
        var root = AAKRoot.GetInstance();
        var open = Current;
        if (open != null && open.SceneObject.ActiveSelf && !open.IsDismissing)
        {
            if (open.dialogType is not TipDialogType.DEFAULT and not TipDialogType.PAYMENT_LIMIT)
            {
                Log.Warning($"LimitTipDialog: refused {type} \"{title}\", a {open.dialogType} dialog is up; answered as closed");
                listener?.onNegativeButtonClicked();
                return null;
            }
            open.dismiss(false);
        }
        current = null;

        var dialog = root.MakeDialog<LimitTipDialog>(root.m_LimitTipDialogPrefab);
        if (dialog == null)
        {
            Log.Error("LimitTipDialog: the kit canvas has no tip dialog template");
            listener?.onNegativeButtonClicked();
            return null;
        }
        dialog.SceneObject.Name = "LimitTipDialog_" + dialog.InstanceId;
        dialog.SceneObject.SetActive(true);
        dialog.setup(type, restrictType, title, text, listener);
        dialog.show();
        current = new WeakReference<LimitTipDialog>(dialog);
        root.UpdateLayers();
        return dialog;
    }

    /// <summary>Closes the remembered tip dialog at once, if any.</summary>
    public static void forceClose()
    {
        Current?.dismiss(false);
        current = null;
        AAKRoot.Existing?.UpdateLayers();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }

    private void setup(TipDialogType type, int restrict, string? title, string? text, IOnLimitDialogListener? listener)
    {
        dialogType = type;
        restrictType = restrict;
        this.listener = listener;
        this.title = title ?? "";
        content = text ?? "";
        bt_tip_confirm?.OnClick.RemoveAllListeners();
        bt_tip_confirm?.OnClick.AddListener(OnConfirm);
        bt_tip_quit?.OnClick.RemoveAllListeners();
        bt_tip_quit?.OnClick.AddListener(OnQuit);
        if (tv_title != null) tv_title.Text = string.IsNullOrEmpty(this.title) ? DefaultTitle : this.title;
        if (tv_content != null) tv_content.Text = content;
        ll_bubble_popup?.SetActive(false);
        ll_auth_switch?.SetActive(false);
        if (ll_auth_switch?.GetComponent<ViewClickListener>() is { } link) link.OnViewClicked = OpenSwitchAccount;
        LayoutButtons();
    }

    /// <summary>The buttons, hint and link of each type and restriction.</summary>
    private void LayoutButtons()
    {
        switch (dialogType)
        {
            case TipDialogType.DEFAULT:
                Lay(confirm: "确定", quit: null, hint: false, link: false, quits: false);
                break;
            case TipDialogType.REAL_NAME_REGISTER:
                Lay(confirm: "开始实名认证", quit: "退出游戏", hint: true, link: false, quits: true);
                break;
            case TipDialogType.TIME_LIMIT when restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_DENY:
                Lay(confirm: null, quit: "", hint: false, link: true, quits: true);
                break;
            case TipDialogType.TIME_LIMIT:
                Lay(confirm: null, quit: "我已了解", hint: restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT, link: false, quits: false);
                break;
            case TipDialogType.PAYMENT_LIMIT:
                Lay(confirm: "关闭", quit: "", hint: false, link: false, quits: false);
                break;
            case TipDialogType.LOGIN_RETRY:
                Lay(confirm: "重试", quit: "退出", hint: null, link: false, quits: false);
                break;
        }
        ArrangeButtons();
    }

    // A null label hides the button, an empty one keeps the template's label; a null hint keeps the template's.
    private void Lay(string? confirm, string? quit, bool? hint, bool link, bool quits)
    {
        SetButton(bt_tip_confirm, confirm);
        SetButton(bt_tip_quit, quit);
        if (hint is { } showHint) ll_auth_tip?.SetActive(showHint);
        ll_auth_switch?.SetActive(link);
        QuitButtonQuitsGame = quits;
    }

    private static void SetButton(Button? button, string? label)
    {
        if (button == null) return;
        button.SceneObject.SetActive(label != null);
        if (!string.IsNullOrEmpty(label)) button.GetComponent<UIMarker>()?.setText(label);
    }

    public const float ButtonOffset = 200f;

    // Two buttons sit side by side (quit left, confirm right); a single one is centred.
    private void ArrangeButtons()
    {
        var confirm = bt_tip_confirm is { } c && c.SceneObject.ActiveSelf ? c : null;
        var quit = bt_tip_quit is { } q && q.SceneObject.ActiveSelf ? q : null;
        var both = confirm != null && quit != null;
        if (confirm != null) SetX(confirm, both ? ButtonOffset : 0f);
        if (quit != null) SetX(quit, both ? -ButtonOffset : 0f);
    }

    private static void SetX(Button button, float x) =>
        button.Rect.AnchoredPosition = new System.Numerics.Vector2(x, button.Rect.AnchoredPosition.Y);

    private void OnConfirm()
    {
        if (!IsAlive || IsDismissing) return;
        if (dialogType == TipDialogType.REAL_NAME_REGISTER)
        {
            RealNameDialog.openRealNameDialog(RealNameDialog.e_DialogStrictType.Cancelable,
                new RealNameDialog.RealNameCallbackListener(OnRegisterResult), new BackPressListener(OnBackFromForm));
            return;
        }
        listener?.onPositiveButtonClicked();
        if (dialogType == TipDialogType.TIME_LIMIT && restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_DENY) Core.handleExit();
        dismiss(true);
    }

    private void OnQuit()
    {
        if (!IsAlive || IsDismissing) return;
        if (QuitButtonQuitsGame)
        {
            Core.handleExit();
            return;
        }
        listener?.onNegativeButtonClicked();
        dismiss(true);
    }

    // The form lies over this dialog: leaving the form returns to it. Only when it was closed meanwhile
    // is it asked for again (asking while it is up would be refused, and a refusal answers as closed).
    private void OnBackFromForm()
    {
        if (IsAlive && !IsDismissing) return;
        showLimitTipDialog(dialogType, restrictType, title, content, listener);
    }

    private void OpenSwitchAccount()
    {
        if (!IsAlive || IsDismissing) return;
        RealNameDialog.openRealNameDialog(RealNameDialog.e_DialogStrictType.ByApi, new RealNameDialog.RealNameCallbackListener(OnSwitchResult), null);
    }

    internal static void Reset() => current = null;
}
