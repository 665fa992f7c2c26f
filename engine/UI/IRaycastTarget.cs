namespace Engine.UI;

/// <summary>A component that can catch taps inside its object's rect while <see cref="IsRaycastTarget"/> holds.</summary>
public interface IRaycastTarget
{
    bool IsRaycastTarget { get; }
}
