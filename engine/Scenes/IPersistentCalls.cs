using System.Text.Json;

namespace Engine.Scenes;

/// <summary>
/// A field value that reads itself from a scene file, such as a button's listeners set by content.
/// The loader creates the value (or keeps the one the component made) and hands it the field's raw JSON
/// once every object of the file exists, so references inside it can be resolved through the context.
/// Object copies deep-copy such values and remap the objects and components they point at.
/// </summary>
public interface IPersistentCalls
{
    void ReadFromScene(JsonElement data, SceneReadContext context);
}
