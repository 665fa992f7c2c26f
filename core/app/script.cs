using Engine.Core;

namespace Core.App;

/// <summary>A placeholder component some scene objects carry; it does nothing.</summary>
// Scene data names this component by its lower-case name.
#pragma warning disable CS8981
public sealed class script : Component
#pragma warning restore CS8981
{
}
