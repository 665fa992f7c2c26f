using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// The base of every kit dialog: it fades in when shown and out when dismissed (0.2 s, on unscaled time),
/// takes taps only once faded in, and is destroyed once dismissed. Dismissing happens once; any call on a
/// dialog that has already been destroyed does nothing.
/// </summary>
public abstract class BaseDialog : Component
{
    public const float FadeSeconds = 0.2f;

    private static int nextInstanceId;
    private CanvasGroup? canvasGroup;
    private bool canvasGroupLooked;

    protected TweenRunner? tweenRunner;

    /// <summary>A number unique to this dialog among the process's dialogs.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextInstanceId);

    public bool IsDismissing { get; private set; }

    protected CanvasGroup? CanvasGroup
    {
        get
        {
            if (!canvasGroupLooked)
            {
                canvasGroup = GetComponent<CanvasGroup>();
                canvasGroupLooked = true;
            }
            return canvasGroup;
        }
    }

    protected override void OnCreate()
    {
        if (tweenRunner == null)
        {
            tweenRunner = new TweenRunner();
            if (AAKRoot.Existing is { } root) tweenRunner.Init(root);
        }
        // Taken back once the fade-in ends: a half-faded dialog must not be answered by a stray tap.
        SetAlpha(0f);
        SetInteractable(false);
    }

    /// <summary>Activates the dialog on top of its siblings and fades it in; it takes taps once faded in.</summary>
    public virtual void show()
    {
        if (!Reveal(null)) return;
        AAKRoot.Existing?.UpdateLayers();
    }

    /// <summary>
    /// Activates the dialog on top of its siblings and fades it in; once faded in it takes taps and
    /// <paramref name="afterFadeIn"/> runs. False when the dialog is gone.
    /// </summary>
    protected bool Reveal(Action? afterFadeIn)
    {
        if (!IsAlive) return false;
        SceneObject.SetActive(true);
        SceneObject.SetAsLastSibling();
        FadeIn(() =>
        {
            SetInteractable(true);
            SetAlpha(1f);
            afterFadeIn?.Invoke();
        });
        return true;
    }

    /// <summary>Closes the dialog once: fades out first with animation, then destroys it.</summary>
    public void dismiss(bool withAnimation)
    {
        if (!IsAlive || IsDismissing) return;
        Log.Info("dismiss:" + SceneObject.Name + "withAnimation:" + (withAnimation ? "True" : "False"));
        IsDismissing = true;
        SetInteractable(false);
        if (withAnimation)
            FadeOut(DestroyNow);
        else
            DestroyNow();
    }

    private void DestroyNow()
    {
        if (SceneObject.IsAlive) SceneObject.Destroy();
        AAKRoot.Existing?.UpdateLayers();
    }

    protected void SetAlpha(float alpha)
    {
        if (CanvasGroup != null) CanvasGroup.Alpha = alpha;
    }

    /// <summary>A dialog that is fading takes no taps, neither on its buttons nor through to what lies beneath.</summary>
    protected void SetInteractable(bool interactable)
    {
        if (CanvasGroup != null) CanvasGroup.Interactable = interactable;
    }

    protected void FadeIn(Action? done)
    {
        if (!IsAlive) return;
        SceneObject.SetActive(true);
        var group = CanvasGroup;
        if (group == null) return;
        if (group.Alpha >= 1f)
        {
            done?.Invoke();
            return;
        }
        Fade(group.Alpha, 1f, done);
    }

    protected void FadeOut(Action? done)
    {
        if (!IsAlive) return;
        var group = CanvasGroup;
        // Without a group there is nothing to fade, but a dismissed dialog must still go away.
        if (group == null || group.Alpha <= 0f)
        {
            done?.Invoke();
            return;
        }
        Fade(1f, 0f, done);
    }

    private void Fade(float from, float to, Action? done) =>
        tweenRunner?.StartTween(new TweenRunner.FloatTween(from, to, FadeSeconds, true, SetAlpha, () => IsAlive, done));
}
