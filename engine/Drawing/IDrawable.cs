namespace Engine.Drawing;

/// <summary>A component that puts something on screen; the scene drawer calls it in drawing order.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
