using Core.Objects.Screens;
using Core.Story.Driver;
using Engine.Core;

namespace Stages.Stages;

/// <summary>Reaches the game driver on the stage script's own scene object, and through it the area screens.</summary>
internal static class GameDriver
{
    /// <summary>The driver's screen controller, or null when the object has no driver or the driver has none.</summary>
    public static ScreenController? Screens(SceneObject game) => game.GetComponent<Game>()?.screenController;
}
