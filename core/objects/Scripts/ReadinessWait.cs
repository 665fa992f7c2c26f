using System.Collections;
using Core.App;
using Core.Objects.Items;
using Core.Objects.Windows;
using Engine.Routines;

namespace Core.Objects.Scripts;

/// <summary>
/// The wait of the object scripts' <c>Init</c>: the stored state is handed to <c>InitTask</c> once the
/// window stack and the inventory have both finished their set-up. Runs under <see cref="GlobalCoroutine"/>,
/// which turns the 0.1 s pause between checks into one check per frame. It has no limit.
/// </summary>
public static class ReadinessWait
{
    /// <summary>Whether the window stack and the inventory are both set up.</summary>
    public static bool Ready(UpwinController? windows, ItemController? items) =>
        windows != null && windows.windowOK && items != null && items.isCompleteInit;

    /// <summary>Starts the wait for the window stack and the inventory; <paramref name="then"/> runs in the first check that finds both set up.</summary>
    public static void Start(UpwinController? windows, ItemController? items, Action then) =>
        Start(() => Ready(windows, items), then);

    /// <summary>Starts the wait; <paramref name="then"/> runs once, in the first check that finds both ready.</summary>
    public static void Start(Func<bool> ready, Action then) => GlobalCoroutine.Go(Check(ready, then));

    private static IEnumerator Check(Func<bool> ready, Action then)
    {
        if (ready())
        {
            then();
            yield break;
        }
        yield return new WaitSeconds(0.1f);
        GlobalCoroutine.Go(Check(ready, then));
    }
}
