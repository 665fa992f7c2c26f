using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Core.App.Menus;

/// <summary>
/// The three-page tutorial panel, loaded from the prefab "Tutorial". The pages sit side by side on
/// <see cref="bgFrame"/>, which slides between the local x positions of page 1, 2 and 3. The in-game
/// controller opens reduced forms (one page alone) for the first-time tutorials.
/// </summary>
public sealed class Tutotial : Component
{
    public const float Page1X = 332f;
    public const float Page2X = -397f;
    public const float Page3X = -1125f;
    private const float SlideSeconds = 0.1f;

    /// <summary>The strip that holds the three pages.</summary>
    public SceneObject? bgFrame;

    /// <summary>Page 1 → 2, page 2 → 1, page 2 → 3, page 3 → 2, and the close button.</summary>
    public Button? nextbtn, prevbtn, nextbtn2, prevbtn2, closebtn;

    protected override void OnStart()
    {
        closebtn?.OnClick.AddListener(() =>
        {
            SoundShortcuts.PlaySE_UI_keybord();
            SceneObject.Destroy();
        });
        nextbtn?.OnClick.AddListener(() => Slide(Page2X, nextbtn, prevbtn, closebtn));
        prevbtn?.OnClick.AddListener(() => Slide(Page1X, nextbtn, prevbtn, closebtn));
        nextbtn2?.OnClick.AddListener(() => Slide(Page3X, nextbtn2, prevbtn2, closebtn));
        prevbtn2?.OnClick.AddListener(() => Slide(Page2X, nextbtn2, prevbtn2, closebtn));
    }

    /// <summary>First-time tutorial 1: page 1 alone, no way on.</summary>
    public void Nextbtnhide()
    {
        if (nextbtn == null) return;
        nextbtn.Interactable = false;
        var image = nextbtn.GetComponent<Image>();
        if (image != null) image.Enabled = false;
    }

    /// <summary>First-time tutorial 2: page 2 alone, back to page 1 allowed, no way to page 3.</summary>
    public void patarn2Show()
    {
        MoveTo(Page2X);
        if (nextbtn2 != null)
        {
            nextbtn2.Interactable = false;
            nextbtn2.SceneObject.SetActive(false);
        }
        SetInteractable(true, prevbtn, closebtn);
    }

    /// <summary>First-time tutorial 3: page 3.</summary>
    public void patarn3Show()
    {
        MoveTo(Page3X);
        SetInteractable(true, prevbtn2, closebtn);
    }

    // The buttons of the page stay shut while the strip slides, so a quick second tap cannot stack slides.
    private void Slide(float x, params Button?[] buttons)
    {
        SoundShortcuts.PlaySE_UI_btn();
        SetInteractable(false, buttons);
        if (bgFrame == null) return;
        bgFrame.KillTweens();
        bgFrame.MoveLocalX(x, SlideSeconds).OnComplete(() => SetInteractable(true, buttons));
    }

    private void MoveTo(float x)
    {
        if (bgFrame == null) return;
        bgFrame.KillTweens();
        bgFrame.Rect.LocalPosition = bgFrame.Rect.LocalPosition with { X = x };
    }

    private static void SetInteractable(bool value, params Button?[] buttons)
    {
        foreach (var b in buttons)
            if (b != null) b.Interactable = value;
    }
}
