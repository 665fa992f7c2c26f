namespace Engine.App;

/// <summary>Where the game believes it runs; the framework branches on it.</summary>
public enum AppPlatform
{
    /// <summary>The engine's editor: native plug-ins are not reachable.</summary>
    Editor,

    /// <summary>A simulated phone: native calls go to the desktop stand-ins.</summary>
    Phone,
}
