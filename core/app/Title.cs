using Core.App.Fades;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Prefs;
using Engine.UI;
using zindari;

namespace Core.App;

/// <summary>
/// The title: plays the title music, shows the clear picture once the ending was reached, hides the
/// external links when the configuration says so, and starts the game into the opening, the stage
/// select or the game scene.
/// </summary>
public sealed class Title : Component
{
    public const string OpeningFlagKey = "OPENINGFLAG";
    public const string EndingKey = "ENDING";

    public Button? StartBtn;
    public Button? PrivacyBtn;
    public Button? LineBtn;
    public Button? TwitterBtn;
    public SceneObject? LineWindow;
    public bool isClear;
    public SceneObject? bg;
    public Sprite? clearbg;
    public SceneObject? Chara;
    public QueryManager? querymanager;

    // Set by scene data; nothing reads them.
    public SceneObject? maincontroller;
    public SceneObject? appinitbg;
    public SceneObject? admanager;
    public SceneObject? playstart;

    protected override void OnCreate() => SoundManager.Instance.playBGM("playing_03");

    protected override void OnStart()
    {
        if (!ZDCoreUtils.GetGameConf().ShowExternalLinks)
        {
            LineBtn?.SceneObject.SetActive(false);
            TwitterBtn?.SceneObject.SetActive(false);
        }
        if (PlayerPrefs.GetString(EndingKey, "") == "CLEAR") isClear = true;
        if (!isClear) return;
        if (bg?.GetComponent<Image>() is { } image && clearbg != null) image.Sprite = clearbg;
        Chara?.SetActive(false);
    }

    /// <summary>The start button: into the stage select once stage 1 is cleared, else into the opening or the game.</summary>
    public void GameStart()
    {
        var stage1 = Stage1ClearFlag();
        Log.Info("isClear === " + isClear);
        Log.Info("GetStageClearFlg === " + stage1);
        SoundManager.Instance.playSE("unlock_02");
        if (StartBtn != null) StartBtn.Interactable = false;
        var openingFlag = PlayerPrefs.GetString(OpeningFlagKey, "NO");
        if (openingFlag is not ("NO" or "YES") && stage1 != 1)
            Log.Warning($"\"{OpeningFlagKey}\" holds \"{openingFlag}\"; the opening counts as not seen.");
        FadeManager.Instance.LoadScene(StartTarget(stage1, openingFlag), 1f);
    }

    /// <summary>
    /// The scene the start button leads to: "StageSelectScene" once stage 1 is cleared (flag 1);
    /// otherwise "Game" when the opening was seen ("YES") and "OpeningScene" for any other value.
    /// </summary>
    public static string StartTarget(int stage1ClearFlag, string openingFlag)
    {
        if (stage1ClearFlag == 1) return "StageSelectScene";
        // A value the game never writes (a damaged or hand-edited preference) must not leave the start
        // button dead for good; the opening is shown again, which then writes "YES".
        return openingFlag == "YES" ? "Game" : "OpeningScene";
    }

    /// <summary>Straight into the game scene.</summary>
    public void LoadGame() => FadeManager.Instance.LoadScene("Game", 1f);

    /// <summary>Opens the privacy-policy page.</summary>
    public void PrivacyShow() => Utilitie.Instance.privacy_open();

    /// <summary>The age-rating notice: what it shows is up to the native side.</summary>
    public void ClickCadpa() => ZDCoreUtils.BroadcastCommand(GameConsts.OpenCadpa, "");

    /// <summary>Shows the messenger-link window.</summary>
    public void LineWindowOpen() => LineWindow?.SetActive(true);

    private int Stage1ClearFlag()
    {
        if (querymanager == null)
        {
            Log.Warning("The title has no query manager; stage 1 counts as not cleared.");
            return 9;
        }
        try { return querymanager.GetStageClearFlg(1); }
        catch (Exception e) when (e is KeyNotFoundException or SQLite.SQLiteException)
        {
            Log.Warning("Stage 1's clear flag could not be read; it counts as not cleared: " + e.Message);
            return 9;
        }
    }
}
