namespace Engine.UI;

/// <summary>
/// Immediate-mode drawing over everything: after the canvases are drawn, every active, enabled
/// component with this interface is asked, in tree order, to draw this frame's overlay. Nothing is kept
/// between frames, so a fade simply stops calling <see cref="GuiPass.FillScreen"/> when it is done.
/// </summary>
public interface IGuiDrawer
{
    void OnGui(GuiPass gui);
}
