using System.Collections;
using System.Numerics;
using Core.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Messaging;
using Engine.UI;

namespace Core.Objects.Screens;

/// <summary>
/// The seven area screens inside one horizontally paged view. Only the areas of the current section are
/// pages; the others wait under the hidden container "Evacuation". Turns pages on the move buttons, jumps
/// to areas when asked, and reports every page change to <see cref="screenDelegate"/>.
/// </summary>
/// <remarks>
/// The pager raises its release event synchronously inside every jump and page turn, so the page-done
/// handler (and the delegate behind it) runs inside the operation that moved the page.
/// </remarks>
public sealed class ScreenController : Component, IGuiDrawer
{
    private const string TAG = "ScreenController";

    /// <summary>One entry per area, set in the scene.</summary>
    public List<ScreenSetting> settings = new();

    /// <summary>The first screen's local position, recorded by <see cref="InitScreen"/>; used by the fade move.</summary>
    public Vector2 center_pos;

    /// <summary>The current page within the current section.</summary>
    public int now_screen;

    /// <summary>The page before the last change.</summary>
    public int prev_screen;

    [Inject("gameController")] public IGameController? gameController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;

    /// <summary>Receives the page events; the game scene driver sets itself here.</summary>
    public ScreenDelegate? screenDelegate;

    /// <summary>The cover's alpha during a fading page move.</summary>
    public float fadeAlpha;
    /// <summary>Whether a fading page move is covering the screen.</summary>
    public bool isFading;
    /// <summary>The colour of the cover.</summary>
    public Color fadeColor = new(0, 0, 0, 1);
    /// <summary>Seconds of each half of a fading page move.</summary>
    public float fadeinterval = 0.3f;

    /// <summary>Raised when the fade move has finished.</summary>
    public event Action? CompleteTransMoveHandler;

    /// <summary>The move buttons: previous page, next page, leave the section.</summary>
    public SceneObject? LeftBtn;
    public SceneObject? RightBtn;
    public SceneObject? BottomBtn;

    /// <summary>The page rules of every section.</summary>
    public List<ScreenRule> screenRules = new();
    /// <summary>The section the pager shows.</summary>
    public int currentSection;
    /// <summary>The move buttons' visibility saved by the last hide.</summary>
    public ButtonState ButtonState = new();
    /// <summary>Whether the bottom button leaves to the section before or after.</summary>
    public CenterMoveMode MoveMode = CenterMoveMode.Back;

    protected override void OnCreate()
    {
        screenRules = ScreenRules.Create();
    }

    protected override void OnStart()
    {
        DenyScreen?.SetActive(false);
    }

    // ---- sections ----

    /// <summary>Makes <paramref name="section"/> current, puts its areas into the view and (re)binds the page-done handler.</summary>
    public void ScrollSnapReload(int section)
    {
        ExchangeScreen(section);
        var scroll = ScrollViewOf();
        if (scroll != null)
        {
            scroll.StopMovement();
            scroll.Enabled = false;
        }
        else Log.Info(TAG + "/" + nameof(ScrollSnapReload) + ": （例外）scrollRectがNULLです");

        var pager = Pager();
        if (pager != null)
        {
            pager.OnRelease.RemoveAllListeners();
            pager.OnRelease.AddListener(OnPageDone);
        }
        else Log.Info(TAG + "/" + nameof(ScrollSnapReload) + ": （例外）scrollSnapがNULLです");
    }

    /// <summary>Moves every page out to "Evacuation" and brings back the areas of <paramref name="section"/>.</summary>
    public void ExchangeScreen(int section)
    {
        currentSection = section;
        var targets = ScreenRules.IdsOf(screenRules, section);
        var content = ScrollViewOf()?.ContentObject;
        var evacuation = Screen?.Find("Evacuation");
        if (content != null && evacuation != null)
        {
            foreach (var child in content.Children.ToArray()) child.SetParent(evacuation, false);
            foreach (var child in evacuation.Children.ToArray())
                if (targets.Contains(child.Name)) child.SetParent(content, false);
        }
        Pager()?.UpdateLayout();
    }

    /// <summary>Changes to another section and jumps to one of its pages.</summary>
    public void SwitchScreen(int section, int row)
    {
        gameController?.bloker?.BlokerShow();
        ExchangeScreen(section);
        var content = ScrollViewOf()?.ContentObject;
        if (content != null)
            foreach (var child in content.Children.OrderBy(c => c.Name, StringComparer.Ordinal).ToArray())
                child.SetAsLastSibling();
        Pager()?.GoToScreen(row);
    }

    /// <summary>Jumps to a page of the current section without animation.</summary>
    public void MoveRow(int row) => Pager()?.GoToScreen(row);

    // ---- the move buttons ----

    /// <summary>Turns to the next page (the right button).</summary>
    public void Next() => Turn(forward: true);

    /// <summary>Turns to the previous page (the left button).</summary>
    public void Previous() => Turn(forward: false);

    private void Turn(bool forward)
    {
        if (screenDelegate != null)
        {
            var allowed = forward ? screenDelegate.OnShouldMoveNext(this, now_screen) : screenDelegate.OnShouldMovePrev(this, now_screen);
            if (!allowed) return;
        }
        gameController?.bloker?.BlokerShow();
        SoundShortcuts.PlaySE_UI_btn();
        var pager = Pager();
        if (pager == null) return;
        DenyScreen?.SetActive(true);
        screenDelegate?.OnBeginTransMove(this, now_screen);
        LeftBtn?.SetActive(false);
        RightBtn?.SetActive(false);
        if (forward) pager.NextScreen();
        else pager.PreviousScreen();
    }

    /// <summary>Leaves the section (the bottom button): to the section before, or after in <see cref="CenterMoveMode.Forward"/> mode.</summary>
    public void Back()
    {
        var section = MoveMode == CenterMoveMode.Back ? currentSection - 1 : currentSection + 1;
        // Past the last section there are no areas; switching there would empty the view, so stay put.
        if (section >= 0 && ScreenRules.HasSection(screenRules, section))
            SwitchScreen(section, ScreenRules.ExitRow(screenRules, section));
        SoundShortcuts.PlaySE_UI_btn();
    }

    /// <summary>Remembers the three buttons' visibility, then hides them.</summary>
    public void MoveBtnHide()
    {
        ButtonState.left = LeftBtn?.ActiveSelf ?? false;
        ButtonState.right = RightBtn?.ActiveSelf ?? false;
        ButtonState.bottom = BottomBtn?.ActiveSelf ?? false;
        LeftBtn?.SetActive(false);
        RightBtn?.SetActive(false);
        BottomBtn?.SetActive(false);
    }

    /// <summary>Drops the click handlers added at run time to the left and right buttons, then hides all three.</summary>
    public void MoveBtnInit()
    {
        LeftBtn?.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        RightBtn?.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        MoveBtnHide();
    }

    /// <summary>Gives each button the visibility <see cref="MoveBtnHide"/> remembered.</summary>
    public void MoveBtnShow()
    {
        LeftBtn?.SetActive(ButtonState.left);
        RightBtn?.SetActive(ButtonState.right);
        BottomBtn?.SetActive(ButtonState.bottom);
    }

    /// <summary>Records the first screen's position and starts at page 0.</summary>
    public void InitScreen()
    {
        if (settings.Count > 0 && settings[0].obj != null) center_pos = settings[0].obj!.Rect.LocalPosition;
        now_screen = 0;
    }

    /// <summary>The id of the current page's setting.</summary>
    public string? GetLocationName() => now_screen >= 0 && now_screen < settings.Count ? settings[now_screen].name : null;

    // ---- page changes ----

    private void OnPageDone(int _)
    {
        var pager = Pager();
        var index = pager?.CurrentPage ?? now_screen;
        prev_screen = now_screen;
        now_screen = index;
        if (index >= 0 && index < settings.Count)
        {
            var id = ScreenRules.Find(screenRules, currentSection, index)?.id ?? "";
            Log.Info(TAG + "/" + nameof(OnPageDone) + ": （通常）ページ切り替え完了。スクリーン名「" + id + "」");
        }
        screenDelegate?.OnEndTransMove(this, now_screen);
        LeftBtn?.SetActive(true);
        RightBtn?.SetActive(true);
        screenDelegate?.OnCompleteMove(this, now_screen);
        DenyScreen?.SetActive(false);
    }

    // ---- the fade move ----

    /// <summary>Fades to black, swaps the current screen for <paramref name="screen_num"/>, and fades back.</summary>
    public void ScreenMove(int screen_num) => StartRoutine(FadeMove(screen_num));

    private IEnumerator FadeMove(int screenNum)
    {
        var interval = fadeinterval;
        CompleteTransMoveHandler += OnFadeMoveComplete;
        prev_screen = now_screen;
        now_screen = screenNum;
        MoveBtnInit();
        var next = SettingObject(now_screen);
        var remembered = next?.Rect.LocalPosition ?? Vector2.Zero;
        isFading = true;
        float t = 0;
        while (t <= interval)
        {
            fadeAlpha = Math.Clamp(t / interval, 0f, 1f);
            t += Engine.Timing.Time.DeltaTime;
            yield return null;
        }
        var previous = SettingObject(prev_screen);
        if (previous != null) previous.Rect.LocalPosition = remembered;
        if (next != null) next.Rect.LocalPosition = center_pos;
        t = 0;
        while (t <= interval)
        {
            fadeAlpha = 1 - Math.Clamp(t / interval, 0f, 1f);
            t += Engine.Timing.Time.DeltaTime;
            yield return null;
        }
        isFading = false;
        MoveBtnShow();
        CompleteTransMoveHandler?.Invoke();
    }

    private void OnFadeMoveComplete()
    {
        CompleteTransMoveHandler -= OnFadeMoveComplete;
        var stageName = gameController?.StageName;
        if (string.IsNullOrEmpty(stageName)) return;
        var target = Runtime.Current.Scenes.Find(stageName);
        if (target != null) Messages.Send(target, "TranceMoveComplete");
    }

    /// <summary>Covers the screen with the fade colour while a fading page move runs.</summary>
    public void OnGui(GuiPass gui)
    {
        if (isFading) gui.FillScreen(fadeColor.WithAlpha(fadeAlpha));
    }

    // ---- lookups ----

    private SceneObject? SettingObject(int index) => index >= 0 && index < settings.Count ? settings[index].obj : null;

    private ScrollView? ScrollViewOf() => Screen?.GetComponentInChildren<ScrollView>(includeInactive: true);

    private ScrollSnap? Pager() => Screen?.GetComponentInChildren<ScrollSnap>(includeInactive: true);
}
