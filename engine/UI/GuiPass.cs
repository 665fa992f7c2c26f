using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>The overlay drawing of one frame, in design-screen pixels.</summary>
public sealed class GuiPass
{
    private readonly DrawList list;
    private readonly RectF screen;

    internal GuiPass(DrawList list, RectF screen)
    {
        this.list = list;
        this.screen = screen;
    }

    /// <summary>Tints the whole design screen with the colour (its alpha included).</summary>
    public void FillScreen(Color color) => list.Add(new FillRect(screen, color));

    public void FillRect(RectF rect, Color color) => list.Add(new Drawing.FillRect(rect, color));
}
