namespace Engine.UI;

/// <summary>
/// A component whose object's children are drawn and hit only inside the object's rect, such as a
/// scroll view's viewport. It clips even while disabled: switching off dragging must not unmask pages.
/// </summary>
public interface IClipsChildren
{
    bool ClipsChildren { get; }
}
