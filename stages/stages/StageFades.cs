using Core.App.Fades;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Stages;

/// <summary>The two fades of the stage scripts: the area view's fade around the grandmother, and the black fade chain.</summary>
public static class StageFades
{
    /// <summary>Frame step of the fade chain's image: from alpha 0 each half takes 15 frames.</summary>
    public const float ChainSpeed = 0.07f;

    /// <summary>Sets the group's alpha to <paramref name="src"/>, tweens it to <paramref name="dst"/>, then runs the callback.</summary>
    public static void Fade(CanvasGroup group, float src, float dst, float duration, Action? callback)
    {
        group.Alpha = src;
        Tween.To(() => group.Alpha, a => group.Alpha = a, dst, duration).SetTarget(group).OnComplete(callback);
    }

    /// <summary>
    /// Covers the screen with the fade image, runs <paramref name="onCovered"/>, uncovers it and runs
    /// <paramref name="onUncovered"/>; without a fade image nothing happens and neither callback runs.
    /// </summary>
    public static void FadeChain(myFade? fade, Action? onCovered, Action? onUncovered)
    {
        if (fade == null) return;
        fade.SceneObject.SetActive(true);
        fade.fadechain = true;
        fade.speed = ChainSpeed;
        fade.ismyFadeEnd = false;
        fade.onCompleteFadeIn = () =>
        {
            onCovered?.Invoke();
            fade.ismyFadeEnd = false;
            fade.speed = ChainSpeed;
            fade.fadechain = true;
            fade.onCompleteFadeOut = () =>
            {
                fade.fadechain = false;
                fade.ismyFadeEnd = true;
                onUncovered?.Invoke();
                fade.SceneObject.SetActive(false);
            };
            fade.isFadeOut = true;
            fade.isFadeIn = false;
        };
        fade.isFadeOut = false;
        fade.isFadeIn = true;
    }

    /// <summary>
    /// The grandmother leaves the living room: taps are blocked, the close-up (and with
    /// <paramref name="closeWindows"/> every window) closes, the area view fades out, she is hidden (and
    /// with <paramref name="withCharacter"/> comes along as character 1), and after 0.6 s of real time the
    /// view fades back in and taps are let through again.
    /// </summary>
    public static void GrandmotherSequence(SceneObject? denyScreen, UpitemController? upitem, UpwinController? upwin,
        bool closeWindows, SceneObject? screen, ScreenController? screens, bool withCharacter)
    {
        denyScreen?.SetActive(true);
        upitem?.close();
        if (closeWindows) upwin?.popall();
        var group = screen?.GetComponent<ScrollView>() == null ? null : screen!.GetComponent<CanvasGroup>();
        if (group == null)
        {
            // The scene must give the area view both; without them the taps stay blocked.
            Engine.Diagnostics.Log.Error("Grandmother sequence: the area view (id \"Screen\") has no scroll view and canvas group to fade; it stops here.");
            return;
        }
        Fade(group, 1, 0, 1, () =>
        {
            StageActions.HiddenOba(screens);
            if (withCharacter) StageActions.ShowCharacter();
            Tween.DelayedCall(0.6f, () => Fade(group, 0, 1, 1, () => denyScreen?.SetActive(false)), unscaled: true);
        });
    }
}
