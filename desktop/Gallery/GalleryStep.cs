namespace Desktop.Gallery;

/// <summary>
/// One step of the tour: something to do, then game seconds to let pass, then, when named, a picture.
/// <paramref name="Expand"/> makes the steps that follow it from what the game holds at that moment
/// (the close-ups of the scene, say).
/// </summary>
public sealed record GalleryStep(string Label, Action? Do, float Wait, string? Shot, Func<IEnumerable<GalleryStep>>? Expand = null);
