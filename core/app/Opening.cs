using Core.App.Fades;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Prefs;
using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>
/// A tap-through slide show: each tap fades the current slide (picture and text) out and the next one
/// in. At the end of the opening a start button fades in and starts stage 1.
/// </summary>
/// <remarks>
/// A tap counts only when no fade runs and 2 s have passed since the last slide came in; the show
/// ends 2 s after its last slide is in.
/// </remarks>
public class Opening : Component
{
    public const float SlideFadeSeconds = 2f;
    public const float TapPauseSeconds = 2f;

    public Button? Btn;
    public Image? ImgArea;
    public SceneObject[] TxtContents = Array.Empty<SceneObject>();
    public Sprite[] ImgContents = Array.Empty<Sprite>();
    public Button? StartBtn;
    public List<SlidePair> Store = new();
    public int CurIndex;
    public bool ClickDeny;

    protected override void OnStart()
    {
        SoundManager.Instance.playBGM("opening");
        BuildStore();
        OnClick();
        Btn?.OnClick.AddListener(OnClick);
        if (StartBtn == null) return;
        StartBtn.Enabled = false;
        StartBtn.OnClick.AddListener(GameStart);
        StartBtn.SceneObject.SetActive(false);
    }

    /// <summary>One slide per text image, all sharing the picture area.</summary>
    protected void BuildStore()
    {
        Store = TxtContents.Select(t => new SlidePair(ImgArea, t?.GetComponent<Image>())).ToList();
    }

    /// <summary>A tap: shows the next slide unless a fade runs or the pause after the last one has not passed.</summary>
    public void OnClick()
    {
        if (ClickDeny) return;
        ClickDeny = true;
        if (CurIndex == 0)
        {
            if (Store.Count == 0)
            {
                Log.Warning($"{SceneObject.Path}: the slide show has no slides.");
                return;
            }
            ShowPicture(0);
            FadeSlide(0, 0, 1, FadeComplete);
            return;
        }
        if (CurIndex >= Store.Count) return;
        var next = CurIndex;
        FadeSlide(next - 1, 1, 0, () =>
        {
            ShowPicture(next);
            FadeSlide(next, 0, 1, FadeComplete);
        });
    }

    /// <summary>Runs once the last slide is in and its pause has passed.</summary>
    protected virtual void OnCompleteSetup()
    {
        if (StartBtn == null) return;
        var obj = StartBtn.SceneObject;
        obj.SetActive(true);
        if (obj.GetComponent<Image>() is { } image)
        {
            image.Alpha = 0;
            image.Fade(1, 0.5f);
        }
        StartBtn.Enabled = true;
    }

    /// <summary>The opening's start button: marks the opening seen and starts stage 1.</summary>
    public void GameStart()
    {
        Log.Info("GameStart");
        // Anything but "YES" counts as not seen at the title, so anything but "YES" is set right here.
        if (PlayerPrefs.GetString(Title.OpeningFlagKey, "NO") != "YES")
        {
            PlayerPrefs.SetString(Title.OpeningFlagKey, "YES");
            PlayerPrefs.Save();
        }
        StageManager.Instance.stageno = 1;
        FadeManager.Instance.LoadScene("Game", 1f);
    }

    /// <summary>A delayed call on real time that dies with this component.</summary>
    protected void After(float seconds, Action action) => Tween.DelayedCall(seconds, action, unscaled: true).SetTarget(this);

    private void FadeComplete()
    {
        CurIndex++;
        After(TapPauseSeconds, () => ClickDeny = false);
        if (CurIndex != ImgContents.Length) return;
        After(TapPauseSeconds, () =>
        {
            if (Btn != null) Btn.Enabled = false;
            OnCompleteSetup();
        });
    }

    private void ShowPicture(int index)
    {
        if (ImgArea != null && index < ImgContents.Length) ImgArea.Sprite = ImgContents[index];
    }

    // The picture and the text fade together; the callback runs once both are done.
    private void FadeSlide(int index, float from, float to, Action done)
    {
        var pair = Store[index];
        var parts = new[] { pair.img, pair.txt }.Where(i => i != null).Cast<Image>().Distinct().ToList();
        if (parts.Count == 0)
        {
            After(SlideFadeSeconds, done);
            return;
        }
        var left = parts.Count;
        foreach (var part in parts)
        {
            part.Alpha = from;
            part.Fade(to, SlideFadeSeconds).OnComplete(() =>
            {
                if (--left == 0) done();
            });
        }
    }
}
