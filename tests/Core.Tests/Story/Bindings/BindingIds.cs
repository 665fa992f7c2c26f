/*
 * Holds the table of container ids and expected types that ProviderInstallerTests walks, resolving
 * each id and checking what comes back.
 */
namespace Core.Tests.Story.Bindings;

/// <summary>Every id the in-game scene binds, and the type its instance must have.</summary>
internal static class BindingIds
{
    /// <summary>
    /// The types are compared with IsAssignableFrom, so an instance of a derived class also passes.
    /// An id the installer stops binding fails that test, whereas a newly bound id is checked only
    /// once it has a row here. Ids are matched as written, including the mixed use of capitals.
    /// </summary>
    public static readonly (string Id, Type Type)[] All =
    {
        ("gameController", typeof(Core.Story.Controller.GameController)),
        ("itemController", typeof(Core.Objects.Items.ItemController)),
        ("hintController", typeof(Core.Story.HintController)),
        ("upwinController", typeof(Core.Objects.Windows.UpwinController)),
        ("upitemController", typeof(Core.Objects.Items.UpitemController)),
        ("screenController", typeof(Core.Objects.Screens.ScreenController)),
        ("serifController", typeof(Core.Story.SerifController)),
        ("Screen", typeof(Engine.Core.SceneObject)),
        ("UpWindow", typeof(Engine.Core.SceneObject)),
        ("UpItem", typeof(Engine.Core.SceneObject)),
        ("DenyScreen", typeof(Engine.Core.SceneObject)),
        ("QueryManager", typeof(Core.Data.QueryManager)),
        ("MyFade", typeof(Core.App.Fades.myFade)),
        ("HttpCsvLoader", typeof(Core.Data.HttpCsvLoader)),
        ("StageQuery", typeof(Core.Data.Stage_query)),
        ("UI", typeof(Engine.Core.SceneObject)),
        ("Photo", typeof(Core.Objects.Clear.Photo)),
        ("Game", typeof(Engine.Core.SceneObject)),
        ("GohanTime", typeof(Engine.UI.CanvasGroup)),
    };
}
