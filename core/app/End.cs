using Core.App.Fades;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>
/// The ending's slide show: it comes out of black, records that the ending was reached, and after the
/// last slide fades the slides away and the final frame (title, review and messenger buttons) in.
/// </summary>
public sealed class End : Opening
{
    public SceneObject? TitleBtnObj;
    public SceneObject? ReviewBtnObj;
    public SceneObject? LineBtnObj;
    public SceneObject? LineWindowObj;

    /// <summary>The final frame; its canvas group carries its alpha.</summary>
    public SceneObject? Frame;

    /// <summary>Blocks taps while the show turns into the final frame.</summary>
    public SceneObject? Deny;

    /// <summary>The black cover the ending comes out of.</summary>
    public SceneObject? Black;

    // Set by scene data; nothing reads them.
    public SceneObject? ReviewWindow;
    public float Duration;

    protected override void OnStart()
    {
        TitleBtnObj?.GetComponent<Button>()?.OnClick.AddListener(OnTitle);
        ReviewBtnObj?.GetComponent<Button>()?.OnClick.AddListener(OnReview);
        LineBtnObj?.GetComponent<Button>()?.OnClick.AddListener(OnLine);
        SoundManager.Instance.playBGM("ending");
        BuildStore();
        After(1f, () =>
        {
            var black = Black?.GetComponent<Image>();
            if (black == null)
            {
                Black?.SetActive(false);
                OnClick();
                return;
            }
            black.Alpha = 1;
            black.Fade(0, 3f).OnComplete(() =>
            {
                Black!.SetActive(false);
                OnClick();
            });
        });
        Btn?.OnClick.AddListener(OnClick);
        if (PlayerPrefs.GetString(Title.EndingKey, "NOTCLEAR") == "NOTCLEAR")
        {
            PlayerPrefs.SetString(Title.EndingKey, "CLEAR");
            PlayerPrefs.Save();
        }
        if (Frame?.GetComponent<CanvasGroup>() is { } frameGroup) frameGroup.Alpha = 0;
        Frame?.SetActive(false);
        Deny?.SetActive(false);
    }

    protected override void OnCompleteSetup()
    {
        Log.Info("エンディング終わり");
        Deny?.SetActive(true);
        After(4f, () =>
        {
            var layer = Btn?.SceneObject;
            var group = layer?.GetComponent<CanvasGroup>();
            if (group == null)
            {
                // The scene check requires a canvas group here; should one still be missing, the frame
                // comes in without the fade rather than leaving the player before a blocked screen.
                Log.Warning("The ending's slide layer has no canvas group; the final frame is shown without a fade.");
                layer?.SetActive(false);
                ShowFrame();
                return;
            }
            group.Alpha = 1;
            group.Fade(0, 2f).OnComplete(() =>
            {
                layer!.SetActive(false);
                ShowFrame();
            });
        });
    }

    private void ShowFrame()
    {
        Frame?.SetActive(true);
        var group = Frame?.GetComponent<CanvasGroup>();
        if (group == null)
        {
            Deny?.SetActive(false);
            return;
        }
        group.Alpha = 0;
        group.Fade(1, 2f).OnComplete(() => Deny?.SetActive(false));
    }

    private void OnTitle()
    {
        if (TitleBtnObj?.GetComponent<Button>() is { } title) title.Interactable = false;
        if (ReviewBtnObj?.GetComponent<Button>() is { } review) review.Interactable = false;
        FadeManager.Instance.LoadScene("TitleScene", 1f);
    }

    private void OnReview() => Utilitie.Instance.store_open();

    private void OnLine() => LineWindowObj?.SetActive(true);
}
