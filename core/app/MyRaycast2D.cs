using Engine.Core;

namespace Core.App;

/// <summary>Keeps <see cref="HitObject"/> on whatever catches taps under the pointer, every frame.</summary>
public sealed class MyRaycast2D : Component
{
    /// <summary>The topmost object under the pointer that catches taps, or null.</summary>
    public static SceneObject? HitObject;

    protected override void OnUpdate()
    {
        var input = Runtime.Current.Input;
        HitObject = input.Raycast(input.PointerPosition);
    }
}
