using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>The system clipboard's text, read through the window library the game already runs on.</summary>
public static class SdlClipboard
{
    private const string Library = "libSDL2-2.0.so.0";

    [DllImport(Library, EntryPoint = "SDL_HasClipboardText")]
    private static extern int HasClipboardText();

    [DllImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static extern IntPtr GetClipboardText();

    [DllImport(Library, EntryPoint = "SDL_free")]
    private static extern void Free(IntPtr memory);

    /// <summary>The clipboard's text, or null when there is none or the clipboard cannot be read.</summary>
    public static string? ReadText()
    {
        try
        {
            if (HasClipboardText() == 0) return null;
            var text = GetClipboardText();
            if (text == IntPtr.Zero) return null;
            try { return Marshal.PtrToStringUTF8(text); }
            finally { Free(text); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
