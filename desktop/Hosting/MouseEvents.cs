using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// The left button's presses, releases and the mouse's moves as the window library reports them,
/// queued between frames. Polling the button once a frame misses a click that is pressed and
/// released within one frame (a quick tap on a touchpad, or a scripted click); the queue keeps it.
/// </summary>
internal static class MouseEvents
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static readonly object Gate = new();
    private static readonly List<(bool LeftDown, Vector2 Position)> Queue = new();
    private static readonly EventFilter Filter = OnEvent;
    private static bool leftDown;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatch(EventFilter filter, IntPtr userData);

    /// <summary>True once the watch is in place; otherwise the host polls the mouse state.</summary>
    public static bool Available { get; private set; }

    public static void Start()
    {
        if (Available) return;
        try
        {
            AddEventWatch(Filter, IntPtr.Zero);
            Available = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Diagnostics.Log.Warning($"Mouse events are polled once a frame ({e.Message}); very quick clicks may be missed.");
        }
    }

    /// <summary>The button state and window position after each event since the last call, in order.</summary>
    public static List<(bool LeftDown, Vector2 Position)> Drain()
    {
        lock (Gate)
        {
            var items = new List<(bool, Vector2)>(Queue);
            Queue.Clear();
            return items;
        }
    }

    private static int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
        // Motion and button events both keep the window position at bytes 20 and 24.
        var position = new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
        lock (Gate)
        {
            if (type != MouseMotion && Marshal.ReadByte(e, 16) == LeftButton) leftDown = type == MouseButtonDown;
            Queue.Add((leftDown, position));
            if (Queue.Count > 4096) Queue.RemoveRange(0, 2048);
        }
        return 1;
    }
}
