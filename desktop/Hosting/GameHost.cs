/*
 * Drives a Runtime from MonoGame's callbacks. LoadContent creates the renderer and then loads the
 * first scene or sets up the frame bench. Each Update passes window state, pointer events and the
 * paste key to the engine before it runs one engine frame, and Draw presents the screen through a
 * letterbox computed the same way. The host's own endings go through CloseWindow, while the
 * window's close button arrives in OnExiting; both set the shared quitting flag, and OnExiting
 * saves the prefs.
 */
using Desktop.Rendering;
using Desktop.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Hosting;

/// <summary>
/// The game window: runs one engine frame per window frame, shows the design screen letterboxed,
/// turns the mouse into pointer events and minimise and focus into the engine's life-cycle calls,
/// and closes when the game quits.
/// </summary>
public sealed class GameHost : Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "おばあちゃんの家から脱出 · Country House Escape";

    private readonly Runtime runtime;
    private readonly CommandLineOptions options;
    private readonly GameFonts fonts;
    private readonly string firstScene;
    private readonly GraphicsDeviceManager graphics;
    private readonly PointerTracker pointer = new();
    private readonly WindowState windowState = new();
    private MonoGameRenderer? renderer;
    private bool pasteHeld;
    private FrameBench? bench;
    private int frames;
    private double elapsed;
    private readonly ScriptedTaps taps;
    private bool quitting;
    private readonly StartupProbe? startup;

    public GameHost(Runtime runtime, CommandLineOptions options, GameFonts fonts, string firstScene)
    {
        this.runtime = runtime;
        this.options = options;
        this.fonts = fonts;
        this.firstScene = firstScene;
        // A frame limit, a time limit or either benchmark makes the run automated: it then neither
        // waits for the display's refresh nor sleeps while the window is inactive.
        var automated = options.Frames != null || options.Seconds != null || options.BenchFrames != null || options.BenchStartup;
        taps = new ScriptedTaps(options.Taps);
        if (options.BenchStartup) startup = new StartupProbe(runtime);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = !automated,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        // With a variable step, Update runs once per window frame and its elapsed time is that
        // frame's own, which is what the engine frame and the bench are given.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        if (automated) InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        Window.TextInput += (_, e) => TypeCharacter(e.Character, e.Key);
        runtime.Lifecycle.Quitting += CloseWindow;
    }

    /// <summary>The process exit code: non-zero when the asked-for screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        renderer = new MonoGameRenderer(GraphicsDevice, fonts, runtime.Screen.DesignSize, EngineConnections.Collect);
        runtime.Renderer = renderer;
        MouseEvents.Start();
        // The screen size is set before the first scene loads, so code that runs during loading
        // already reads the letterboxed size.
        FollowLetterbox();
        if (options.BenchFrames is { } n) bench = new FrameBench(runtime, n);
        else runtime.Scenes.LoadSceneNow(firstScene);
        base.LoadContent();
    }

    protected override void UnloadContent()
    {
        // The renderer's batches and screen target belong to this window's device.
        runtime.Renderer = new NullRenderer();
        // Disposed only after the runtime has the null renderer, so the runtime never holds a
        // disposed one.
        renderer?.Dispose();
        renderer = null;
        base.UnloadContent();
    }

    protected override void Update(GameTime gameTime)
    {
        if (runtime.App.QuitRequested)
        {
            CloseWindow();
            return;
        }
        ObserveWindow();
        // The screen size is refreshed first, and the same box then maps the pointer, so both
        // agree after a resize.
        DeliverPointer(FollowLetterbox());
        ObservePasteKey();

        // Scripted taps run on the sum of the frame times and are delivered before the engine
        // frame, so a tap falling due now is seen by this frame.
        elapsed += gameTime.ElapsedGameTime.TotalSeconds;
        taps.Deliver(runtime, elapsed);
        startup?.BeforeFrame();
        runtime.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        frames++;
        // The time since the last update spans a whole window frame: engine frame, drawing and presenting.
        if (bench != null && frames > 1 && bench.Record(gameTime.ElapsedGameTime))
        {
            Console.Out.WriteLine(bench.Report("windowed"));
            CloseWindow();
        }
        // Checked after the engine frame, so a limit of 3 ends on the third update and a limit of
        // 0 still runs one frame. The screenshot is taken before closing, while the renderer still
        // exists; a run that ends any other way writes none.
        if ((options.Frames is { } limit && frames >= limit) || (options.Seconds is { } seconds && elapsed >= seconds))
        {
            if (options.Screenshot != null) SaveScreenshot(options.Screenshot);
            CloseWindow();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer?.Present(CurrentLetterbox());
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the back buffer, so the start-up time measured after it includes
        // the presenting.
        base.EndDraw();
        if (startup != null && startup.AfterPresent(Console.Out)) CloseWindow();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button arrives here without the game having asked to quit.
        if (!runtime.App.QuitRequested)
        {
            Log.Info("The window was closed; the game quits.");
            // Set before Quit, so that the Quitting handler's call to CloseWindow returns at once
            // instead of calling Exit on a window that is already exiting.
            quitting = true;
            runtime.Lifecycle.Quit();
        }
        runtime.Prefs.Save();
        base.OnExiting(sender, args);
    }

    private void CloseWindow()
    {
        // Update, EndDraw and the Quitting event can all lead here, even within one frame. The
        // flag is raised before Quit, so the nested call through the event does nothing and Exit
        // runs once.
        if (quitting) return;
        quitting = true;
        if (!runtime.App.QuitRequested) runtime.Lifecycle.Quit();
        Exit();
    }

    /// <summary>Ctrl+V pastes the clipboard into the focused text field, once per press.</summary>
    private void ObservePasteKey()
    {
        var keys = Keyboard.GetState();
        // Compared with the previous update's value, so only the change from up to held pastes.
        var held = keys.IsKeyDown(Keys.V) && (keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl));
        if (held && !pasteHeld) Addiction.Views.KitTextInput.Paste();
        pasteHeld = held;
    }

    private void TypeCharacter(char character, Keys key)
    {
        // Enter is sent as a newline and Backspace as "\b"; other control characters are dropped,
        // such as the one Ctrl+V can produce, since ObservePasteKey handles pasting.
        if (key == Keys.Enter || character == '\r') EngineConnections.TypeText(runtime, "\n");
        else if (key == Keys.Back) EngineConnections.TypeText(runtime, "\b");
        else if (!char.IsControl(character)) EngineConnections.TypeText(runtime, character.ToString());
    }

    private void ObserveWindow()
    {
        foreach (var call in windowState.Observe(SdlWindowFlags.IsMinimised(Window.Handle), IsActive))
        {
            Log.Info($"Window: {call}");
            EngineConnections.Apply(runtime, call);
            // A press still held when focus goes is ended with an Up event, after the engine has
            // had the focus call, so the engine isn't left with a finger down.
            if (call == LifecycleCall.FocusFalse)
                foreach (var e in pointer.Cancel()) EngineConnections.Deliver(runtime, e);
        }
    }

    private void DeliverPointer(Letterbox box)
    {
        if (MouseEvents.Available)
        {
            // Each queued event is tracked separately: a click on the screen within one frame
            // drains as down, then up, and yields both a Down and an Up. Polling below would see
            // only the final state.
            foreach (var (down, at) in MouseEvents.Drain())
                foreach (var e in pointer.Poll(down, at, box)) EngineConnections.Deliver(runtime, e);
            return;
        }
        var mouse = Mouse.GetState(Window);
        foreach (var e in pointer.Poll(mouse.LeftButton == ButtonState.Pressed, new System.Numerics.Vector2(mouse.X, mouse.Y), box))
            EngineConnections.Deliver(runtime, e);
    }

    /// <summary>
    /// Tells the engine the size of the screen the game is shown on: the letterboxed area, which has
    /// the phone's shape whatever the window's, and is free of notches.
    /// </summary>
    private Letterbox FollowLetterbox()
    {
        var box = CurrentLetterbox();
        runtime.Screen.WindowSize = box.Viewport.Size;
        runtime.Screen.SafeArea = new RectF(0, 0, box.Viewport.Width, box.Viewport.Height);
        return box;
    }

    private Letterbox CurrentLetterbox()
    {
        // Measured from the back buffer on each call, so a resize shows at once. With a 540 by 960
        // design, a 1000 by 960 buffer gives scale 1 and a 540-wide picture starting at x = 230.
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight), runtime.Screen.DesignSize);
    }

    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        // An empty client area keeps the previous back buffer size. The equality test below stops
        // a resize event from applying the same size again.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == bounds.Width && graphics.PreferredBackBufferHeight == bounds.Height) return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            var bytes = renderer!.EncodeScreen(options.ScreenshotFormat);
            // The full path gives a bare file name the current directory as its folder.
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, bytes);
            Log.Info($"Screenshot saved to {Path.GetFullPath(file)} after {frames} frames.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"The screenshot could not be saved to '{file}': {e.Message}");
            ExitCode = 1;
        }
    }
}
