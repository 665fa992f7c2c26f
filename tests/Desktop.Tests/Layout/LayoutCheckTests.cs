using Core.Data;
using Core.Objects.Stage;
using Desktop.Hosting;
using Desktop.Text;
using Engine.Core;
using TestSupport;

namespace Desktop.Tests.Layout;

/// <summary>
/// Every scene and prefab of the game, built as the game builds it and measured with the fonts the
/// window draws with, is read for the faults a player sees: text outside its panel or over other text,
/// text under a picture, blank buttons, pictures spilling out of their frames.
/// </summary>
public sealed class LayoutCheckTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly GameFonts fonts = GameFonts.Load(FontDiscovery.Discover());

    public LayoutCheckTests()
    {
        GameAssemblies.Load();
        EngineConnections.RegisterScenes(t.Runtime);
        EngineConnections.UseTextMeasurer(t.Runtime, new FontTextMeasurer(fonts));
    }

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        fonts.Dispose();
        t.Dispose();
    }

    public static TheoryData<string> Scenes() => new() { "TitleScene", "OpeningScene", "StageSelectScene", "Game", "EndingScene" };

    public static TheoryData<string> Prefabs() => new(Directory.GetFiles(Path.Combine(Engine.App.DataPaths.FindContentDirectory(), "scenes", "prefabs"), "*.prefab.json")
        .Select(f => Path.GetFileName(f)[..^".prefab.json".Length]).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_is_laid_out_so_every_text_and_button_reads(string scene)
    {
        BootToTitle();
        if (scene != "TitleScene")
        {
            StageManager.Instance.stageno = 1;
            t.Runtime.Scenes.LoadSceneNow(scene);
            t.StepSeconds(3f);
        }
        var faults = new LayoutFaults(t.Runtime.TextMeasurer).Find(t.Runtime.Scenes.ActiveScene.Roots);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Prefabs))]
    public void A_prefab_is_laid_out_so_every_text_and_button_reads(string prefab)
    {
        BootToTitle();
        var holder = new SceneObject("Holder");
        holder.Rect.Stretch();
        var built = t.Runtime.Resources.Instantiate(prefab, holder);
        t.Step(2);
        var faults = new LayoutFaults(t.Runtime.TextMeasurer).Find(new[] { built });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private void BootToTitle()
    {
        if (!fonts.CanDraw || !fonts.Selection.HasCjk) Assert.Fail("The layout check needs the game's fonts (fontconfig with a CJK font, see README).");
        t.Runtime.Scenes.LoadSceneNow(EngineConnections.FirstScene);
        for (var i = 0; i < 600 && t.Runtime.Scenes.ActiveScene.Name != "TitleScene"; i++) t.Step();
        t.StepSeconds(1f);
    }
}
