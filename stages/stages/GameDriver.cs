using System.Reflection;
using Core.Objects.Screens;
using Engine.Core;

namespace Stages.Stages;

/// <summary>
/// Reaches the game driver component ("Game") that sits on the same scene object as the stage script,
/// and through it the area screens' controller.
/// </summary>
internal static class GameDriver
{
    /// <summary>The driver's screen controller, or null when the object has no driver or the driver has none.</summary>
    public static ScreenController? Screens(SceneObject game)
    {
        var driver = game.Components.FirstOrDefault(c => c.IsAlive && c.GetType().Name == "Game");
        if (driver == null) return null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = driver.GetType();
        var value = type.GetField("screenController", flags)?.GetValue(driver)
                    ?? type.GetProperty("screenController", flags)?.GetValue(driver);
        return value as ScreenController;
    }
}
