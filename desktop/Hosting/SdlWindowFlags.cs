using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Asks the window library whether the window is minimised; the game framework only reports focus.
/// The library is the one the framework already loaded, so this costs one call per frame.
/// </summary>
internal static class SdlWindowFlags
{
    private const uint Minimized = 0x00000040;
    private static bool unavailable;

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlags(IntPtr window);

    /// <summary>True when the window is minimised; false when unknown.</summary>
    public static bool IsMinimised(IntPtr window)
    {
        if (unavailable || window == IntPtr.Zero) return false;
        try { return (GetWindowFlags(window) & Minimized) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Engine.Diagnostics.Log.Warning($"Minimising cannot be detected ({e.Message}); only focus changes reach the game.");
            return false;
        }
    }
}
