using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A viewport (its own rect) over a larger <see cref="Content"/> object that the player drags along the
/// allowed axes. With <see cref="Clamp"/> the content never leaves the viewport uncovered; with
/// <see cref="Inertia"/> it glides on after release, slowing by <see cref="DecelerationRate"/> per second
/// of real time. The viewport clips its children whether or not dragging is enabled.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IClipsChildren
{
    /// <summary>The moved object; when unset, the first child.</summary>
    public SceneObject? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Clamp { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    public bool ClipContent { get; set; } = true;

    /// <summary>Content speed in its parent's pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised when the player starts and stops dragging; a pager listens here.</summary>
    public event Action? DragStarted;

    public event Action? DragEnded;

    bool IClipsChildren.ClipsChildren => ClipContent;

    /// <summary>The content actually moved: <see cref="Content"/> or the first live child.</summary>
    public SceneObject? ContentObject => Content is { IsAlive: true } c ? c : SceneObject.Children.FirstOrDefault(o => o.IsAlive);

    /// <summary>Stops any gliding at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (ContentObject == null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        DragStarted?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var content = ContentObject;
        if (!IsDragging || content == null) return;
        var local = ToParentSpace(content, eventData.Delta);
        var moved = MoveContent(content, local);
        var dt = Runtime.Current.Clock.UnscaledDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        IsDragging = false;
        DragEnded?.Invoke();
    }

    protected internal override void OnLateUpdate()
    {
        var content = ContentObject;
        if (IsDragging || !Inertia || content == null || Velocity == Vector2.Zero) return;
        var dt = Runtime.Current.Clock.UnscaledDeltaTime;
        var wanted = Velocity * dt;
        var moved = MoveContent(content, wanted);
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        // An edge stops the glide on its axis.
        if (MathF.Abs(moved.X - wanted.X) > 0.01f) v.X = 0;
        if (MathF.Abs(moved.Y - wanted.Y) > 0.01f) v.Y = 0;
        Velocity = v.Length() < 1f ? Vector2.Zero : v;
    }

    protected internal override void OnDisabled()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a parent-space offset on the allowed axes; returns the move made.</summary>
    private Vector2 MoveContent(SceneObject content, Vector2 offset)
    {
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        var before = content.Rect.AnchoredPosition;
        content.Rect.AnchoredPosition = before + offset;
        if (Clamp) ClampContent(content);
        return content.Rect.AnchoredPosition - before;
    }

    private void ClampContent(SceneObject content)
    {
        var view = Rect.WorldBounds;
        var box = content.Rect.WorldBounds;
        var shift = new Vector2(Horizontal ? Overhang(box.X, box.Right, view.X, view.Right) : 0,
                                Vertical ? Overhang(box.Y, box.Bottom, view.Y, view.Bottom) : 0);
        if (shift != Vector2.Zero) content.Rect.AnchoredPosition += ToParentSpace(content, shift);
    }

    /// <summary>The screen shift that keeps [min, max] covering the view, or aligned to its start when smaller.</summary>
    private static float Overhang(float min, float max, float viewMin, float viewMax)
    {
        if (max - min <= viewMax - viewMin) return viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    private static Vector2 ToParentSpace(SceneObject content, Vector2 screenDelta)
    {
        var parent = content.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
        return Matrix3x2.Invert(parent, out var inverse) ? Vector2.TransformNormal(screenDelta, inverse) : screenDelta;
    }
}
