using Engine.Diagnostics;

namespace zindari;

/// <summary>Reads a tracker configuration file: a text with both curly braces is read as JSON, anything else counts as failed.</summary>
internal static class QConfigReader
{
    public static T Read<T>(string? text) where T : class, new()
    {
        if (text != null && text.Contains('{') && text.Contains('}'))
        {
            Log.Info("Load QConfigFile... ok");
            try
            {
                return FrameworkUtils.JsonDeserialize<T>(text) ?? new T();
            }
            catch (Exception e)
            {
                // Braces alone do not make JSON; a broken file must not stop the framework's start-up.
                Log.Warning("Load QConfigFile... failed: " + e.Message);
                return new T();
            }
        }
        Log.Info("Load QConfigFile... failed");
        return new T();
    }
}
