/*
 * Copies the layout values of a "rect" object from scene JSON onto a RectTransform. Apply checks
 * the keys, then reads them in a fixed order through Get, Vector and ApplyStretch, which take
 * their numbers from SceneValues.ReadFloats. An absent key leaves its property as it was.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Reads an object's "rect": anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta ([x, y] each),
/// scale ([x, y] or one number), rotation (degrees), and the shorthand "stretch" (true, or insets
/// [left, top, right, bottom]) which is applied first so the other keys can refine it.
/// </summary>
internal static class SceneRectReader
{
    private static readonly string[] Keys = { "stretch", "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta", "scale", "rotation" };

    public static void Apply(JsonElement rect, RectTransform target, SceneReadContext context)
    {
        if (rect.ValueKind != JsonValueKind.Object) throw context.Error($"{SceneValues.Describe(rect)} is not an object of rect values.");
        // All keys are checked before the first assignment, so a misspelt one is reported while
        // target is still unchanged.
        foreach (var p in rect.EnumerateObject())
            if (!Keys.Contains(p.Name, StringComparer.Ordinal))
                throw context.ForField(p.Name).Error($"is not a rect key; use one of {string.Join(", ", Keys)}.");
        // The order in the file does not matter: with "anchorMin" written above "stretch",
        // anchorMin is still assigned after it.
        if (rect.TryGetProperty("stretch", out var stretch)) ApplyStretch(stretch, target, context.ForField("stretch"));
        if (Get(rect, "anchorMin", context) is { } amin) target.AnchorMin = amin;
        if (Get(rect, "anchorMax", context) is { } amax) target.AnchorMax = amax;
        if (Get(rect, "pivot", context) is { } pivot) target.Pivot = pivot;
        if (Get(rect, "anchoredPosition", context) is { } pos) target.AnchoredPosition = pos;
        if (Get(rect, "sizeDelta", context) is { } size) target.SizeDelta = size;
        // A single number scales both axes: 1.5 gives (1.5, 1.5).
        if (rect.TryGetProperty("scale", out var scale))
            target.Scale = scale.ValueKind == JsonValueKind.Number ? new Vector2(scale.GetSingle()) : Vector(scale, context.ForField("scale"));
        if (rect.TryGetProperty("rotation", out var rotation))
            target.Rotation = rotation.ValueKind == JsonValueKind.Number ? rotation.GetSingle()
                : throw context.ForField("rotation").Error($"{SceneValues.Describe(rotation)} is not a number of degrees.");
    }

    /// <summary>
    /// False does the same as leaving the key out. True calls Stretch without arguments, while [10,
    /// 20, 30, 40] is passed as left 10, top 20, right 30, bottom 40.
    /// </summary>
    private static void ApplyStretch(JsonElement value, RectTransform target, SceneReadContext context)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.True: target.Stretch(); break;
            case JsonValueKind.False: break;
            default:
                var insets = SceneValues.ReadFloats(value, 4, context);
                target.Stretch(insets[0], insets[1], insets[2], insets[3]);
                break;
        }
    }

    /// <summary>
    /// Null stands for an absent key, and the patterns in Apply then skip the assignment.
    /// </summary>
    private static Vector2? Get(JsonElement rect, string key, SceneReadContext context) =>
        rect.TryGetProperty(key, out var v) ? Vector(v, context.ForField(key)) : null;

    private static Vector2 Vector(JsonElement value, SceneReadContext context)
    {
        var f = SceneValues.ReadFloats(value, 2, context);
        return new Vector2(f[0], f[1]);
    }
}
