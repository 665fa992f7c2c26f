using Engine.Core;
using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// Delivers the command line's scripted taps as the run's time passes them, each as a player's tap on
/// the centre of its object; a tap whose object is missing or hidden is logged as an error and skipped.
/// </summary>
public sealed class ScriptedTaps
{
    private readonly Queue<ScriptedTap> pending;

    public ScriptedTaps(IEnumerable<ScriptedTap> taps) =>
        pending = new Queue<ScriptedTap>(taps.OrderBy(t => t.Seconds));

    /// <summary>Taps everything due by <paramref name="elapsedSeconds"/>.</summary>
    public void Deliver(Runtime runtime, double elapsedSeconds)
    {
        while (pending.Count > 0 && pending.Peek().Seconds <= elapsedSeconds)
        {
            var tap = pending.Dequeue();
            try
            {
                runtime.Input.TapObject(tap.Path);
                Log.Info($"Scripted tap on '{tap.Path}' at {elapsedSeconds:0.00} s.");
            }
            catch (InvalidOperationException e)
            {
                Log.Error($"Scripted tap at {tap.Seconds} s: {e.Message}");
            }
        }
    }
}
