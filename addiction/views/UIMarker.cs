using Engine.Core;
using Engine.UI;

namespace Addiction.Views;

/// <summary>Holds the label of a button so code can rename the button.</summary>
public sealed class UIMarker : Component
{
    public Label? m_Label;

    public string Text => m_Label?.Text ?? "";

    public void setText(string text)
    {
        if (m_Label != null) m_Label.Text = text;
    }
}
