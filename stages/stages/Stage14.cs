/*
 * Puts the stage's own objects in place at the start, then leaves the rest to dialogue events, of
 * which ShowStory passes the photo and the game controller on to StageActions.
 */
using Core.App.Fades;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 14, the postcard: the card and the letter pack; it ends through the story photo.</summary>
public sealed class Stage14 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("MyFade")] public myFade? MyFade;
    [Inject("Game")] public SceneObject? Game;
    /// <summary>
    /// ShowStory needs this together with gameController, whose StageNo picks the story; if either
    /// is null, StageActions logs an error and no photo shows.
    /// </summary>
    [Inject("Photo")] public Photo? Photo;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        // The && makes the order matter: the stove in area B is switched off only when the first
        // call returns true, so a false result there leaves b_stove untouched. The combined result
        // is discarded.
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.B, "item_postcard"), (WinType.D, "item_letterpack"),
                (WinType.F, "flower"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);
}
