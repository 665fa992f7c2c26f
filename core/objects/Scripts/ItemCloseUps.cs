using Engine.Core;

namespace Core.Objects.Scripts;

/// <summary>Reaches the scripts of an item close-up from other objects' scripts.</summary>
public static class ItemCloseUps
{
    /// <summary>The close-up <paramref name="name"/>: a direct child of "Show" or "Hiddens" of the item layer.</summary>
    public static SceneObject? Find(SceneObject? upItem, string name) =>
        AreaLookups.DirectChild(upItem?.Find("Show"), name) ?? AreaLookups.DirectChild(upItem?.Find("Hiddens"), name);

    /// <summary>Calls the operation on the first script of the close-up that has it; nothing when the close-up is missing.</summary>
    public static void Exec(SceneObject? upItem, string name, string action, List<object?> argment) =>
        ScriptCalls.CallFirst(Find(upItem, name), action, out _, argment.ToArray());
}
