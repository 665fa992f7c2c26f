using Engine.Drawing;

namespace Core.Objects.Clear;

/// <summary>The pictures of one stage's story photo, one per frame, in frame order.</summary>
public sealed class PhotoColumn
{
    public Sprite?[] PhotoSprites = Array.Empty<Sprite?>();
    public int StageNo;
}
