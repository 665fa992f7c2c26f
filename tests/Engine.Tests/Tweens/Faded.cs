using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A component with an alpha, standing in for a canvas group or an image.</summary>
public sealed class Faded : Component, IHasAlpha
{
    public float Alpha { get; set; } = 1;
}
