using Engine.Core;

namespace Core.App;

/// <summary>Marks a selectable element with its position in a list; scene data sets it.</summary>
public sealed class SelectElement : Component
{
    public int index;
}
