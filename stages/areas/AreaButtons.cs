using Core.Objects.Screens;

namespace Stages.Areas;

/// <summary>Sets the three move buttons of the area scroller; a button the controller lacks is skipped.</summary>
internal static class AreaButtons
{
    public static void Set(ScreenController? screens, bool left, bool right, bool bottom)
    {
        if (screens == null) return;
        screens.LeftBtn?.SetActive(left);
        screens.RightBtn?.SetActive(right);
        screens.BottomBtn?.SetActive(bottom);
    }
}
