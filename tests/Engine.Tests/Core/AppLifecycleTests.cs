/*
 * Checks how the runtime's Lifecycle turns calls from the host into component hooks. The tests
 * call Pause, Focus, Minimised and Quit, the private Ear component notes each hook it hears as
 * text, and the notes are compared with the expected sequence.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public class AppLifecycleTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    // Calls as the desktop host makes them: P pause, F focus, M the minimise shortcut; + true, - false.
    [Theory]
    [InlineData("P+ F- F+ P-", "pause:True focus:False focus:True pause:False")]
    [InlineData("F- F+", "focus:False focus:True")]
    [InlineData("P+ P+ F- F- P- P-", "pause:True focus:False pause:False")]
    [InlineData("F+ P-", "")]
    [InlineData("M+ M-", "pause:True focus:False focus:True pause:False")]
    public void Pause_and_focus_reach_every_component_once_per_change(string calls, string heard)
    {
        var ear = new SceneObject("ear").AddComponent<Ear>();
        foreach (var call in calls.Split(' '))
        {
            // Each call is a letter and a sign. A letter other than P or F counts as the minimise
            // shortcut.
            var on = call[1] == '+';
            switch (call[0])
            {
                case 'P': t.Runtime.Lifecycle.Pause(on); break;
                case 'F': t.Runtime.Lifecycle.Focus(on); break;
                default: t.Runtime.Lifecycle.Minimised(on); break;
            }
        }
        // Only changes are heard, so a repeated call adds nothing. "F+ P-" gives an empty string
        // because the application begins focused and not paused. Minimising pauses before it drops
        // focus, and restoring runs in the reverse order.
        Assert.Equal(heard, string.Join(' ', ear.Heard));
    }

    [Fact]
    public void Quit_runs_hooks_once_then_tells_the_host()
    {
        var ear = new SceneObject("ear").AddComponent<Ear>();
        var order = new List<string>();
        t.Runtime.Lifecycle.OnQuit(() => order.Add("hook"));
        t.Runtime.Lifecycle.Quitting += () => order.Add("host");
        t.Runtime.Lifecycle.Quit();
        // The second call must add nothing to either list.
        t.Runtime.Lifecycle.Quit();
        Assert.Equal(new[] { "hook", "host" }, order);
        Assert.Equal(new[] { "quit" }, ear.Heard);
        Assert.True(t.Runtime.App.QuitRequested);
    }

    private sealed class Ear : Component
    {
        public readonly List<string> Heard = new();
        protected override void OnAppPause(bool paused) => Heard.Add($"pause:{paused}");
        protected override void OnAppFocus(bool focused) => Heard.Add($"focus:{focused}");
        protected override void OnAppQuit() => Heard.Add("quit");
    }
}
