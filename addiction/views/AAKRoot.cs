using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// The kit canvas, drawn above the game: a shadow that dims the game and takes its taps while a dialog is
/// up, a wait layer, the layers of dialogs, alerts and toasts, the countdown popup and the countdown label.
/// It is made from the prefab "AAKCanvas" on first use, kept across scene loads, and made again after
/// <see cref="ByeBye"/>.
/// </summary>
public sealed class AAKRoot : Component
{
    public const string PrefabName = "AAKCanvas";

    private static AAKRoot? m_Instance;

    public SceneObject? m_ShadowLayer;
    public SceneObject? m_ProgressWaitLayer;
    public SceneObject? m_LayerDialogView;
    public SceneObject? m_LayerAlertView;
    public SceneObject? m_LayerToastView;
    public SceneObject? m_LimitTipDialogPrefab;
    public SceneObject? m_DialogRealNamePrefab;
    public SceneObject? m_AlertDialogPrefab;
    public SceneObject? m_ToastViewPrefab;
    public PopCountTimeTipView? m_PopCountTimeTipView;
    public Label? m_LabelCountDown;

    /// <summary>The canvas if it exists now; never creates it.</summary>
    public static AAKRoot? Existing => m_Instance != null && m_Instance.IsAlive ? m_Instance : null;

    private bool leaving;

    /// <summary>The canvas, created on first use.</summary>
    public static AAKRoot GetInstance()
    {
        if (Existing is { } kept)
        {
            // A use while the canvas waits for its last toast keeps it.
            kept.leaving = false;
            return kept;
        }
        var found = Runtime.Current.Scenes.FindFirst<AAKRoot>();
        if (found != null)
        {
            found.SceneObject.MarkPersistent();
            return m_Instance = found;
        }
        var canvas = Runtime.Current.Resources.Instantiate(PrefabName);
        canvas.Name = PrefabName;
        return m_Instance = canvas.GetComponent<AAKRoot>()
            ?? throw new InvalidOperationException($"The prefab '{PrefabName}' has no {nameof(AAKRoot)} on its top object.");
    }

    /// <summary>
    /// Destroys the canvas; a later use makes a new one. A toast still up (the success of a registration
    /// just before the adult's login answer) ends on its own time first, and the canvas goes with it.
    /// </summary>
    public static void ByeBye()
    {
        if (Existing is { } root && root.HasToasts)
        {
            if (root.leaving) return;
            root.leaving = true;
            root.StartRoutine(root.LeaveAfterToasts());
            return;
        }
        if (Existing is { } gone) gone.SceneObject.Destroy();
        m_Instance = null;
    }

    private bool HasToasts =>
        m_LayerToastView is { IsAlive: true } layer && layer.Children.Any(c => c.IsAlive && c.GetComponent<ToastView>() is { IsAlive: true });

    private IEnumerator LeaveAfterToasts()
    {
        yield return new WaitWhile(() => leaving && HasToasts);
        if (!leaving) yield break;
        SceneObject.Destroy();
        if (m_Instance == this) m_Instance = null;
    }

    protected override void OnCreate()
    {
        if (Existing == null) m_Instance = this;
        SceneObject.MarkPersistent();
        ShadowOff();
        m_PopCountTimeTipView?.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (m_Instance == this) m_Instance = null;
    }

    public void showProgressLayer(bool show)
    {
        if (show) Log.Warning("showProgressLayer");
        m_ProgressWaitLayer?.SetActive(show);
    }

    public void showToast(string text)
    {
        if (m_ToastViewPrefab == null || m_LayerToastView == null) return;
        var toast = Instantiate(m_ToastViewPrefab, m_LayerToastView).GetComponent<ToastView>();
        if (toast == null) return;
        toast.SceneObject.Name = "ToastView";
        toast.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        toast.setText(text);
        toast.show();
    }

    public AlertDialog? showAlertDialog(string title, string message, string confirmLabel, string cancelLabel, Action? positive, Action? negative)
    {
        if (m_AlertDialogPrefab == null || m_LayerAlertView == null) return null;
        var alert = Instantiate(m_AlertDialogPrefab, m_LayerAlertView).GetComponent<AlertDialog>();
        if (alert == null) return null;
        alert.SceneObject.Name = "AlertDialog";
        alert.setup(title, message, confirmLabel, cancelLabel, positive, negative);
        alert.show();
        return alert;
    }

    /// <summary>Makes a dialog from a template in the dialog layer (inactive until shown).</summary>
    internal T? MakeDialog<T>(SceneObject? template) where T : BaseDialog
    {
        if (template == null || m_LayerDialogView == null) return null;
        return Instantiate(template, m_LayerDialogView).GetComponent<T>();
    }

    public void updatePopupTip(string title, string text)
    {
        var popup = m_PopCountTimeTipView;
        if (popup == null) return;
        if (!popup.SceneObject.ActiveSelf) popup.SceneObject.SetActive(true);
        if (string.IsNullOrEmpty(text))
        {
            popup.SceneObject.SetActive(false);
            return;
        }
        popup.setText(title + " : " + text);
    }

    public void popupTipAnimate() => m_PopCountTimeTipView?.Animate(this);

    public void dismissCountTimePop() => m_PopCountTimeTipView?.SceneObject.SetActive(false);

    /// <summary>The countdown label: hidden at 0 or less, seconds up to two minutes, else whole minutes.</summary>
    public void updateCountDownTips(int seconds)
    {
        Log.Info("updateCountDownTips:" + seconds);
        var label = m_LabelCountDown;
        if (label == null) return;
        if (seconds <= 0)
        {
            label.SceneObject.SetActive(false);
            return;
        }
        label.SceneObject.SetActive(true);
        label.Text = seconds <= 120 ? "距防沉迷下线还剩:" + seconds + "秒" : "距防沉迷下线还剩:" + seconds / 60 + "分钟";
    }

    /// <summary>The shadow is up while any dialog of the dialog layer is up and not on its way out.</summary>
    public void UpdateLayers()
    {
        var layer = m_LayerDialogView;
        if (layer == null || !layer.IsAlive || layer.Children.Count == 0)
        {
            ShadowOff();
            return;
        }
        var anyUp = layer.Children.Any(c => c.IsAlive && c.ActiveSelf && c.GetComponent<BaseDialog>() is { IsAlive: true, IsDismissing: false });
        if (anyUp) ShadowOn();
        else ShadowOff();
    }

    public void AddView(BaseDialog dialog)
    {
        if (m_LayerDialogView != null) dialog.SceneObject.SetParent(m_LayerDialogView, keepWorldPosition: false);
    }

    public void ShadowOn() => m_ShadowLayer?.SetActive(true);

    public void ShadowOff() => m_ShadowLayer?.SetActive(false);

    private static SceneObject Instantiate(SceneObject template, SceneObject parent) => Runtime.Current.Resources.Instantiate(template, parent);

    internal static void Reset() => m_Instance = null;
}
