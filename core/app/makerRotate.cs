using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Core.App;

/// <summary>
/// Circles its start position clockwise, starting at the top, one turn every π seconds of game time
/// with the defaults.
/// </summary>
public sealed class makerRotate : Component
{
    public int speed;
    public int radius;
    public Vector3 defPosition;
    public float x;
    public float y;

    protected override void OnStart()
    {
        speed = 2;
        radius = 200;
        var p = Rect.LocalPosition;
        defPosition = new Vector3(p.X, p.Y, 0);
    }

    protected override void OnUpdate()
    {
        var t = Time.TimeSinceStart;
        x = (float)(Math.Sin(t * speed) * radius);
        y = (float)(Math.Cos(t * speed) * radius);
        // y grows upwards here while the engine's y points down: subtracting puts the turn's start on top.
        Rect.LocalPosition = new Vector2(defPosition.X + x, defPosition.Y - y);
    }
}
