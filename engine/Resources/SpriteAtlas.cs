using Engine.Drawing;

namespace Engine.Resources;

/// <summary>
/// A named set of pictures looked up by picture name: a folder content/art/atlases/NAME/ of SVG files,
/// or a mapping file content/art/atlases/NAME.json from picture names to art names. Pictures are
/// rasterised on first use.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly IReadOnlyDictionary<string, Func<Sprite>> sources;
    private readonly Dictionary<string, Sprite> loaded = new(StringComparer.Ordinal);

    internal SpriteAtlas(string name, IReadOnlyDictionary<string, Func<Sprite>> sources)
    {
        Name = name;
        this.sources = sources;
    }

    public string Name { get; }

    /// <summary>The picture names the atlas holds, in ordinal order.</summary>
    public IEnumerable<string> Names => sources.Keys.OrderBy(k => k, StringComparer.Ordinal);

    public int Count => sources.Count;

    public bool Contains(string pictureName) => sources.ContainsKey(pictureName);

    /// <summary>The sprite of that picture name, or null when the atlas does not hold it.</summary>
    public Sprite? GetSprite(string pictureName)
    {
        if (loaded.TryGetValue(pictureName, out var sprite)) return sprite;
        if (!sources.TryGetValue(pictureName, out var make)) return null;
        return loaded[pictureName] = make();
    }

    public override string ToString() => $"SpriteAtlas({Name}, {Count})";
}
