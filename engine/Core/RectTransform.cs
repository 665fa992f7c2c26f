using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Rect layout of a scene object in design pixels, y pointing down, anchors and pivot in 0..1 from the
/// top-left corner. The anchors pick a region of the parent's rect; the size is that region grown by
/// <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> places the pivot relative to the anchor
/// reference point (the anchor region interpolated at the pivot). Rotation (degrees, about the pivot,
/// clockwise on screen) and scale apply to the object and its children.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject owner;

    internal RectTransform(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Rotation { get; set; }

    /// <summary>Stretches the rect over its parent with the given insets (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>The rect's size after anchoring.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentSize;
            return new Vector2((AnchorMax.X - AnchorMin.X) * parent.X + SizeDelta.X,
                               (AnchorMax.Y - AnchorMin.Y) * parent.Y + SizeDelta.Y);
        }
        set
        {
            var parent = ParentSize;
            SizeDelta = new Vector2(value.X - (AnchorMax.X - AnchorMin.X) * parent.X,
                                    value.Y - (AnchorMax.Y - AnchorMin.Y) * parent.Y);
        }
    }

    /// <summary>The rect in its own space, the pivot at the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot in the parent's space, whose origin is the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference;
    }

    /// <summary>The pivot in design-screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parentWorld = ParentWorldMatrix;
            Matrix3x2.Invert(parentWorld, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>Own space to parent space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Own space to design-screen space.</summary>
    public Matrix3x2 WorldMatrix => LocalMatrix * ParentWorldMatrix;

    /// <summary>The axis-aligned bounds of the rect on the design screen.</summary>
    public RectF WorldBounds
    {
        get
        {
            var m = WorldMatrix;
            var r = LocalRect;
            Span<Vector2> corners = stackalloc Vector2[]
            {
                Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.Right, r.Y), m),
                Vector2.Transform(new Vector2(r.X, r.Bottom), m), Vector2.Transform(new Vector2(r.Right, r.Bottom), m),
            };
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var c in corners)
            {
                minX = MathF.Min(minX, c.X); minY = MathF.Min(minY, c.Y);
                maxX = MathF.Max(maxX, c.X); maxY = MathF.Max(maxY, c.Y);
            }
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>The centre of the rect on the design screen, where a tap on it lands.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, WorldMatrix);

    /// <summary>True when the design-screen point lies inside the (possibly rotated) rect.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(screenPoint, inverse));
    }

    private Vector2 ParentSize => owner.Parent?.Rect.Size ?? Runtime.Current.Screen.DesignSize;

    /// <summary>The anchor reference point in the parent's space.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            RectF parent = owner.Parent?.Rect.LocalRect ?? new RectF(0, 0, Runtime.Current.Screen.DesignSize.X, Runtime.Current.Screen.DesignSize.Y);
            var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
            var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
            return Vector2.Lerp(min, max, Pivot);
        }
    }

    private Matrix3x2 ParentWorldMatrix => owner.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
}
