namespace Addiction.Views;

/// <summary>
/// Where the host's keyboard and clipboard reach the kit's text fields: typed characters, a paste and a
/// backspace go to the field that was tapped last. The host sets <see cref="Clipboard"/> to its reader.
/// </summary>
public static class KitTextInput
{
    /// <summary>Reads the system clipboard's text; none when the host has no clipboard.</summary>
    public static Func<string?>? Clipboard { get; set; }

    /// <summary>The field that receives text, if any.</summary>
    public static KitInputField? Focused { get; set; }

    /// <summary>Adds typed text (control characters and line breaks dropped) to the focused field.</summary>
    public static void Type(string? typed)
    {
        var field = Target();
        if (field == null || string.IsNullOrEmpty(typed)) return;
        var clean = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length > 0) field.Text += clean;
    }

    /// <summary>Adds the clipboard's text to the focused field; false when there was nothing to paste.</summary>
    public static bool Paste()
    {
        var field = Target();
        var pasted = Clipboard?.Invoke();
        if (field == null || string.IsNullOrEmpty(pasted)) return false;
        Type(pasted);
        return true;
    }

    /// <summary>Removes the last character of the focused field (a whole surrogate pair at once).</summary>
    public static void Backspace()
    {
        var field = Target();
        if (field == null || field.Text.Length == 0) return;
        var cut = field.Text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(field.Text[cut]) && char.IsHighSurrogate(field.Text[cut - 1])) cut--;
        field.Text = field.Text[..cut];
    }

    private static KitInputField? Target()
    {
        var field = Focused;
        if (field == null || !field.IsAlive || !field.SceneObject.ActiveInHierarchy) return null;
        return field;
    }
}
