using Engine.UI;

namespace Addiction.Views;

/// <summary>A question with a confirm and an optional cancel button; either closes it.</summary>
public sealed class AlertDialog : BaseDialog
{
    public Label? tv_title;
    public Label? tv_message;
    public Button? bt_confirm;
    public Button? bt_cancel;
    public UIMarker? confirmMarker;

    private Action? positive;
    private Action? negative;

    public string title { get; private set; } = "";
    public string message { get; private set; } = "";
    public string confirmLabel { get; private set; } = "";

    /// <summary>Stored only; the cancel button keeps the label of its template.</summary>
    public string cancelLabel { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }

    public void setup(string title, string message, string confirmLabel, string cancelLabel, Action? positive, Action? negative)
    {
        if (!IsAlive) return;
        this.title = title ?? "";
        this.message = message ?? "";
        this.confirmLabel = confirmLabel ?? "";
        this.cancelLabel = cancelLabel ?? "";
        this.positive = positive;
        this.negative = negative;
        bt_cancel?.SceneObject.SetActive(negative != null);
        if (tv_title != null) tv_title.Text = this.title;
        if (tv_message != null) tv_message.Text = this.message;
        confirmMarker?.setText(this.confirmLabel);
        bt_confirm?.OnClick.RemoveAllListeners();
        bt_confirm?.OnClick.AddListener(OnConfirm);
        bt_cancel?.OnClick.RemoveAllListeners();
        bt_cancel?.OnClick.AddListener(OnCancel);
    }

    private void OnConfirm()
    {
        if (!IsAlive || IsDismissing) return;
        positive?.Invoke();
        dismiss(true);
    }

    private void OnCancel()
    {
        if (!IsAlive || IsDismissing) return;
        negative?.Invoke();
        dismiss(true);
    }
}
