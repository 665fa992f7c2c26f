using Engine.Diagnostics;
using FontStashSharp;

namespace Desktop.Text;

/// <summary>
/// The game's one font system: the Latin face first, then the CJK faces, so a glyph missing from one
/// face is taken from the next. Without any font, texts are not drawn and the log says so once.
/// </summary>
public sealed class GameFonts : IDisposable
{
    private readonly FontSystem? system;

    private GameFonts(FontSystem? system, FontSelection selection)
    {
        this.system = system;
        Selection = selection;
    }

    public FontSelection Selection { get; }

    /// <summary>False when no font file could be loaded.</summary>
    public bool CanDraw => system != null;

    /// <summary>Finds the fonts through fontconfig and loads them.</summary>
    public static GameFonts Load() => Load(FontDiscovery.Discover());

    public static GameFonts Load(FontSelection selection)
    {
        // Glyph pages of 1024 pixels square: the title's glyphs fill a fraction of one, and a full page
        // opens another, so a larger first page would only hold memory the screen never uses.
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        var loaded = 0;
        var cjkLoaded = 0;
        foreach (var file in selection.Files)
        {
            try
            {
                system.AddFont(File.ReadAllBytes(file));
                loaded++;
                if (selection.Cjk.Contains(file)) cjkLoaded++;
            }
            // The rasteriser reports a file it cannot read with a plain Exception.
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"The font '{file}' could not be loaded: {e.Message}");
            }
        }
        if (selection.HasCjk && cjkLoaded == 0) Log.Warning(FontDiscovery.NoCjkWarning);
        if (loaded == 0)
        {
            system.Dispose();
            Log.Warning("No font could be loaded; texts will not be drawn.");
            return new GameFonts(null, selection);
        }
        return new GameFonts(system, selection);
    }

    /// <summary>The font at a pixel size; sizes are rounded so the glyph cache stays small.</summary>
    public SpriteFontBase? At(float size) => system?.GetFont(MathF.Max(1, MathF.Round(size)));

    public void Dispose() => system?.Dispose();
}
