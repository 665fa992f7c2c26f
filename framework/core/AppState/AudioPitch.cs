using System.Reflection;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// Sets the pitch of an audio source without the framework knowing the engine's audio types: the
/// source's writable float property "Pitch" is used.
/// </summary>
public static class AudioPitch
{
    public static void Set(object source, float pitch)
    {
        var property = source.GetType().GetProperty("Pitch", BindingFlags.Instance | BindingFlags.Public);
        if (property == null || !property.CanWrite || property.PropertyType != typeof(float))
        {
            Log.Warning($"{source.GetType().Name} has no pitch to set; it keeps playing during the pause.");
            return;
        }
        property.SetValue(source, pitch);
    }
}
