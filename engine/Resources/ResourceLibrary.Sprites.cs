using System.Text.Json;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Engine.Resources;

// Pictures, sprites and atlases: SVG files under content/art, found by file name (subfolders allowed,
// except atlases/, which holds the atlases), rasterised once per name and size.
public sealed partial class ResourceLibrary
{
    private readonly Dictionary<(string Name, int Width, int Height), Picture> pictures = new();
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);
    private Dictionary<string, string>? artFiles;
    private RasterCache? rasterCache;

    /// <summary>
    /// Where rasterised pictures are kept between starts (the host points it into the data folder);
    /// null, the default, draws every picture from its SVG.
    /// </summary>
    public string? ArtCacheDirectory
    {
        get => rasterCache?.Directory;
        set => rasterCache = value == null ? null : new RasterCache(value);
    }

    public string ArtDirectory => Path.Combine(ContentDirectory, "art");

    public string AtlasesDirectory => Path.Combine(ArtDirectory, "atlases");

    /// <summary>True when content/art holds an SVG of that name.</summary>
    public bool PictureExists(string name) => ArtFiles.ContainsKey(name);

    /// <summary>
    /// The picture of that name, at the SVG's own size or at the pixel size asked for (one side given
    /// keeps the aspect ratio). A missing or broken file is a warning and a placeholder, never an error.
    /// </summary>
    public Picture LoadPicture(string name, int width = 0, int height = 0)
    {
        var key = (name, width, height);
        if (pictures.TryGetValue(key, out var cached)) return cached;
        var file = IsSafeName(name) ? ArtFiles.GetValueOrDefault(name) : null;
        return pictures[key] = file == null ? Missing(name, width, height, "is not in content/art") : Rasterize(name, file, width, height);
    }

    /// <summary>The whole picture of that name as a sprite; a placeholder sprite, with a warning, when missing.</summary>
    public Sprite LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        return sprites[name] = new Sprite(name, LoadPicture(name));
    }

    /// <summary>A picture of an atlas as a sprite; a placeholder sprite, with a warning, when the atlas lacks it.</summary>
    public Sprite LoadSprite(string atlas, string pictureName)
    {
        var found = LoadAtlas(atlas).GetSprite(pictureName);
        if (found != null) return found;
        var key = $"{atlas}/{pictureName}";
        if (sprites.TryGetValue(key, out var placeholder)) return placeholder;
        return sprites[key] = new Sprite(pictureName, Missing(key, 0, 0, $"is not in atlas '{atlas}'"));
    }

    /// <summary>The atlas of that name; an empty atlas, with a warning, when there is none.</summary>
    public SpriteAtlas LoadAtlas(string atlas)
    {
        if (atlases.TryGetValue(atlas, out var cached)) return cached;
        var sources = new Dictionary<string, Func<Sprite>>(StringComparer.Ordinal);
        var folder = Path.Combine(AtlasesDirectory, atlas);
        var mapping = Path.Combine(AtlasesDirectory, atlas + ".json");
        if (IsSafeName(atlas) && Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                var pictureName = Path.GetFileNameWithoutExtension(file);
                if (!sources.TryAdd(pictureName, () => new Sprite(pictureName, Rasterize(pictureName, file, 0, 0, cacheName: atlas + "@" + pictureName))))
                    Log.Warning($"Atlas '{atlas}' holds two pictures named '{pictureName}'; the first one is used.");
            }
        }
        else if (IsSafeName(atlas) && File.Exists(mapping)) ReadAtlasMapping(atlas, mapping, sources);
        else Log.Warning($"There is no atlas named '{atlas}' in content/art/atlases.");
        return atlases[atlas] = new SpriteAtlas(atlas, sources);
    }

    /// <summary>A mapping file: { "pictureName": "artName", ... }, art names found like <see cref="LoadPicture"/>.</summary>
    private void ReadAtlasMapping(string atlas, string file, Dictionary<string, Func<Sprite>> sources)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var pictureName = entry.Name;
                var artName = entry.Value.GetString() ?? "";
                sources[pictureName] = () => new Sprite(pictureName, LoadPicture(artName));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            Log.Warning($"Atlas mapping 'art/atlases/{atlas}.json' is not a JSON object of picture names to art names: {e.Message}");
        }
    }

    private Picture Rasterize(string name, string file, int width, int height, string? cacheName = null)
    {
        try
        {
            var svg = File.ReadAllBytes(file);
            if (rasterCache == null) return SvgRasterizer.Rasterize(name, svg, width, height);
            var hash = RasterCache.HashOf(svg);
            var key = cacheName ?? name;
            if (rasterCache.TryLoad(key, width, height, hash, name) is { } cached) return cached;
            var picture = SvgRasterizer.Rasterize(name, svg, width, height);
            rasterCache.Store(key, width, height, hash, picture);
            return picture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Missing(name, width, height, $"could not be drawn from '{file}' ({e.Message})");
        }
    }

    private static Picture Missing(string name, int width, int height, string why)
    {
        Log.Warning($"Picture '{name}' {why}; drawing a placeholder.");
        return PlaceholderPicture.Create(name, width, height);
    }

    private Dictionary<string, string> ArtFiles => artFiles ??= IndexArt();

    private Dictionary<string, string> IndexArt()
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(ArtDirectory)) return index;
        var atlasRoot = AtlasesDirectory + Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(ArtDirectory, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            if (file.StartsWith(atlasRoot, StringComparison.Ordinal)) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            if (!index.TryAdd(name, file))
                Log.Warning($"Two pictures are named '{name}' under content/art ('{index[name]}' and '{file}'); the first one is used.");
        }
        return index;
    }
}
