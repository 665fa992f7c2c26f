using System.Numerics;
using Engine.Core;

namespace Core.App;

/// <summary>
/// Lays the active children of its object out top to bottom, a fixed step apart, alternately left and
/// right of the centre by <see cref="zigzag"/>; the stage path uses it for the nodes the stage select
/// makes at run time.
/// </summary>
/// <remarks>
/// The stage path keeps all nodes of a column in one container (both of the column's grid entries name
/// it): each node is then drawn after the one before, so every cable runs under the badge it leads to.
/// </remarks>
public sealed class NodeStack : Component
{
    /// <summary>Distance from one child's centre to the next.</summary>
    public float spacing = 300;

    /// <summary>Where the first child's centre sits, measured down from the top.</summary>
    public float top = 100;

    /// <summary>How far the children sit left (even places) and right (odd places) of the centre.</summary>
    public float zigzag;

    protected override void OnLateUpdate()
    {
        var i = 0;
        foreach (var child in SceneObject.Children)
        {
            if (!child.IsAlive || !child.ActiveSelf) continue;
            child.Rect.AnchorMin = child.Rect.AnchorMax = new Vector2(0.5f, 0);
            child.Rect.AnchoredPosition = new Vector2(i % 2 == 0 ? -zigzag : zigzag, top + i * spacing);
            i++;
        }
    }
}
