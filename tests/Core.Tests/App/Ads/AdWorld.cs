using System.IO.Compression;
using Core.App.Ads;
using Engine.App;
using Engine.Core;
using Engine.Native;
using Platform.Native;
using TestSupport;
using zindari;

namespace Core.Tests.App.Ads;

/// <summary>
/// A headless engine with the app-flow scenes registered (empty, built in code) and the ad manager
/// started. In the editor the bridge's stub answers every show at once; as a simulated phone the
/// desktop's ad plug-in answers in later frames, as a player or a script decides.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public static readonly string[] SceneNames = { "Game", "TitleScene", "StageSelectScene", "EndingScene", "OpeningScene" };

    public AdWorld(bool phone = false, string scene = "Game", Action<SceneObject>? build = null)
    {
        T = new TestRuntime();
        FrameworkState.ResetForNewEngine();
        NativeCalls.Bridge = null;
        if (phone)
        {
            T.Runtime.App.Platform = AppPlatform.Phone;
            // The ad configuration looks into the application package; a phone always has one.
            var package = Path.Combine(T.Paths.DataDirectory, "package.zip");
            using (ZipFile.Open(package, ZipArchiveMode.Create)) { }
            T.Runtime.App.Paths.PackageFile = package;
            StandIns = new DesktopStandIns().Install();
            StandIns.Ads.ShowOverlays = false;
        }
        foreach (var name in SceneNames)
            T.Runtime.Scenes.Register(name, b => { });
        T.Runtime.Scenes.LoadSceneNow(scene);
        GameAdManager.Instance.Init();
        T.Step();
    }

    public TestRuntime T { get; }
    public Runtime Runtime => T.Runtime;

    /// <summary>The desktop stand-ins when running as a phone.</summary>
    public DesktopStandIns? StandIns { get; }

    public void Step(int frames = 1) => T.Step(frames);

    public void StepSeconds(float seconds) => T.StepSeconds(seconds);

    public int Count(string line) => T.LogLines().Count(l => l == line);

    public int CountContaining(string text) => T.LogLines().Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>The analytics ad events of that kind ("video", "inst") sent so far.</summary>
    public int AdEvents(string kind) => StandIns!.Analytics.Calls.Count(c =>
        c.Method == "onEvent" && Equals(c.Arguments[0], "adevent")
        && c.Arguments[1] is IReadOnlyDictionary<string, object> p && Equals(p.GetValueOrDefault("ad_type"), kind));

    public void Dispose()
    {
        NativeCalls.Bridge = null;
        T.Dispose();
    }
}
