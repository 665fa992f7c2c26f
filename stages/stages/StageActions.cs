using Core.App;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Diagnostics;

namespace Stages.Stages;

/// <summary>What the stage scripts' dialogue events do alike: taking items, the story photo, the grandmother and the clear.</summary>
public static class StageActions
{
    /// <summary>Takes the item: with the get window its line, sound and close-up; without it the icon only lands in the bar.</summary>
    public static void TakeItem(ItemController? items, string name, bool withGetWindow) =>
        items?.ItemGet(name, null, withGetWindow);

    /// <summary>Takes the item without the get window, then opens its close-up.</summary>
    public static void TakeAndShow(ItemController? items, UpitemController? upitem, string name)
    {
        TakeItem(items, name, false);
        upitem?.open(name);
    }

    /// <summary>The story photo of the stage being played.</summary>
    public static void ShowStory(Photo? photo, GameController? game)
    {
        if (photo == null || game == null)
        {
            Log.Error("Stage script: the story photo cannot show without " + (photo == null ? "the photo (id \"Photo\")" : "the game controller") + ".");
            return;
        }
        photo.ShowStory(game.StageNo);
    }

    /// <summary>Hides the grandmother of the living room.</summary>
    public static void HiddenOba(ScreenController? screens) =>
        StageScripts.SetScreenObjects(screens, false, (item_common.WinType.B, "b_oba"));

    /// <summary>The grandmother comes along: character 1 of the game driver on "GAME".</summary>
    public static void ShowCharacter()
    {
        var game = Runtime.Current.Scenes.Find("GAME")?.GetComponent<Game>();
        if (game == null) Log.Error("Stage script: there is no game driver on \"GAME\"; the grandmother cannot come along.");
        else game.CharacterShow(1);
    }

    /// <summary>True when every named record holds "AVAILABLE".</summary>
    public static bool AllAvailable(QueryManager? query, params string[] names) =>
        query != null && names.All(n => query.GetObjectData(n) == "AVAILABLE");

    /// <summary>The clear event's log line and analytics label; stage-specific steps come between them in the caller.</summary>
    public static void ClearLog(object script) => StageScripts.Debug(script, "EscapeClearEvent", ": デバッグ3");

    /// <summary>Hands the stage's clear label to the analytics hook.</summary>
    public static void FireClear(int stage) => Utilitie.FireLog(StageScripts.ClearLabel(stage));

    /// <summary>The clear event of a stage with nothing of its own to do at the clear.</summary>
    public static void EscapeClear(object script, int stage)
    {
        ClearLog(script);
        FireClear(stage);
    }

    /// <summary>The store-review request of the clears of stages 3 and 4.</summary>
    public static void RequestReview() => ReviewManager.Instance?.RequestReview();
}
