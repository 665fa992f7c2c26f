using Desktop.Audio;
using Desktop.Hosting;
using Desktop.Text;
using Engine.App;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Native;
using Platform.Browser;
using Platform.Native;
using Platform.Region;
using Platform.Utility;

namespace Desktop;

/// <summary>Starts the game: reads the command line, makes the engine, and runs the window or the headless loop.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine("error: " + parsed.Error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        ConsoleLog.Attach();
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
    }

    /// <summary>
    /// The desktop plays the phone: the framework's native calls reach the desktop stand-ins, and the
    /// region stand-in reports this machine's own region. Links go to the system's browser in the window,
    /// and are only recorded in a headless run.
    /// </summary>
    private static void InstallStandIns(Runtime runtime, bool headless)
    {
        runtime.App.UrlOpener = new BrowserStandIn { LaunchesBrowser = !headless };
        runtime.App.Platform = AppPlatform.Phone;
        // Package assets such as "GameConf.json" are read from the package built beside the program.
        var standIns = new DesktopStandIns();
        var region = new RegionDetectionStandIn(System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName);
        NativeCalls.Bridge = new NativeBridgeChain(standIns.Bridge, region);
        standIns.Utility.OverlayRequested += request => DialogOverlay.Show(request);
        Addiction.Views.KitTextInput.Clipboard = SdlClipboard.ReadText;
    }

    private static int Run(CommandLineOptions options)
    {
        var dataDir = Path.GetFullPath(options.DataDirectory ?? DataPaths.DefaultDataDirectory());
        var content = DataPaths.FindContentDirectory();
        var paths = new DataPaths(dataDir, content).EnsureCreated();
        Log.Info($"Saves and preferences: {paths.DataDirectory}; content: {paths.ContentDirectory}");
        if (!Directory.Exists(content)) Log.Warning($"The content folder was not found (looked up from {AppContext.BaseDirectory}).");

        IAudioBackend audio = options.Headless ? new SilentAudioBackend() : MonoGameAudio.Open();
        var runtime = new Runtime(new RuntimeOptions { Paths = paths, Audio = audio, WallClock = TimeProvider.System }).MakeCurrent();
        runtime.Resources.ArtCacheDirectory = paths.ArtCacheDirectory;
        InstallStandIns(runtime, options.Headless);
        GameAssemblies.Load();
        EngineConnections.RegisterScenes(runtime);

        var asked = options.Scene ?? EngineConnections.FirstScene;
        if (!runtime.Scenes.Exists(asked))
        {
            Console.Error.WriteLine($"error: There is no scene named '{asked}'.");
            return 2;
        }
        var firstScene = EngineConnections.StartScene(runtime, asked);

        using var fonts = GameFonts.Load();
        EngineConnections.UseTextMeasurer(runtime, new FontTextMeasurer(fonts));
        if (options.Headless) return HeadlessHost.Run(runtime, options, firstScene);

        using var host = new GameHost(runtime, options, fonts, firstScene);
        host.Run();
        return host.ExitCode;
    }
}
