using Engine.Core;

namespace Core.Objects.Items;

/// <summary>Marks a group of item close-ups kept apart for editing; the view dissolves the groups at stage start.</summary>
public sealed class SplitHidden : Component
{
}
