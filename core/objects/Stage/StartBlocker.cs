using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Core.Objects.Stage;

/// <summary>
/// Covers the game scene at the start of a stage until the first dialogue line starts to type, or at most
/// one second after the chapter window has gone; then it destroys its own object.
/// </summary>
public sealed class StartBlocker : Component
{
    /// <summary>The chapter title window (set in the scene).</summary>
    public SceneObject? ChapterWindow;

    /// <summary>The dialogue window's text label (set in the scene).</summary>
    public Label? SerifAreaText;

    private float elapsed;

    protected override void OnUpdate()
    {
        if (ChapterWindow != null && ChapterWindow.IsAlive)
        {
            if (SerifAreaText == null) return;
            // One character may be a leftover placeholder; two mean a line has begun to type.
            if (SerifAreaText.Text.Length >= 2) SceneObject.Destroy();
            else SceneObject.SetActive(true);
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= 1.0f) SceneObject.Destroy();
        else SceneObject.SetActive(true);
    }
}
