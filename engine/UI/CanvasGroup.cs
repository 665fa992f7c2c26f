using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Groups a subtree for fading and input: <see cref="Alpha"/> multiplies down the tree,
/// <see cref="Interactable"/> false makes the buttons below refuse clicks (they still catch taps), and
/// <see cref="BlocksRaycasts"/> false lets taps pass through the whole subtree to what lies beneath.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is CanvasGroup g && g.IsAlive && g.Enabled && !g.Interactable) return false;
        return true;
    }
}
