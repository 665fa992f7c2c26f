using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Addiction.Views;

/// <summary>
/// A one-line text field of the kit's forms. A tap gives it the focus; the host then feeds it typed or
/// pasted text through <see cref="KitTextInput"/> (the desktop has no input method for Chinese, so a
/// name is pasted). An empty field shows its placeholder instead.
/// </summary>
public sealed class KitInputField : Component, IPointerClickHandler
{
    public const int DefaultCharacterLimit = 64;

    private string text = "";

    public Label? m_TextLabel;
    public Label? m_Placeholder;
    public int characterLimit = DefaultCharacterLimit;

    /// <summary>The field's text; longer text is cut at the character limit.</summary>
    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            text = v;
            Refresh();
        }
    }

    public bool IsFocused => KitTextInput.Focused == this;

    protected override void OnCreate() => Refresh();

    protected override void OnDestroyed()
    {
        if (KitTextInput.Focused == this) KitTextInput.Focused = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        if (CanvasGroup.AllowsInteraction(SceneObject)) KitTextInput.Focused = this;
    }

    private void Refresh()
    {
        if (m_TextLabel != null) m_TextLabel.Text = text;
        m_Placeholder?.SceneObject.SetActive(text.Length == 0);
    }
}
