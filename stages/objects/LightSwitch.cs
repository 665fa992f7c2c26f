using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// A light switch of the dark house. Its own "atari" is the switch seen in the light, the "atari" of its
/// overlay <see cref="Swich_on"/> the switch seen in the dark. On stage 6 each tap toggles the overlay and
/// the game driver's flag of its area; on other stages the light, once on, stays on.
/// </summary>
public abstract class LightSwitch : Component
{
    /// <summary>The block shown when the light is not to be switched off again.</summary>
    public const string KeepLightKey = "電気消さない";

    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public GameController? gameController;

    /// <summary>The darkness overlay of the switch's area, the area's child "b_swich_on", "c_swich_on" or "d_swich_on".</summary>
    public SceneObject? Swich_on;

    /// <summary>The scene object "GAME" and its game driver, found at start.</summary>
    public SceneObject? GameObj;
    public Game? game;

    /// <summary>Read by the area root from scripts on a picked-up object; a switch adds nothing to it.</summary>
    public List<SceneObject> DeleteObjects = new();

    /// <summary>Sets the game driver's flag of this switch's area.</summary>
    protected abstract void SetFlag(Game driver, bool dark);

    /// <summary>Whether the light may come on now; the bedroom's switch waits for the grandmother.</summary>
    protected virtual bool MaySwitchOn() => true;

    protected static int StageNo => StageManager.Instance.stageno;

    protected override void OnStart()
    {
        GameObj = Runtime.Current.Scenes.Find("GAME");
        game = GameObj?.GetComponent<Game>();
        Listen(SceneObject.Find("atari"), Check);
        Listen(Swich_on?.Find("atari"), Check2);
    }

    private void Listen(SceneObject? atari, Action action)
    {
        if (atari == null) return;
        var button = gameController?.AddButton(atari) ?? atari.GetComponent<Button>() ?? atari.AddComponent<Button>();
        button.OnClick.AddListener(action);
    }

    /// <summary>The state from the area root's walk: a ready wait, without using the state.</summary>
    public void Init(string? stat) => DarkHouseObjects.WaitReady(stat, upwinController, itemController);

    public void OnShow() { }

    public void OnHidden() { }

    /// <summary>A tap on the switch in the light: on stage 6 the area goes dark; elsewhere the light stays on.</summary>
    public void Check()
    {
        if (StageNo != 6)
        {
            serifController?.SerifEvent(KeepLightKey);
            return;
        }
        Toggle(true);
    }

    /// <summary>A tap on the switch in the dark: the light comes on, unless the area's rule forbids it.</summary>
    public void Check2()
    {
        if (!MaySwitchOn()) return;
        Toggle(false);
    }

    private void Toggle(bool dark)
    {
        Swich_on?.SetActive(dark);
        if (game == null) return;
        SetFlag(game, dark);
        game.SwichCheck();
    }
}
