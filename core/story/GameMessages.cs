using Engine.Core;
using Engine.Messaging;

namespace Core.Story;

/// <summary>
/// Messages by name to the scene object "GAME", which carries the stage script. No receiver is required:
/// every component of "GAME" with an operation of that name gets it, and one that fails does not keep
/// the message from the others.
/// </summary>
public static class GameMessages
{
    public const string GameObjectName = "GAME";

    /// <summary>The scene object "GAME" of the loaded scenes, or null.</summary>
    public static SceneObject? FindGame()
    {
        var scenes = Runtime.Current.Scenes;
        var root = scenes.Find(GameObjectName);
        if (root != null) return root;
        foreach (var scene in scenes.LoadedScenes)
            foreach (var r in scene.Roots.ToArray())
                if (r.IsAlive && r.FindDeep(GameObjectName) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Sends the message to "GAME". Returns how many components received it, or null when there is no
    /// "GAME" (then nothing is sent).
    /// </summary>
    public static int? Send(string name, params object?[] arguments)
    {
        var game = FindGame();
        return game == null ? null : Messages.Send(game, name, arguments);
    }
}
