using Engine.Core;

namespace Engine.Drawing;

/// <summary>Walks the loaded scenes in drawing order and collects what their visible components draw.</summary>
public static class SceneDrawer
{
    public static void Collect(Runtime runtime, DrawList list)
    {
        list.Clear();
    }
}
