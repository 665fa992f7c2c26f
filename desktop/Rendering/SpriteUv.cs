using System.Numerics;
using Engine.Core;

namespace Desktop.Rendering;

/// <summary>Texture coordinates (0..1, y down) of a sprite's region in its picture.</summary>
public static class SpriteUv
{
    public static (Vector2 Min, Vector2 Max) Of(RectF region, int width, int height) =>
        (new Vector2(region.X / width, region.Y / height), new Vector2(region.Right / width, region.Bottom / height));
}
