using Engine.Diagnostics;

namespace Desktop.Gallery;

/// <summary>
/// Plays the tour's steps, one frame at a time, in the window: does a step, lets its seconds pass in
/// game frames, then hands its picture name to the capture. A step that fails is logged and the tour
/// goes on, so one broken screen never hides the others.
/// </summary>
public sealed class GalleryRun
{
    private readonly List<GalleryStep> steps;
    private int next;
    private double waiting;
    private GalleryStep? current;

    public GalleryRun(IEnumerable<GalleryStep> steps) => this.steps = steps.ToList();

    public bool Done => current == null && next >= steps.Count;

    /// <summary>Steps that threw, with their labels.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Called after each game frame; returns the picture name to capture now, if any.</summary>
    public string? AfterFrame(double seconds)
    {
        if (current != null)
        {
            waiting -= seconds;
            if (waiting > 0) return null;
            var shot = current.Shot;
            current = null;
            return shot;
        }
        if (next >= steps.Count) return null;
        current = steps[next++];
        try
        {
            current.Do?.Invoke();
            if (current.Expand != null) steps.InsertRange(next, current.Expand().ToList());
        }
        catch (Exception e)
        {
            Log.Error($"Gallery: '{current.Label}' failed: {e.Message}");
            Failures.Add(current.Label);
        }
        waiting = current.Wait;
        return null;
    }
}
