using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running routine: an enumerator the engine resumes across frames. Yield it to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine finished, failed or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal object? Waiting { get; set; }
    internal long YieldFrame { get; set; }
    internal double ResumeAt { get; set; }
}
