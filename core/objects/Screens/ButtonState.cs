namespace Core.Objects.Screens;

/// <summary>The remembered visibility of the three move buttons.</summary>
public sealed class ButtonState
{
    public bool left;
    public bool right;
    public bool bottom;
}
