using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Addiction.Views;

/// <summary>A short message that fades in, stays 3.6 s of real time and fades out; toasts stack.</summary>
public sealed class ToastView : BaseDialog
{
    public const float StaySeconds = 3.6f;

    public Label? tv_toast;

    public string text { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }

    public void setText(string value)
    {
        text = value ?? "";
        if (tv_toast != null) tv_toast.Text = text;
        SetAlpha(0f);
    }

    /// <summary>Fades in like any dialog but without the dialog shadow, and closes itself after <see cref="StaySeconds"/>.</summary>
    public override void show() => Reveal(() => StartRoutine(CloseLater()));

    private IEnumerator CloseLater()
    {
        yield return new WaitRealSeconds(StaySeconds);
        dismiss(true);
    }
}
