using Engine.App;
using Engine.Core;
using Platform.Native;

namespace Framework.Tests.Bridges;

/// <summary>
/// Ad tests: a content folder of the test's own for the ad configuration, and an empty package so
/// that loading the configuration can index it.
/// </summary>
public abstract class AdTest : FrameworkTest
{
    private Runtime? engine;

    protected AdTest()
    {
        T.Runtime.App.Paths.PackageFile = WritePackage(T.Paths.DataDirectory);
    }

    /// <summary>A new engine whose resources hold the given ad configuration and id table (null: no such asset).</summary>
    protected Runtime UseResources(string? config, string? localData = null, AppPlatform platform = AppPlatform.Phone)
    {
        var content = Path.Combine(T.Paths.DataDirectory, "content");
        var resources = Directory.CreateDirectory(Path.Combine(content, "resources", "AndroidConfig")).Parent!.FullName;
        if (config != null) File.WriteAllText(Path.Combine(resources, "ZDAdConfigData.json"), config);
        if (localData != null) File.WriteAllText(Path.Combine(resources, "AndroidConfig", "ZDADLocalData.json"), localData);
        var paths = new DataPaths(Path.Combine(T.Paths.DataDirectory, "run"), content).EnsureCreated();
        paths.PackageFile = T.Runtime.App.Paths.PackageFile;
        var runtime = new Runtime(new RuntimeOptions { Paths = paths }).MakeCurrent();
        runtime.App.Platform = platform;
        return engine = runtime;
    }

    /// <summary>Runs frames of the engine that is current: the test's own, or the one of <see cref="UseResources"/>.</summary>
    protected void Step(int frames = 1) => Engine.Step(frames);

    protected void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    protected Runtime Engine => engine ?? T.Runtime;

    protected static string Config(string banner, string inst, string video) =>
        $"{{\"AndroidBannerPlatform\": \"{banner}\", \"AndroidInstPlatform\": \"{inst}\", \"AndroidVideoPlatform\": \"{video}\"}}";

    /// <summary>The phone's stand-ins, with the ad plug-in answering as scripted.</summary>
    protected DesktopStandIns PhoneAds(Platform.Ads.AdScriptedOutcome? script = null)
    {
        var s = Phone();
        s.Ads.Scripted = script;
        s.Ads.ShowOverlays = false;
        return s;
    }

    private static string WritePackage(string folder)
    {
        var file = Path.Combine(folder, "package.zip");
        File.WriteAllBytes(file, new Package.ZipBuilder().Stored("assets/GameConf.json", "{}").Build());
        return file;
    }
}
