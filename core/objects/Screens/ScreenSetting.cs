using Engine.Core;

namespace Core.Objects.Screens;

/// <summary>One area screen as the scene sets it: its screen object (with its area root), its id and its background text.</summary>
public sealed class ScreenSetting
{
    public SceneObject? obj;
    public string name = "";
    public string bgs = "";
}
