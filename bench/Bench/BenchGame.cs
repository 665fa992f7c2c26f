using Core.Data;
using Engine.App;
using Engine.Core;
using Engine.Native;
using Engine.Prefs;
using Platform.Native;
using Platform.Region;

namespace Bench;

/// <summary>
/// The game started headless as the desktop starts it: content from the repository, a data folder of
/// its own, the desktop's stand-ins for the native calls, the "Boot" scene first, the draw list built
/// every frame as the window builds it.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private const int FrameLimit = 6000;

    public BenchGame(string dataDirectory)
    {
        Desktop.Hosting.GameAssemblies.Load();
        var paths = new DataPaths(dataDirectory, DataPaths.FindContentDirectory()).EnsureCreated();
        Renderer = new CollectingRenderer();
        Runtime = new Runtime(new RuntimeOptions { Paths = paths, Renderer = Renderer, WallClock = TimeProvider.System }).MakeCurrent();
        Runtime.App.Platform = AppPlatform.Phone;
        NativeCalls.Bridge = new NativeBridgeChain(new DesktopStandIns().Bridge, new RegionDetectionStandIn());
    }

    public Runtime Runtime { get; }

    public CollectingRenderer Renderer { get; }

    /// <summary>Boots and runs frames until the title's first frame has been drawn; returns the frames run.</summary>
    public int BootToTitle()
    {
        // A content folder without a title scene yet still gets a title to arrive at.
        if (!Runtime.Scenes.Exists(BootController.TitleScene))
            Runtime.Scenes.Register(BootController.TitleScene, b => b.CreateRoot("Title"));
        Runtime.Scenes.LoadSceneNow("Boot");
        var frames = 0;
        var titleLoaded = false;
        while (true)
        {
            Runtime.Frame(FrameSeconds);
            frames++;
            // A load happens at the end of the frame that asked for it, so the frame after the one
            // that ends with the title active is the title's first.
            if (titleLoaded) return frames;
            titleLoaded = Runtime.Scenes.ActiveScene.Name == BootController.TitleScene;
            if (frames >= FrameLimit) throw new InvalidOperationException($"The boot did not reach '{BootController.TitleScene}' within {FrameLimit} frames.");
        }
    }

    /// <summary>Runs frames until the scene is active, or fails after a minute of game time.</summary>
    public void WaitForScene(string name)
    {
        for (var i = 0; i < 3600; i++)
        {
            if (Runtime.Scenes.ActiveScene.Name == name) return;
            Runtime.Frame(FrameSeconds);
        }
        throw new InvalidOperationException($"The game did not reach '{name}' (it is in '{Runtime.Scenes.ActiveScene.Name}').");
    }

    public void Wait(float seconds) => Runtime.StepSeconds(seconds, FrameSeconds);

    public bool Shown(string path) => Runtime.Scenes.Find(path) is { ActiveInHierarchy: true };

    /// <summary>Taps the object as a player does and runs the frame that handles it.</summary>
    public void Tap(string path)
    {
        Runtime.Input.TapObject(path);
        Runtime.Frame(FrameSeconds);
    }

    /// <summary>Ends the run as the process end would: preferences written, the database closed.</summary>
    public void Dispose()
    {
        Runtime.Prefs.Save();
        SaveDatabase.CloseAll();
        NativeCalls.Bridge = null;
    }

    /// <summary>A fresh data folder under the temporary folder; the caller deletes it.</summary>
    public static string FreshDataDirectory() => Path.Combine(Path.GetTempPath(), "country-house-bench", Guid.NewGuid().ToString("N"));

    public static void DeleteDataDirectory(string data)
    {
        try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Whether the first start left the save seeded, so the next start is the later start it stands for.</summary>
    public static bool Seeded() => PlayerPrefs.GetString(BootController.CreateTableKey, "NO") == "YES";
}
