using Engine.Drawing;

namespace Engine.UI.Text;

/// <summary>A piece of visible text in one size and colour, as rich-text tags leave it.</summary>
public sealed record TextRun(string Text, float Size, Color Color);
