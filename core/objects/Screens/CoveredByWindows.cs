using Engine.Core;
using Engine.UI;

namespace Core.Objects.Screens;

/// <summary>
/// Puts the area's move arrows in the shade while a close-up or an item view is open: they sit on a
/// layer above the windows, so without this they stayed bright over the dimmed view and still took
/// taps meant for it.
/// </summary>
public sealed class CoveredByWindows : Component
{
    /// <summary>The windows that cover the area when shown (the close-up and the item view).</summary>
    public SceneObject?[] Windows = Array.Empty<SceneObject?>();

    /// <summary>How much of the arrows shows through while covered.</summary>
    public float CoveredAlpha = 0.3f;

    private CanvasGroup? group;

    protected override void OnStart() => group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnLateUpdate()
    {
        if (group == null) return;
        var covered = Windows.Any(w => w is { IsAlive: true, ActiveInHierarchy: true });
        group.Alpha = covered ? CoveredAlpha : 1f;
        group.BlocksRaycasts = !covered;
    }
}
