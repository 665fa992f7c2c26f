using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>The overlay drawing of one frame, in design-screen pixels.</summary>
public sealed class GuiPass
{
    private readonly DrawList list;
    private readonly CommandMemo<Drawing.FillRect> fills = new();
    private RectF screen;

    internal GuiPass(DrawList list, RectF screen)
    {
        this.list = list;
        this.screen = screen;
    }

    /// <summary>Starts a frame's overlay on a design screen of that size.</summary>
    internal void Begin(RectF designScreen)
    {
        screen = designScreen;
        fills.Begin();
    }

    /// <summary>Tints the whole design screen with the colour (its alpha included).</summary>
    public void FillScreen(Color color) => FillRect(screen, color);

    public void FillRect(RectF rect, Color color)
    {
        var previous = fills.Previous;
        list.Add(fills.Use(previous != null && previous.Screen == rect && previous.Color == color ? previous : new Drawing.FillRect(rect, color)));
    }
}
