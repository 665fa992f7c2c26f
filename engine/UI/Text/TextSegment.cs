using Engine.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// A laid-out piece of one line in one style; (<paramref name="X"/>, <paramref name="Y"/>) is its top-left
/// in the label's own space. <paramref name="FirstCharacter"/> counts the visible characters before it,
/// so a typewriter can reveal a prefix without laying the text out again.
/// </summary>
public sealed record TextSegment(string Text, float X, float Y, float Size, Color Color, int FirstCharacter);
