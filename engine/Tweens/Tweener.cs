using Engine.Core;

namespace Engine.Tweens;

/// <summary>A tween of one value (a float, a position, a shake); made by <see cref="Tween.To(Func{float}, Action{float}, float, float)"/> and the extensions.</summary>
public sealed class Tweener : Tween
{
    private readonly Func<Action<double>> startup;
    private Action<double>? apply;

    private Tweener(float duration, Func<Action<double>> startup)
    {
        Duration = Math.Max(0, duration);
        this.startup = startup;
    }

    /// <summary>
    /// A tween over <paramref name="duration"/> seconds; <paramref name="startup"/> reads the start values
    /// when the tween first plays and returns what shows the value at a given eased progress.
    /// </summary>
    internal static Tweener Create(float duration, Func<Action<double>> startup)
    {
        var t = new Tweener(duration, startup);
        Runtime.Current.Tweens.Add(t);
        return t;
    }

    protected override void Startup() => apply = startup();

    protected override void Render(double fraction) => apply?.Invoke(fraction);
}
