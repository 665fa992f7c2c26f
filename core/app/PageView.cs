using Engine.Core;
using Engine.UI;

namespace Core.App;

/// <summary>
/// The stage select's two-page pager: pages turn only by its buttons, one turn at a time, and the buttons
/// shown follow the page (next and title on the first, previous on the second).
/// </summary>
public sealed class PageView : Component
{
    public ScrollView? Scroll;
    public ScrollSnap? Snap;
    public Button? NextBtn;
    public Button? PrevBtn;
    public Button? TitleBtn;
    public bool IsMoving;

    protected override void OnStart()
    {
        if (Scroll != null)
        {
            // Dragging would turn pages behind the buttons' backs; only the buttons turn them.
            Scroll.StopMovement();
            Scroll.Horizontal = false;
            Scroll.Vertical = false;
        }
        if (Snap != null)
        {
            if (Snap.PageCount == 0) Snap.UpdateLayout();
            Snap.OnRelease.AddListener(_ => IsMoving = false);
        }
        // The pager raises its release at the start of a turn, so these two leave the first page shown
        // with the buttons of the first page.
        Next();
        Previous();
    }

    /// <summary>Turns to the next page.</summary>
    public void Next()
    {
        if (IsMoving) return;
        IsMoving = true;
        Snap?.NextScreen();
        NextBtn?.SceneObject.SetActive(false);
        TitleBtn?.SceneObject.SetActive(false);
        PrevBtn?.SceneObject.SetActive(true);
    }

    /// <summary>Turns to the previous page.</summary>
    public void Previous()
    {
        if (IsMoving) return;
        IsMoving = true;
        Snap?.PreviousScreen();
        NextBtn?.SceneObject.SetActive(true);
        TitleBtn?.SceneObject.SetActive(true);
        PrevBtn?.SceneObject.SetActive(false);
    }
}
