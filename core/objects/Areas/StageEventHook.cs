using Engine.Core;

namespace Core.Objects.Areas;

/// <summary>Lets a stage script refuse the opening of a close-up window.</summary>
public interface StageEventHook
{
    /// <summary>True lets the window of <paramref name="name"/> open from the area <paramref name="screen"/>; false refuses it.</summary>
    bool ShouldResponse(SceneObject screen, string name);
}
