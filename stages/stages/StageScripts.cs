using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Diagnostics;

namespace Stages.Stages;

/// <summary>
/// The operations the stage scripts share. The scripts have no common base (the dialogue layer reaches
/// each one's events by name), so what several of them do the same way lives here.
/// </summary>
public static class StageScripts
{
    /// <summary>The screen object of the area: the first screen setting named by the area's letter.</summary>
    public static SceneObject? ReferenceScreen(ScreenController? screens, item_common.WinType area)
    {
        var letter = AreaLookups.Letter(area);
        return screens?.settings.FirstOrDefault(s => s.name == letter)?.obj;
    }

    /// <summary>
    /// A close-up window of the area by name: first among the area's closed windows, then among the
    /// open ones; none when neither holds it.
    /// </summary>
    public static SceneObject? ReferenceWindow(SceneObject? upWindow, item_common.WinType area, string window)
    {
        if (upWindow == null) return null;
        var closed = upWindow.Find("Hiddens")?.Find("Win" + AreaLookups.Letter(area));
        var open = upWindow.Find("Show");
        return Children(closed).Concat(Children(open)).FirstOrDefault(c => c.Name == window);
    }

    /// <summary>Uses up the first icon of that name in the bar, if any.</summary>
    public static void SafetyItemUse(ItemController? items, string name) => InventoryUse.SafetyItemUse(items, name);

    /// <summary>Stores "USED" for the object (closing its first open step), then uses up its icon if held.</summary>
    public static void UseDependItem(QueryManager? query, ItemController? items, string name)
    {
        query?.UpdObjectData(name, "USED");
        SafetyItemUse(items, name);
    }

    /// <summary>
    /// Shows or hides the named direct child of each area screen, in order; stops at the first missing one
    /// and returns false, so that a set-up can skip the rest of its lists too.
    /// </summary>
    public static bool SetScreenObjects(ScreenController? screens, bool shown, params (item_common.WinType Area, string Name)[] entries) =>
        ApplyScreenObjects(screens, entries.Select(e => (e.Area, e.Name, shown)).ToArray());

    /// <summary>Gives each named direct child of an area screen its own visibility, in order; false at the first missing one.</summary>
    public static bool ApplyScreenObjects(ScreenController? screens, params (item_common.WinType Area, string Name, bool Shown)[] entries)
    {
        foreach (var (area, name, shown) in entries)
        {
            var obj = AreaLookups.DirectChild(ReferenceScreen(screens, area), name);
            if (obj == null) return Missing($"area {AreaLookups.Letter(area)} has no object '{name}'");
            obj.SetActive(shown);
        }
        return true;
    }

    /// <summary>Shows or hides the named direct child of each area's close-up window, in order; false at the first missing one.</summary>
    public static bool SetWindowObjects(SceneObject? upWindow, bool shown, params (item_common.WinType Area, string Name, string Window)[] entries) =>
        ApplyWindowObjects(upWindow, entries.Select(e => (e.Area, e.Name, e.Window, shown)).ToArray());

    /// <summary>Gives each named direct child of a close-up window its own visibility, in order; false at the first missing one.</summary>
    public static bool ApplyWindowObjects(SceneObject? upWindow, params (item_common.WinType Area, string Name, string Window, bool Shown)[] entries)
    {
        foreach (var (area, name, window, shown) in entries)
        {
            var win = ReferenceWindow(upWindow, area, window);
            if (win == null) return Missing($"area {AreaLookups.Letter(area)} has no window '{window}'");
            var obj = AreaLookups.DirectChild(win, name);
            if (obj == null) return Missing($"window '{window}' of area {AreaLookups.Letter(area)} has no object '{name}'");
            obj.SetActive(shown);
        }
        return true;
    }

    // Names the stage being set up, so that a content error points at the stage whose scene lacks the object.
    internal static bool Missing(string what)
    {
        var stage = Runtime.Current.Scenes.FindFirst<Core.Objects.Stage.StageManager>()?.stageno;
        Log.Error($"Stage{stage} set-up: {what}; the entries after it are skipped.");
        return false;
    }

    /// <summary>The driver's section reload at the stage set-up: the pager is reloaded at section 0.</summary>
    public static void ScreenOffset(SceneObject game) => GameDriver.Screens(game)?.ScrollSnapReload(0);

    /// <summary>The jump to the stage's starting row after the first completed page move.</summary>
    public static void MoveToRow(SceneObject game, int row) => GameDriver.Screens(game)?.MoveRow(row);

    /// <summary>
    /// The template's page-move rule: the first completed move (whatever its index) clears the flag and
    /// jumps to <paramref name="row"/>; returns whether this call was that first move.
    /// </summary>
    public static bool FirstPageMove(SceneObject game, ref bool isStageKaishi, int row)
    {
        if (!isStageKaishi) return false;
        isStageKaishi = false;
        MoveToRow(game, row);
        return true;
    }

    /// <summary>The debug line of a stage script: its type name, "/", the operation and the suffix.</summary>
    public static void Debug(object script, string operation, string suffix) =>
        Log.Info(script.GetType().Name + "/" + operation + suffix);

    /// <summary>The analytics label of a cleared stage: "STAGE" followed by the number and " CLEAR".</summary>
    public static string ClearLabel(int stage) => "STAGE" + stage + " CLEAR";

    private static IEnumerable<SceneObject> Children(SceneObject? parent) =>
        parent == null ? Enumerable.Empty<SceneObject>() : parent.Children.Where(c => c.IsAlive);
}
