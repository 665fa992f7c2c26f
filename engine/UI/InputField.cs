using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text box. A click gives it the keyboard focus; the host's typed text then arrives through
/// <see cref="EventSystem.TypeText"/>: characters are appended, a backspace removes the last one, and
/// a newline (or a press anywhere else) ends the edit. The text is shown in <see cref="TextLabel"/>
/// exactly as typed (no rich-text tags), and <see cref="Placeholder"/> is shown while it is empty.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            var limited = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            if (limited == text) return;
            text = limited;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public Label? TextLabel { get; set; }

    public SceneObject? Placeholder { get; set; }

    public bool IsFocused => Runtime.Current.Input.FocusedField == this;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses the focus.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        if (Interactable && CanvasGroup.AllowsInteraction(SceneObject)) Runtime.Current.Input.Focus(this);
    }

    /// <summary>Applies typed characters; called by the event system for the focused field.</summary>
    internal void Receive(string typed)
    {
        foreach (var ch in typed)
        {
            if (ch == '\n' || ch == '\r') { Runtime.Current.Input.Focus(null); return; }
            if (ch == '\b') { if (text.Length > 0) Text = text[..^1]; continue; }
            if (!char.IsControl(ch)) Text = text + ch;
        }
    }

    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisabled()
    {
        if (IsFocused) Runtime.Current.Input.Focus(null);
    }

    private void Refresh()
    {
        if (TextLabel != null)
        {
            TextLabel.RichText = false;
            TextLabel.Text = text;
        }
        Placeholder?.SetActive(text.Length == 0);
    }
}
