using Core.Objects.Items;
using Core.Objects.Scripts;
using Core.Objects.Windows;

namespace Stages.Objects;

/// <summary>The ready wait that the dark house's switches and toilet door run on their stored state.</summary>
internal static class DarkHouseObjects
{
    /// <summary>A null state is ignored; otherwise waits for the window stack and the inventory, and ends there.</summary>
    public static void WaitReady(string? stat, UpwinController? windows, ItemController? items)
    {
        if (stat == null) return;
        ReadinessWait.Start(() => ReadinessWait.Ready(windows, items), () => { });
    }
}
