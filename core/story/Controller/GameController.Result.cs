using System.Collections;
using Core.App;
using Core.App.Ads;
using Core.App.Fades;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;
using Engine.UI;

namespace Core.Story.Controller;

// The stage clear: the result window fades in, its parts follow, and 2 s after the clear the next
// stage's number is set and the next button offered.
public sealed partial class GameController
{
    private const string NextButtonPath = "UI_ResultBase/NextBtn";
    private bool resultStarted;

    /// <summary>The stage is cleared: shows the result (in the opening, moves on to stage 1).</summary>
    public void OnStageClearEvent()
    {
        Log.Info("OnStageClearEvent");
        if (Runtime.Current.Scenes.ActiveScene.Name == "OpeningScene")
        {
            FadeManager.Instance.LoadScene("Stage1", 1f);
            return;
        }
        // The clear row and the story photo both report here; a second report must not count the stage twice.
        if (resultStarted)
        {
            Log.Warning("OnStageClearEvent: the result is already showing; the second clear is ignored.");
            return;
        }
        resultStarted = true;
        StartRoutine(ResultRoutine(fadeinterval));
        GameAdManager.Instance.RemoveBanner();
    }

    private IEnumerator ResultRoutine(float interval)
    {
        StartRoutine(NextButtonWait());
        ResultWindow?.SetActive(true);
        ResultWindow?.Find(NextButtonPath)?.SetActive(false);
        foreach (var hidden in MenuHiddenObjects) hidden?.SetActive(false);

        var bg = ResultWindow?.Find("bg")?.GetComponent<Image>();
        float t = 0;
        while (t <= interval)
        {
            if (bg != null) bg.Alpha = Math.Clamp(t / interval, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
        }
        SoundManager.Instance.playSE("stageclear");
        GameAdManager.Instance.ShowBanner();
        yield return new WaitSeconds(1f);
        foreach (var part in ResultWindowParts) part?.SetActive(true);
    }

    private IEnumerator NextButtonWait()
    {
        yield return new WaitSeconds(2f);
        if (stagemanager != null) stagemanager.stageno += 1;
        else Log.Error("GameController: no \"StageManager\" to move on to the next stage; the next button replays this one.");
        var next = ResultWindow?.Find(NextButtonPath);
        next?.SetActive(true);
        var button = next?.GetComponent<Button>();
        if (button != null)
        {
            button.Enabled = true;
            button.Interactable = true;
        }
    }

    /// <summary>Loads "Game" again for the stage that <c>StageManager.stageno</c> now holds.</summary>
    public void NextStage()
    {
        FadeManager.Instance.LoadScene("Game", 1f);
        GameAdManager.Instance.RemoveBanner();
    }
}
