using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Objects;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;

namespace Stages.Areas;

/// <summary>
/// A tappable person: a tap shows the person's dialogue block for the current stage (read from the
/// stage manager at every tap), or nothing on a stage where the person has no line.
/// </summary>
public abstract class PersonScript : Component
{
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public IGameController? gameController;

    protected override void OnStart()
    {
        var button = GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(Check);
    }

    /// <summary>Shows the person's line for the current stage.</summary>
    public void Check()
    {
        var stage = Runtime.Current.Scenes.FindFirst<StageManager>()?.stageno ?? 0;
        var key = Block(stage);
        if (key == null) return;
        if (gameController != null) gameController.SerifShow(key);
        else Log.Error($"{GetType().Name}: no game controller (id \"gameController\") to show \"{key}\".");
    }

    /// <summary>The dialogue block for the stage, or null when the person is silent there.</summary>
    public abstract string? Block(int stage);
}
