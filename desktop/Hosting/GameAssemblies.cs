using System.Reflection;

namespace Desktop.Hosting;

/// <summary>
/// The assemblies whose components scene files name. Scene files look component types up by name in
/// the loaded assemblies, and nothing in the host's own code touches the game's classes before the
/// first scene, so they are loaded here by hand.
/// </summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> Load() => new[]
    {
        typeof(zindari.GameEventMgr).Assembly,
        typeof(Core.Data.BootController).Assembly,
        typeof(Stages.Stages.Stage1).Assembly,
        typeof(Addiction.Core.AntiAddictionKit).Assembly,
    };
}
