using Engine.Core;

namespace Addiction.Views;

/// <summary>
/// Pasting into the kit's text fields. The desktop has no input method for Chinese, so a player's legal
/// name arrives through the clipboard: the host sets <see cref="Clipboard"/> to its reader and calls
/// <see cref="Paste"/> on its paste key; the text then goes to the focused field like typed text.
/// </summary>
public static class KitTextInput
{
    /// <summary>Reads the system clipboard's text; none when the host has no clipboard.</summary>
    public static Func<string?>? Clipboard { get; set; }

    /// <summary>
    /// Types the clipboard's text into the focused field (in the next frame), without its line breaks and
    /// other control characters, which would end the edit or erase; false when there was nothing to paste.
    /// </summary>
    public static bool Paste()
    {
        var input = Runtime.Current.Input;
        if (input.FocusedField is not { IsActiveAndEnabled: true }) return false;
        var pasted = Clipboard?.Invoke();
        if (string.IsNullOrEmpty(pasted)) return false;
        var clean = new string(pasted.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length == 0) return false;
        input.TypeText(clean);
        return true;
    }
}
