using Engine.UI;

namespace Core.App;

/// <summary>One slide of a slide show: the shared picture area and the slide's own text image.</summary>
public sealed class SlidePair(Image? img, Image? txt)
{
    public Image? img = img;
    public Image? txt = txt;
}
