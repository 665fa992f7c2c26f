/*
 * Follows the shared settings object from its first frame, where the bundle loads, to a later
 * scene whose own copy must give way to it.
 */
using Core.Data;
using TestSupport;

namespace Core.Tests.Data;

public sealed class MainControllerTests
{
    [Fact]
    public void The_bundle_loads_once_when_the_instance_starts_and_a_later_copy_removes_itself()
    {
        using var t = new TestRuntime();
        var main = MainController.Instance;
        Assert.False(MainController.assetBundleComplete);
        t.Step(1);
        Assert.True(MainController.assetBundleComplete);
        // Asks for the bundle again once it is complete; the single log line checked next proves
        // that nothing was loaded twice.
        MainController.loadResource();
        Assert.Single(t.LogLines(), l => l == "アセットバンドル読み込んだ");
        Assert.Contains("STAGE1_ノベル", MainController.myresources!.LoadText("STAGE"));
        Assert.Throws<FileNotFoundException>(() => MainController.myresources.LoadText("NOSUCHSHEET"));

        t.Runtime.Scenes.Register("Next", b => b.AddComponent<MainController>(b.CreateRoot("Settings")));
        t.Runtime.Scenes.LoadSceneNow("Next");
        // The copy needs a frame to start and remove itself.
        t.Step(1);
        Assert.Null(t.Runtime.Scenes.Find("Settings"));
        Assert.Same(main, MainController.Instance);
        Assert.True(main.SceneObject.IsAlive);
    }
}
