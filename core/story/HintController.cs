using System.Collections;
using Core.App;
using Core.App.Ads;
using Core.Data;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;

namespace Core.Story;

/// <summary>
/// The in-game hint window. It always concerns the stage's first open puzzle step: its row of the
/// "HINT" sheet gives a hint and, for some steps, an answer, each under a cover until the player watches
/// a rewarded video to the end. The unlock is stored per hint number, so it survives a restart.
/// </summary>
/// <remarks>
/// Keep the component on an object that stays active while <see cref="HintWindow"/> is hidden: the
/// sheet's second build waits on a routine of this component.
/// </remarks>
public sealed class HintController : Component
{
    public SceneObject? HintWindow;

    /// <summary>The hint text view; its label becomes <see cref="HintText"/>.</summary>
    public SceneObject? Content;

    public SceneObject? AnswerView;

    /// <summary>The answer text view, with a label.</summary>
    public SceneObject? AnswerTextContent;

    public SceneObject? Front;

    /// <summary>The covers over the hint and over the answer.</summary>
    public SceneObject? box, box_kotae;

    /// <summary>Opens when no video can be shown or a video fails.</summary>
    public SceneObject? HintErrWindow;

    public Button? MiruBtn, KotaeBtn, HintTabBtn, KotaeTabBtn, CloseBtn;

    /// <summary>The error window's button, bound to <see cref="HintErrWindowClose"/> when the component starts; optional.</summary>
    public Button? HintErrCloseBtn;

    /// <summary>The tab pictures: 0 the selected tab, 1 the other.</summary>
    public Sprite?[] KotaeTabSprites = new Sprite?[2];

    public QueryManager? querymanager;
    public HttpCsvLoader? httpcsvloader;

    [Inject("gameController")]
    public IHintGameController? gameController;

    public Label? HintText;

    /// <summary>The parsed sheet.</summary>
    public List<List<string>> res = new();

    public List<string> hintlist = new(), answertxtlist = new(), progresslist = new(), answerlist = new();

    public int hint_no;

    /// <summary>The flags of <see cref="hint_no"/>: 1 seen, 9 not.</summary>
    public int isHint, isAnswer;

    /// <summary>Which text the running video unlocks.</summary>
    public bool isHintReward, isKotaeReward;

    /// <summary>The hint tab is the one shown.</summary>
    public bool isnowshow_hint = true;

    /// <summary>The sheet may be built; set when the component starts with the local load type.</summary>
    public bool isPrepareWait;

    private bool HasAnswer => answertxtlist.Count > 0;

    // The hint number shown when the video was asked for: the video unlocks that row and no other.
    private int rewardHintNo;

    // Unlocks watched in this scene. A row that no step carries (row 0 once every step is done, or a
    // stage that stores no steps) has nowhere in the save to keep its unlock, yet a watched video must
    // still uncover it.
    private readonly HashSet<int> hintsWatched = new(), answersWatched = new();

    private QueryManager Queries => querymanager ??= Runtime.Current.Scenes.FindFirst<QueryManager>()
        ?? throw new InvalidOperationException("HintController needs the query manager (field 'querymanager').");

    private static int Stage => StageManager.Instance.stageno;

    protected override void OnStart()
    {
        if (MainController.isHintLoadType == HintLoadType.Local) isPrepareWait = true;
        HintText ??= Content?.GetComponentInChildren<Label>(includeInactive: true);
        MiruBtn?.OnClick.AddListener(() =>
        {
            isHintReward = true;
            isKotaeReward = false;
            RewardCall();
        });
        KotaeBtn?.OnClick.AddListener(() =>
        {
            isKotaeReward = true;
            isHintReward = false;
            RewardCall();
        });
        HintTabBtn?.OnClick.AddListener(ShowHintTab);
        KotaeTabBtn?.OnClick.AddListener(ShowAnswerTab);
        CloseBtn?.OnClick.AddListener(() => gameController?.HintWindowClose());
        HintErrCloseBtn?.OnClick.AddListener(HintErrWindowClose);
    }

    /// <summary>Loads the "HINT" sheet, builds the current hint, and builds it again once the window is ready.</summary>
    public void HintLoad()
    {
        Log.Info("ヒント読み込み開始");
        if (MainController.isHintLoadType == HintLoadType.Local)
        {
            MainController.loadResource();
            var bundle = MainController.myresources;
            Log.Info("MainController.myresources hint = " + bundle);
            var text = ReadSheet(bundle);
            res = new CSVReader().ParseCSV(text);
            // The whole sheet goes into this line: it is only built while the log is on.
            if (Log.Enabled) Log.Info("res ====" + text);
        }
        ClearLists();
        CsVHintLoadedMake();
        StartRoutine(PrepareWait());
    }

    private static string ReadSheet(ResourceBundle? bundle)
    {
        if (bundle == null)
        {
            Log.Error($"The hint sheet \"{HintRow.SheetName}\" cannot load: the bundle \"{MainController.BundleName}\" is missing.");
            return "";
        }
        try { return bundle.LoadText(HintRow.SheetName); }
        catch (Exception e) when (e is IOException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"The hint sheet \"{HintRow.SheetName}\" cannot load from the bundle \"{bundle.Name}\": {e.Message}");
            return "";
        }
    }

    private IEnumerator PrepareWait()
    {
        while (true)
        {
            Log.Info("isPrepareWait === " + (isPrepareWait ? "True" : "False"));
            if (isPrepareWait)
            {
                CsVHintLoadedMake();
                yield break;
            }
            yield return new WaitSeconds(0.1f);
        }
    }

    /// <summary>Builds the window for the current step's row, then reports the hints ready.</summary>
    public void CsVHintLoadedMake()
    {
        ClearLists();
        var row = HintRow.Read(res, Queries.GetNoClearHintno(Stage), Stage);
        if (row != null)
        {
            hintlist.Add(row.Hint);
            if (row.Label.Length > 0) progresslist.Add(row.Label);
            if (row.Note.Length > 0)
            {
                answerlist.Add(row.Note);
                Log.Info("line === 2 ==== " + row.Note);
            }
            if (row.Answer.Length > 0) answertxtlist.Add(row.Answer);
        }
        var hint = hintlist.Count > 0 ? hintlist[0] : "";
        Log.Info("hint0 === " + hint);
        if (HintText != null) HintText.Text = hint;

        if (HasAnswer)
        {
            SetAnswerText(answertxtlist[0]);
            if (isHintsee())
            {
                Show(HintTabBtn, true);
                Show(KotaeTabBtn, true);
                Set(AnswerView, false);
            }
            else
            {
                Show(KotaeTabBtn, false);
                Set(box_kotae, false);
                Show(HintTabBtn, false);
                isnowshow_hint = true;
            }
        }
        else
        {
            Show(HintTabBtn, false);
            Show(KotaeTabBtn, false);
            Set(AnswerTextContent, false);
            Set(Content, true);
            Set(box_kotae, false);
            isnowshow_hint = true;
        }
        Init();
        gameController?.CSVLoadHintComplete();
        if (gameController == null) Log.Error("HintController has no game controller (injection id \"gameController\"); the stage is not told that the hints are ready.");
    }

    /// <summary>Covers or uncovers the hint for the current step's flags.</summary>
    public void Init()
    {
        hint_no = Queries.GetNoClearHintno(Stage);
        isHint = HintFlag(hint_no);
        isAnswer = AnswerFlag(hint_no);
        if (isHint == 9)
        {
            Set(Front, false);
            Set(box, true);
        }
        else if (isHint == 1)
        {
            Set(box, false);
            Set(Front, true);
        }
        var answerSeen = isAnswer == 1;
        if (!answerSeen && !isnowshow_hint) Set(Front, false);
        else if (!answerSeen || isnowshow_hint) Set(AnswerView, false);
    }

    /// <summary>Looks the current step up again and answers whether its hint is unlocked.</summary>
    public bool isHintsee()
    {
        hint_no = Queries.GetNoClearHintno(Stage);
        isHint = HintFlag(hint_no);
        return isHint == 1;
    }

    /// <summary>Looks the current step up again and answers whether its answer is unlocked.</summary>
    public bool isAnswersee()
    {
        hint_no = Queries.GetNoClearHintno(Stage);
        isAnswer = AnswerFlag(hint_no);
        return isAnswer == 1;
    }

    /// <summary>For the error window's button: plays "keyboard1" and hides the window.</summary>
    public void HintErrWindowClose()
    {
        SoundShortcuts.PlaySE_UI_keybord();
        Set(HintErrWindow, false);
    }

    private void ShowHintTab()
    {
        Show(HintTabBtn, true);
        Show(KotaeTabBtn, true);
        SetTabPicture(KotaeTabBtn, 1);
        SetTabPicture(HintTabBtn, 0);
        Set(box_kotae, false);
        Set(AnswerView, false);
        if (!isHintsee()) Set(box, true);
        isnowshow_hint = true;
        Set(Front, true);
        Set(Content, true);
        Set(AnswerTextContent, false);
    }

    private void ShowAnswerTab()
    {
        Show(HintTabBtn, true);
        Show(KotaeTabBtn, true);
        SetTabPicture(HintTabBtn, 1);
        SetTabPicture(KotaeTabBtn, 0);
        if (isAnswersee())
        {
            Set(Front, true);
            Set(AnswerTextContent, true);
            Set(AnswerView, false);
        }
        else
        {
            Set(box_kotae, true);
            Set(Front, false);
        }
        Set(Content, false);
        isnowshow_hint = false;
    }

    // The result handler is subscribed before the video starts: a failure is reported at once, inside
    // the show call, and would otherwise be missed.
    private void RewardCall()
    {
        if (!VideoAds.isAvailable_Reward)
        {
            Post(Rewardng);
            return;
        }
        rewardHintNo = hint_no;
        var ads = VideoAds.Instance;
        ads.onRewardHandler -= RewardHandler;
        ads.onRewardHandler += RewardHandler;
        VideoAds.RewardShow();
    }

    private void RewardHandler(object sender, REWARD_RESULT result)
    {
        VideoAds.Instance.onRewardHandler -= RewardHandler;
        Log.Info("REWARD_RESULT === " + result);
        switch (result)
        {
            case REWARD_RESULT.FAILED:
                Post(Rewardng);
                break;
            case REWARD_RESULT.SUCESS:
                Post(Rewardok);
                break;
        }
    }

    private void Rewardok()
    {
        if (!IsAlive) return;
        Log.Info("Reward Sucess");
        Set(Front, true);
        if (isHintReward)
        {
            Set(box, false);
            hintsWatched.Add(rewardHintNo);
            Queries.UpdProgressHint(rewardHintNo);
            isnowshow_hint = true;
            Set(AnswerView, false);
            Set(Content, true);
            Set(AnswerTextContent, false);
            if (HasAnswer) Show(KotaeTabBtn, true);
            hint_no = Queries.GetNoClearHintno(Stage);
            Init();
            return;
        }
        Set(box_kotae, false);
        Set(AnswerTextContent, true);
        answersWatched.Add(rewardHintNo);
        Queries.UpdProgressAnswer(rewardHintNo);
    }

    private int HintFlag(int hintNo) => hintsWatched.Contains(hintNo) ? 1 : Queries.GetProgressHint(hintNo);

    private int AnswerFlag(int hintNo) => answersWatched.Contains(hintNo) ? 1 : Queries.GetProgressAnswer(hintNo);

    private void Rewardng()
    {
        if (IsAlive) Set(HintErrWindow, true);
    }

    private void SetAnswerText(string text)
    {
        var label = AnswerTextContent?.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = text;
    }

    private void SetTabPicture(Button? tab, int index)
    {
        var image = tab?.GetComponent<Image>();
        if (image != null && index < KotaeTabSprites.Length) image.Sprite = KotaeTabSprites[index];
    }

    private void ClearLists()
    {
        hintlist.Clear();
        answertxtlist.Clear();
        progresslist.Clear();
        answerlist.Clear();
    }

    private static void Set(SceneObject? obj, bool active) => obj?.SetActive(active);

    private static void Show(Button? button, bool active) => button?.SceneObject.SetActive(active);

    private static void Post(Action action) => Runtime.Current.MainThread.Post(action);
}
