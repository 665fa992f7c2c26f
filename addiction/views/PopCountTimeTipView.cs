using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// The countdown popup: a line of text that fades in, stays 10 s and fades out; a tap hides it at once.
/// While it is invisible it lets every tap through to the game, though it stays active at alpha 0.
/// </summary>
public sealed class PopCountTimeTipView : Component, IPointerClickHandler
{
    public const float ShowSeconds = 10f;

    public Label? m_Text;
    public CanvasGroup? m_CanvasGroup;

    private readonly TweenRunner tweenRunner = new();

    public string Text => m_Text?.Text ?? "";

    protected override void OnCreate()
    {
        if (AAKRoot.Existing is { } root) tweenRunner.Init(root);
        SetVisible(0f, false);
    }

    public void setText(string text)
    {
        if (m_Text != null) m_Text.Text = text;
    }

    /// <summary>Fades in, waits 10 s of real time on the canvas, then fades out.</summary>
    internal void Animate(AAKRoot host)
    {
        tweenRunner.Init(host);
        SetVisible(0f, false);
        SceneObject.SetActive(true);
        tweenRunner.StartTween(new TweenRunner.FloatTween(Alpha, 1f, BaseDialog.FadeSeconds, true, a => SetVisible(a, false), () => IsAlive, () =>
        {
            SetVisible(1f, true);
            host.StartRoutine(HideLater());
        }));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        SceneObject.SetActive(false);
    }

    private float Alpha => m_CanvasGroup?.Alpha ?? 0f;

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        if (!IsAlive) yield break;
        SetVisible(Alpha, false);
        tweenRunner.StartTween(new TweenRunner.FloatTween(Alpha, 0f, BaseDialog.FadeSeconds, true, a => SetVisible(a, false), () => IsAlive));
    }

    // Taps reach the popup only while it is fully shown; at alpha 0 it must not swallow the game's taps.
    private void SetVisible(float alpha, bool interactable)
    {
        if (m_CanvasGroup == null) return;
        m_CanvasGroup.Alpha = alpha;
        m_CanvasGroup.Interactable = interactable;
        m_CanvasGroup.BlocksRaycasts = interactable;
    }
}
