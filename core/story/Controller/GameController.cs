using System.Collections;
using Core.Data;
using Core.Objects;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.App.Ads;
using Core.App.Fades;
using Core.App.Menus;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;

namespace Core.Story.Controller;

/// <summary>
/// The in-game controller on "Controller/GameController": holds the current stage, waits until the
/// dialogue sheet, the hint sheet and the stage script are ready, plays the chapter title and the
/// opening dialogue, bridges every dialogue block to the stage script, runs the stage-clear result and
/// the step to the next stage, and opens and closes the menu and the hint window.
/// </summary>
public sealed partial class GameController : Component, IGameController, ISerifGameController, IHintGameController, IMenuGameController
{
    /// <summary>Seconds of waiting for readiness after which what is missing is reported as an error.</summary>
    public const float ReadinessReportSeconds = 10f;

    /// <summary>The current stage's number; set by the driver when it attaches the stage script.</summary>
    public int StageNo { get; set; }

    /// <summary>"STAGE" followed by <see cref="StageNo"/>.</summary>
    public string StageName { get; set; } = "";

    public bool isSerifComplete;
    public bool isHintComplete;
    public bool isGameComplete;
    public bool isBannercomplete;

    /// <summary>The one persistent stage number, taken at start.</summary>
    public StageManager? stagemanager;

    /// <summary>The fade manager, taken at start.</summary>
    public FadeManager? fademanager;

    /// <summary>The short input blocker shown while screens and windows animate.</summary>
    public Bloker? bloker { get; set; }

    /// <summary>The chapter title image with the children "ChapterText", "Stage" and the button "Tap_area".</summary>
    public SceneObject? ChapterWindow;

    /// <summary>The result window: a "bg" image and "UI_ResultBase" holding the button "NextBtn".</summary>
    public SceneObject? ResultWindow;

    /// <summary>The HUD parts hidden while a window covers the game.</summary>
    public List<SceneObject> MenuHiddenObjects = new();

    /// <summary>The in-game menu's scene object.</summary>
    public SceneObject? MenuWindow;

    public SceneObject? HintWindow;

    /// <summary>The input event system's scene object; hiding it stops all input.</summary>
    public SceneObject? EventSystemObj;

    /// <summary>The direct children of <see cref="ResultWindow"/>, collected at start.</summary>
    public List<SceneObject> ResultWindowParts = new();

    /// <summary>Seconds of the result window's fade.</summary>
    public float fadeinterval = 1.0f;

    /// <summary>Raised when a <see cref="CoroutineTimer"/> ends.</summary>
    public event Action? CompleteCoroutineHandler;

    [Inject("gameController")] public GameController? gameController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("hintController")] public HintController? hintController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("UpItem")] public SceneObject? UpItem;
    [Inject("QueryManager")] public QueryManager? queryManager;

    private bool chapterStarted;

    protected override void OnStart()
    {
        screenController?.InitScreen();
        fademanager = FadeManager.Instance;
        GameAdManager.Instance.ShowBanner();
        // Whichever scene asked first owns the stage number: the title, the stage select or the opening
        // make "__StageManager", a game started here keeps this scene's own "StageManager", and a later copy
        // steps aside. Asked by name, the controller would miss the first kind and never move on a stage.
        stagemanager = StageManager.Instance;
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (scene is "OpeningScene" or "EndingScene") GameAdManager.Instance.RemoveBanner();

        var chapterImage = ChapterWindow?.GetComponent<Image>();
        if (chapterImage != null) chapterImage.Alpha = 1;
        ChapterWindow?.Find("ChapterText")?.SetActive(true);
        ChapterWindow?.Find("Stage")?.SetActive(true);

        ResultWindowParts = ResultWindow?.Children.Where(c => c.IsAlive).ToList() ?? new List<SceneObject>();
        ResultWindow?.Find("NextBtn")?.GetComponent<Button>()?.OnClick.AddListener(NextStage);

        StartRoutine(nameof(_waitComplete));
    }

    /// <summary>The dialogue sheet is parsed: starts the hint sheet and marks the dialogue ready.</summary>
    public void CsvLoadFinish()
    {
        Log.Info("セリフロード完了");
        if (hintController != null) hintController.HintLoad();
        else Log.Error("GameController: there is no hint window (id \"hintController\") to load the hint sheet; the stage cannot start.");
        isSerifComplete = true;
    }

    /// <summary>The hint window has built its current hint.</summary>
    public void CSVLoadHintComplete()
    {
        Log.Info("ヒントロード完了");
        isHintComplete = true;
    }

    /// <summary>The driver has attached the stage script.</summary>
    public void initGameComplete() => isGameComplete = true;

    /// <summary>Polls the three readiness flags every 0.1 s, then shows the chapter title.</summary>
    public IEnumerator _waitComplete()
    {
        var waited = 0f;
        var reported = false;
        while (true)
        {
            if (!isHintComplete) Log.Info("isHintComplete == NotComplete");
            if (!isSerifComplete) Log.Info("isSerifComplete ==NotComplete");
            if (!isGameComplete) Log.Info("isGameComplete == NotComplete");
            if (isHintComplete && isSerifComplete && isGameComplete) break;
            // Only a stage start can miss its readiness; the opening and ending scenes never become ready.
            if (!reported && waited >= ReadinessReportSeconds && GameMessages.FindGame()?.GetComponent<Driver.Game>() != null)
            {
                // Waiting on goes on (a late report still starts the stage), but never in silence.
                reported = true;
                Log.Error($"GameController: stage {StageNo} is still not ready after {ReadinessReportSeconds:0} s; waiting for {string.Join(", ", Missing())}.");
            }
            yield return new WaitSeconds(0.1f);
            waited += 0.1f;
        }
        Log.Info("CompleteSuccess");
        if (StageNo > 14) StartRoutine(ChapterAfterRealDelay());
        else
        {
            var tap = ChapterWindow?.Find("Tap_area");
            tap?.SetActive(true);
            tap?.GetComponent<Button>()?.OnClick.AddListener(StartChapter);
        }
    }

    private IEnumerable<string> Missing()
    {
        if (!isSerifComplete) yield return "the dialogue sheet (isSerifComplete)";
        if (!isHintComplete) yield return "the hint sheet (isHintComplete)";
        if (!isGameComplete) yield return "the stage script (isGameComplete; is there a Stage" + StageNo + "?)";
    }

    private IEnumerator ChapterAfterRealDelay()
    {
        yield return new WaitRealSeconds(0.8f);
        StartChapter();
    }

    // The chapter title fades out, then the opening block of the stage begins.
    private void StartChapter()
    {
        if (chapterStarted) return;
        chapterStarted = true;
        var tap = ChapterWindow?.Find("Tap_area")?.GetComponent<Button>();
        if (tap != null) tap.Enabled = false;
        var image = ChapterWindow?.GetComponent<Image>();
        var fades = fademanager ??= FadeManager.Instance;
        if (image == null)
        {
            StartRoutine(nameof(ChapterStart));
            return;
        }
        fades.CompleteFadeOutHandler += OnChapterFadedOut;
        fades.FadeOutImage(image, 1f);
    }

    private void OnChapterFadedOut()
    {
        if (fademanager != null) fademanager.CompleteFadeOutHandler -= OnChapterFadedOut;
        if (IsAlive) StartRoutine(nameof(ChapterStart));
    }

    /// <summary>Removes the chapter title and, half a second later, shows the stage's opening block.</summary>
    public IEnumerator ChapterStart()
    {
        ChapterWindow?.Destroy();
        yield return new WaitSeconds(0.5f);
        Log.Info("ChapterStart" + StageName);
        SerifShow(StageName + "_ノベル");
    }

    /// <summary>Waits the seconds of game time, then raises <see cref="CompleteCoroutineHandler"/>.</summary>
    public IEnumerator CoroutineTimer(float seconds)
    {
        yield return new WaitSeconds(seconds);
        CompleteCoroutineHandler?.Invoke();
    }
}
