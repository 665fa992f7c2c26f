/*
 * Hands the objects set on this component to the container, so that classes such as GameController
 * and UIHeader receive them by id instead of searching the scene. InstallBindings walks the id and
 * instance pairs that Bindings yields, binds those that are set and logs a warning for the rest.
 * The fields must be filled before that call, because it reads each one once and binds the
 * reference it finds.
 */
using Core.App.Fades;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;

namespace Core.Story.Bindings;

/// <summary>
/// Binds the in-game scene's controllers and containers under their fixed ids, each as the single
/// instance the scene sets here, when the scene's container installs its bindings.
/// </summary>
public sealed class ProviderInstaller : Component, IInstaller
{
    public GameController? gameController;
    public ItemController? itemController;
    public HintController? hintController;
    public UpwinController? upwinController;
    public UpitemController? upitemController;
    public ScreenController? screenController;
    public SerifController? serifController;
    public SceneObject? Screen;
    public SceneObject? UpWindow;
    public SceneObject? UpItem;
    public SceneObject? DenyScreen;
    public QueryManager? QueryManager;
    public myFade? MyFade;
    public HttpCsvLoader? HttpCsvLoader;
    public Stage_query? StageQuery;
    public SceneObject? UI;
    public Photo? Photo;
    public SceneObject? Game;
    public CanvasGroup? GohanTime;

    public void InstallBindings(DiContainer container)
    {
        foreach (var (id, instance) in Bindings())
        {
            // The instance is typed as object, so this is a plain reference test that catches only
            // unset fields.
            if (instance == null)
            {
                Log.Warning($"ProviderInstaller: nothing is set for the id \"{id}\"; it stays unbound.");
                // An unset field costs only its own id: with Photo null, "UI" before it and "Game"
                // after it are still bound.
                continue;
            }
            container.Bind(id, instance);
        }
    }

    /// <summary>
    /// A new field needs its own pair here; without one it stays unbound and no warning names it.
    /// </summary>
    private IEnumerable<(string Id, object? Instance)> Bindings()
    {
        yield return ("gameController", gameController);
        yield return ("itemController", itemController);
        yield return ("hintController", hintController);
        yield return ("upwinController", upwinController);
        yield return ("upitemController", upitemController);
        yield return ("screenController", screenController);
        yield return ("serifController", serifController);
        yield return ("Screen", Screen);
        yield return ("UpWindow", UpWindow);
        yield return ("UpItem", UpItem);
        yield return ("DenyScreen", DenyScreen);
        // The string is what an Inject attribute must repeat, not the field name: GameController
        // receives this one in its field queryManager.
        yield return ("QueryManager", QueryManager);
        yield return ("MyFade", MyFade);
        yield return ("HttpCsvLoader", HttpCsvLoader);
        yield return ("StageQuery", StageQuery);
        yield return ("UI", UI);
        yield return ("Photo", Photo);
        yield return ("Game", Game);
        yield return ("GohanTime", GohanTime);
    }
}
