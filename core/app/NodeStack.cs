using System.Numerics;
using Engine.Core;

namespace Core.App;

/// <summary>
/// Lays the active children of its object out in a column, top to bottom, a fixed step apart, centred
/// across; the stage path's containers use it for the nodes the stage select makes at run time.
/// </summary>
public sealed class NodeStack : Component
{
    /// <summary>Distance from one child's centre to the next.</summary>
    public float spacing = 300;

    /// <summary>Where the first child's centre sits, measured down from the top.</summary>
    public float top = 100;

    protected override void OnLateUpdate()
    {
        var i = 0;
        foreach (var child in SceneObject.Children)
        {
            if (!child.IsAlive || !child.ActiveSelf) continue;
            child.Rect.AnchorMin = child.Rect.AnchorMax = new Vector2(0.5f, 0);
            child.Rect.AnchoredPosition = new Vector2(0, top + i * spacing);
            i++;
        }
    }
}
