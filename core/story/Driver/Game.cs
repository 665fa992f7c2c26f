using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Core.App;
using Core.Data;
using Core.Objects;
using Core.Objects.Areas;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;

namespace Core.Story.Driver;

/// <summary>
/// The driver of the in-game scene, on "GAME". At start it picks the music, resets and replays the save
/// for the current stage, attaches the stage script "Stage" + number, loads the dialogue and binds the
/// areas; it then receives the page moves and window pushes, keeps the dark house's switches and
/// characters, and brings an interstitial after a long enough time in the background.
/// </summary>
public sealed partial class Game : Component, ScreenDelegate, UpwinDelegate
{
    /// <summary>Seconds of waiting for the replay's report after which its absence is reported as an error.</summary>
    public const float ReplayReportSeconds = 10f;

    private static readonly Regex StageScriptName = new(@"^Stage(\d{1,2})$", RegexOptions.CultureInvariant);

    [Inject("gameController")] public GameController? gameController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("hintController")] public HintController? hintController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("UpItem")] public SceneObject? UpItem;
    [Inject("StageQuery")] public Stage_query? StageQuery;

    /// <summary>The waiting view that shows an interstitial 2 s after it is armed.</summary>
    public SceneObject? WaitAdView;

    /// <summary>The two characters of the dark house, 0 and 1.</summary>
    public SceneObject?[] Characters = new SceneObject?[2];

    /// <summary>The map; its child "Text" shows the current area's name.</summary>
    public SceneObject? map;

    public SceneObject? spotlight;

    /// <summary>The darkness switches of areas B, C and D.</summary>
    public bool is_bSwich, is_cSwich, is_dSwich;

    /// <summary>The stage replay has reported.</summary>
    public bool recieveStageQuery;

    /// <summary>The stage number the start sequence runs for.</summary>
    public int StartedStage { get; private set; }

    protected override void OnStart()
    {
        Log.Info("Game Start");
        if (screenController != null) screenController.screenDelegate = this;
        if (upwinController != null) upwinController.upwinDelegate = this;

        var stages = Runtime.Current.Scenes.FindFirst<StageManager>();
        if (stages == null)
        {
            Log.Error("Game: there is no StageManager in the loaded scenes; no stage is started.");
            return;
        }
        var n = stages.stageno;
        PlayMusic(n);
        StartStage(n);

        var chapter = gameController?.ChapterWindow;
        SetText(chapter?.Find("ChapterText"), n > 14 ? "" : n.ToString(CultureInfo.InvariantCulture));
        if (n > 14) SetText(chapter?.Find("Stage"), "");
    }

    private static void PlayMusic(int n)
    {
        var sound = SoundManager.Instance;
        sound.volumeBGM.vol = 0.6f;
        var music = n switch
        {
            < 4 => "playing_01",
            4 or 5 => "playing_02",
            6 or 15 => "",
            >= 7 and <= 9 => "mainbgm",
            >= 10 and <= 14 => "playing_03",
            _ => null,
        };
        if (music == null) return;
        if (music.Length == 0) sound.stopBGM();
        else sound.playBGM(music);
    }

    /// <summary>Drops any earlier stage script, replays the save for stage <paramref name="n"/> and waits for the report.</summary>
    public void StartStage(int n)
    {
        StartedStage = n;
        foreach (var c in SceneObject.Components.ToArray())
            if (c.IsAlive && IsStageScript(c.GetType().Name)) c.Remove();

        if (StageQuery != null) StageQuery.init_stagequery(n);
        else Log.Error("Game: no stage replay (id \"StageQuery\"); the save is not prepared for stage " + n + ".");
        StartRoutine(WaitForReplay(n));
    }

    private static bool IsStageScript(string typeName)
    {
        var m = StageScriptName.Match(typeName);
        return m.Success && int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) < 50;
    }

    private IEnumerator WaitForReplay(int n)
    {
        var waited = 0f;
        var reported = false;
        while (!recieveStageQuery)
        {
            if (!reported && waited >= ReplayReportSeconds)
            {
                reported = true;
                Log.Error($"Game: the stage replay has not reported after {ReplayReportSeconds:0} s (recieve_stagequery); stage {n} waits for it.");
            }
            yield return new WaitSeconds(0.1f);
            waited += 0.1f;
        }
        AttachStageScript(n);
    }

    /// <summary>The stage replay's report; the stage script follows 0.8 s of real time later.</summary>
    public void recieve_stagequery() => StartRoutine(ReportAfterRealDelay());

    private IEnumerator ReportAfterRealDelay()
    {
        yield return new WaitRealSeconds(0.8f);
        recieveStageQuery = true;
    }

    /// <summary>Adds the stage script, loads the dialogue, binds every area and the item view, and sets the stage up.</summary>
    public void AttachStageScript(int n)
    {
        var type = ComponentFactory.FindType("Stage" + n.ToString(CultureInfo.InvariantCulture));
        if (type != null)
        {
            SceneObject.AddComponent(type);
            SceneObject.AddComponent<AutoInjecter>();
            if (gameController != null)
            {
                gameController.StageName = "STAGE" + n.ToString(CultureInfo.InvariantCulture);
                gameController.StageNo = n;
            }
            if (serifController != null) serifController.loadSerif(n);
            else Log.Error("Game: no dialogue window (id \"serifController\"); the stage's dialogue cannot load.");
            gameController?.initGameComplete();
        }
        else Log.Error($"Game: there is no stage script \"Stage{n}\"; the stage cannot start.");

        foreach (var setting in screenController?.settings ?? new List<ScreenSetting>())
        {
            var root = setting.obj?.GetComponent<ABCDEFG>();
            if (root == null) continue;
            root.InitDataSource();
            root.OnAttachScript();
        }
        upitemController?.InitItemDataSource();
        Setup();
    }

    /// <summary>Reloads the house's section and lets the stage script place its first page.</summary>
    public void Setup()
    {
        screenController?.ScrollSnapReload(0);
        var stageno = Runtime.Current.Scenes.FindFirst<StageManager>()?.stageno ?? StartedStage;
        var script = StageScript(stageno);
        if (script != null) ScriptCalls.TryCall(script, "ScreenOffset", out _);
    }

    /// <summary>The stage script of that number on "GAME", or null.</summary>
    public Component? StageScript(int n)
    {
        var name = "Stage" + n.ToString(CultureInfo.InvariantCulture);
        return SceneObject.Components.FirstOrDefault(c => c.IsAlive && c.GetType().Name == name);
    }

    private static void SetText(SceneObject? obj, string text)
    {
        var label = obj?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    protected override void OnAppQuit() => Log.Info("OnApplicationQuit");
}
