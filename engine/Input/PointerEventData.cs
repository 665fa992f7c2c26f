using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>One pointer's state as handlers see it, in design-screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost object under the pointer when the press began (possibly a child of the handler).</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object whose click handler will get the click if the pointer is released over it.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object handling the current drag, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler that took the event (buttons do).</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
