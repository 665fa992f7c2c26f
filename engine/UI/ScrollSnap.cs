using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A horizontal pager: the children of the content (its <see cref="ScrollView"/>'s content, or its own
/// first child) are pages one viewport wide, side by side. Every page move raises, at the moment it
/// starts and in this order, <see cref="OnSelectionChangeStartEvent"/>, <see cref="OnSelectionPageChanged"/>
/// (when the page index changed) and <see cref="OnRelease"/> with the current page; only then is the
/// content placed (a jump) or animated (next, previous, drag release) to the page current at that
/// point, so a release handler may itself move the pager and the nested move wins.
/// <see cref="OnSelectionChangeEndEvent"/> follows once the content has settled.
/// </summary>
public sealed class ScrollSnap : Component
{
    private ScrollView? boundView;
    private bool initialised;
    private bool animating;
    private Vector2 from, to;
    private float elapsed;

    /// <summary>The page a re-initialisation returns to.</summary>
    public int StartingScreen { get; set; }

    /// <summary>Next on the last page goes to the first, previous on the first to the last.</summary>
    public bool WrapAround { get; set; }

    /// <summary>Seconds a page turn takes.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>Animates on real time, so a paused game can still turn pages.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    /// <summary>Design pixels a drag must cover to turn the page even if the nearest page is still the current one.</summary>
    public float SwipeThreshold { get; set; } = 100f;

    public int CurrentPage { get; private set; }

    /// <summary>Pages counted at the last layout.</summary>
    public int PageCount { get; private set; }

    /// <summary>True while the content is animating to a page.</summary>
    public bool IsMoving => animating;

    public UIEvent<int> OnSelectionPageChanged { get; } = new();

    /// <summary>Raised when a move starts.</summary>
    public UIEvent OnSelectionChangeStartEvent { get; } = new();

    /// <summary>Raised when the content has settled on its page.</summary>
    public UIEvent OnSelectionChangeEndEvent { get; } = new();

    /// <summary>Raised when a move starts, with the page it goes to; handlers read and may change the page.</summary>
    public UIEvent<int> OnRelease { get; } = new();

    private SceneObject? Content => GetComponent<ScrollView>()?.ContentObject ?? SceneObject.Children.FirstOrDefault(o => o.IsAlive);

    private float PageWidth => Rect.Size.X;

    /// <summary>Counts the pages again, lays them out and jumps to <see cref="StartingScreen"/>, raising the move events when that page exists.</summary>
    public void UpdateLayout()
    {
        initialised = true;
        LayoutPages();
        if (StartingScreen >= 0 && StartingScreen < PageCount) Move(StartingScreen, animate: false);
        else CurrentPage = StartingScreen;
    }

    /// <summary>Jumps to page <paramref name="page"/> without animation; an index outside the pages is ignored.</summary>
    public void GoToScreen(int page)
    {
        if (page < 0 || page >= PageCount) return;
        Move(page, animate: false);
    }

    public void NextScreen() => Step(+1);

    public void PreviousScreen() => Step(-1);

    private void Step(int direction)
    {
        if (PageCount == 0) return;
        var page = CurrentPage + direction;
        page = WrapAround ? ((page % PageCount) + PageCount) % PageCount : Math.Clamp(page, 0, PageCount - 1);
        Move(page, animate: true);
    }

    private void Move(int page, bool animate)
    {
        initialised = true;
        animating = false;
        OnSelectionChangeStartEvent.Invoke();
        var old = CurrentPage;
        CurrentPage = page;
        if (old != page) OnSelectionPageChanged.Invoke(page);
        OnRelease.Invoke(CurrentPage);
        var content = Content;
        if (content == null) return;
        var target = PagePosition(CurrentPage);
        if (!animate || SnapDuration <= 0)
        {
            animating = false;
            content.Rect.AnchoredPosition = target;
            OnSelectionChangeEndEvent.Invoke();
            return;
        }
        from = content.Rect.AnchoredPosition;
        to = target;
        elapsed = 0;
        animating = true;
    }

    private Vector2 PagePosition(int page) => new(-page * PageWidth, 0);

    private void LayoutPages()
    {
        var content = Content;
        if (content == null) { PageCount = 0; return; }
        var pages = content.Children.Where(c => c.IsAlive).ToList();
        var sizes = pages.Select(p => p.Rect.Size).ToList();
        var w = PageWidth;
        content.Rect.AnchorMin = new Vector2(0, 0);
        content.Rect.AnchorMax = new Vector2(0, 1);
        content.Rect.Pivot = new Vector2(0, 0.5f);
        content.Rect.SizeDelta = new Vector2(pages.Count * w, 0);
        for (var i = 0; i < pages.Count; i++)
        {
            var r = pages[i].Rect;
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.Size = sizes[i];
            r.AnchoredPosition = new Vector2(i * w + w / 2, 0);
        }
        PageCount = pages.Count;
        content.Rect.AnchoredPosition = PagePosition(Math.Clamp(CurrentPage, 0, Math.Max(0, PageCount - 1)));
    }

    protected internal override void OnEnabled() => Bind();

    protected internal override void OnStart()
    {
        Bind();
        if (initialised) return;
        // A scene that never asks for a layout still shows its starting page, without events.
        CurrentPage = StartingScreen;
        LayoutPages();
        initialised = true;
    }

    protected internal override void OnDisabled()
    {
        if (boundView == null) return;
        boundView.DragStarted -= OnDragStarted;
        boundView.DragEnded -= OnDragEnded;
        boundView = null;
    }

    protected internal override void OnUpdate()
    {
        if (!animating) return;
        var content = Content;
        if (content == null) { animating = false; return; }
        elapsed += UseUnscaledTime ? Runtime.Current.Clock.UnscaledDeltaTime : Runtime.Current.Clock.DeltaTime;
        var k = Math.Clamp(elapsed / SnapDuration, 0f, 1f);
        var eased = 1 - MathF.Pow(1 - k, 3);
        content.Rect.AnchoredPosition = Vector2.Lerp(from, to, eased);
        if (k < 1) return;
        animating = false;
        OnSelectionChangeEndEvent.Invoke();
    }

    private void Bind()
    {
        var view = GetComponent<ScrollView>();
        if (view == boundView) return;
        OnDisabled();
        if (view == null) return;
        boundView = view;
        view.DragStarted += OnDragStarted;
        view.DragEnded += OnDragEnded;
    }

    private void OnDragStarted() => animating = false;

    private void OnDragEnded()
    {
        boundView?.StopMovement();
        var content = Content;
        if (content == null || PageCount == 0 || PageWidth <= 0) return;
        var x = content.Rect.AnchoredPosition.X;
        var page = Math.Clamp((int)MathF.Round(-x / PageWidth), 0, PageCount - 1);
        var dragged = x - PagePosition(CurrentPage).X;
        if (page == CurrentPage && MathF.Abs(dragged) >= SwipeThreshold)
            page = Math.Clamp(page + (dragged < 0 ? 1 : -1), 0, PageCount - 1);
        Move(page, animate: true);
    }
}
