using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Stages.Objects;

/// <summary>The toilet door of the hall: its close-up opens up to stage 6; from stage 7 on nobody needs it.</summary>
public sealed class d_wc : Component
{
    /// <summary>The block of the later stages.</summary>
    public const string NotNeededKey = "トイレ不要";

    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;

    /// <summary>Read by the area root from scripts on a picked-up object; the door adds nothing to it.</summary>
    public List<SceneObject> DeleteObjects = new();

    protected override void OnStart()
    {
        var atari = SceneObject.Find("atari");
        if (atari == null) return;
        var button = gameController?.AddButton(atari) ?? atari.GetComponent<Button>() ?? atari.AddComponent<Button>();
        button.OnClick.AddListener(Check);
    }

    /// <summary>The state from the area root's walk: a ready wait, without using the state.</summary>
    public void Init(string? stat) => DarkHouseObjects.WaitReady(stat, upwinController, itemController);

    public void OnShow() { }

    public void OnHidden() { }

    /// <summary>A tap on the door.</summary>
    public void Check()
    {
        if (StageManager.Instance.stageno < 7) upwinController?.push("w_d_wc");
        else serifController?.SerifEvent(NotNeededKey);
    }
}
