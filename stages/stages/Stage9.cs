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

/// <summary>Stage 9, the dog and the watering can: feeding the dog, filling the can and watering the field, each behind a black fade.</summary>
public sealed class Stage9 : StageScript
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
    [Inject("Photo")] public Photo? Photo;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.A, "item_dogfood"), (WinType.F, "mizuyari"),
                (WinType.F, "kanban"), (WinType.G, "dog"), (WinType.G, "item_jorro"), (WinType.F, "flower"))
            && StageScripts.SetWindowObjects(UpWindow, true, (WinType.E, "item_pet_sara", "w_e_yukashita"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>The fade chain: covered, then uncovered; nothing happens without the fade image.</summary>
    public void Fade(Action? onCovered, Action? onUncovered) => StageFades.FadeChain(MyFade, onCovered, onUncovered);

    /// <summary>Dialogue event: the dog has eaten; behind the fade the fed dog takes its place.</summary>
    public void CompleteEsa() => Fade(Dog, null);

    /// <summary>The fed dog instead of the hungry one; also answers an event of its name.</summary>
    public void Dog() => StageScripts.ApplyScreenObjects(screenController, (WinType.G, "dog2", true), (WinType.G, "dog", false));

    /// <summary>Dialogue event: the empty can stands in the sink.</summary>
    public void SetJorro() => Jorro(true, false);

    /// <summary>Dialogue event: the can is filled behind the fade.</summary>
    public void InjectWater() => Fade(() => Jorro(false, true), () => gameController?.SerifShow("STAGE9_じょうろ水完了"));

    /// <summary>Dialogue event: the full can leaves the sink for the inventory.</summary>
    public void CompleteWater()
    {
        Jorro(false, false);
        StageActions.TakeItem(itemController, "item_jorro2", true);
    }

    /// <summary>Dialogue event: the field is watered behind the fade.</summary>
    public void Mizuyari() => Fade(ActiveMizuyari, null);

    /// <summary>The watered field; also answers an event of its name.</summary>
    public void ActiveMizuyari() => StageScripts.ApplyScreenObjects(screenController, (WinType.F, "water", true));

    /// <summary>The empty (<paramref name="a"/>) and full (<paramref name="b"/>) can in the sink window.</summary>
    public void Jorro(bool a, bool b) =>
        StageScripts.ApplyWindowObjects(UpWindow, (WinType.A, "jorro", "w_a_sink", a), (WinType.A, "jorro2", "w_a_sink", b));

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);
}
