namespace Desktop.Hosting;

/// <summary>
/// Turns the window's polled state (minimised, focused) into the engine's pause and focus calls in
/// the phone's order: going to the background is pause true then focus false; coming back is focus
/// true then pause false. A plain focus change without minimising is a focus call only.
/// </summary>
/// <remarks>
/// The window system may report the focus loss of a minimise one poll before the minimise itself, so
/// a focus loss waits one poll: if the window turns out minimised, the pause still comes first.
/// </remarks>
public sealed class WindowState
{
    private bool minimised;
    private bool focused = true;
    private bool focusLossPending;

    /// <summary>The calls that bring the engine from the last seen state to this one.</summary>
    public IReadOnlyList<LifecycleCall> Observe(bool nowMinimised, bool nowFocused)
    {
        var calls = new List<LifecycleCall>(2);
        if (nowMinimised && !minimised)
        {
            calls.Add(LifecycleCall.PauseTrue);
            if (focused) calls.Add(LifecycleCall.FocusFalse);
            focused = false;
            focusLossPending = false;
        }
        else if (!nowMinimised && minimised)
        {
            if (nowFocused) calls.Add(LifecycleCall.FocusTrue);
            calls.Add(LifecycleCall.PauseFalse);
            focused = nowFocused;
        }
        else if (!nowMinimised)
        {
            if (focusLossPending)
            {
                focusLossPending = false;
                if (!nowFocused)
                {
                    calls.Add(LifecycleCall.FocusFalse);
                    focused = false;
                }
            }
            else if (nowFocused != focused)
            {
                if (nowFocused)
                {
                    calls.Add(LifecycleCall.FocusTrue);
                    focused = true;
                }
                else focusLossPending = true;
            }
        }
        minimised = nowMinimised;
        return calls;
    }
}
