using Core.Data;
using Core.Objects.Areas;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Injection;

namespace Stages.Stages;

/// <summary>
/// What stages 6 and 15 share in the dark house: the sleeping grandmother woken by two taps, the first
/// page move into the bedroom with the lights going out, and no close-up opening in a dark area.
/// </summary>
public abstract class DarkHouseStage : StageScript, StageEventHook
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;

    /// <summary>The scene object "GAME".</summary>
    public SceneObject? gameObj;

    /// <summary>The game driver on "GAME".</summary>
    public Game? game;

    /// <summary>Taps on the sleeping grandmother.</summary>
    public int ObaTapCount;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        gameObj = Runtime.Current.Scenes.Find("GAME");
        game = gameObj?.GetComponent<Game>();
        (gameController, serifController) = DarkHouse.DriverReferences(GetComponent<Game>(), gameController, serifController);
        serifController?.PrepareHidden();
        ObaTapCount = 0;
        DarkHouse.Dress(screenController, ObaTap, this);
    }

    /// <summary>The first completed page move lands in the bedroom and puts the lights out; later moves are left alone.</summary>
    public override void OnPageScrollComplete(int index) => DarkHouse.FirstPageMove(this, ref IsStageKaishi, screenController, () => game);

    /// <summary>No close-up opens in a dark area, except the toilet's.</summary>
    public bool ShouldResponse(SceneObject screen, string name) => DarkHouse.ShouldResponse(screen, name, gameController);

    /// <summary>Whether the grandmother is awake: from the second tap on. The game driver asks stage 6 this by name.</summary>
    public bool IsWakeupOba() => ObaTapCount > 1;

    /// <summary>The block the second tap shows, when she wakes.</summary>
    protected virtual string SecondTapKey => DarkHouse.SecondTapKey;

    /// <summary>A tap on the sleeping grandmother; also answers an event of its name.</summary>
    public void ObaTap() => DarkHouse.ObaTap(ref ObaTapCount, gameController, SecondTapKey);

    /// <summary>Dialogue event: the awake grandmother comes along.</summary>
    public void ShowCharacter() => DarkHouse.ShowCharacter(game, screenController);

    /// <summary>Hides the sleeping grandmother and her tap area; also answers an event of its name.</summary>
    public void SleepObaHidden() => DarkHouse.SleepObaHidden(screenController);
}
