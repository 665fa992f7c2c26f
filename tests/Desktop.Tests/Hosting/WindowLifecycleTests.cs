/*
 * Turns short scripts of window polls into lifecycle calls and checks what a component hears. Each
 * poll goes through WindowState.Observe, each call it returns goes through
 * EngineConnections.Apply, and the Ear component records the callbacks in order.
 */
using Desktop.Hosting;
using Engine.Core;
using TestSupport;

namespace Desktop.Tests.Hosting;

/// <summary>The window's polled state, as the host passes it on, reaching the game's components.</summary>
public class WindowLifecycleTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly WindowState state = new();

    public void Dispose() => t.Dispose();

    // Polls of the window: m minimised, n normal; + focused, - not.
    [Theory]
    [InlineData("m- n+", "pause:True focus:False focus:True pause:False")]
    [InlineData("n- m- n+", "pause:True focus:False focus:True pause:False")]
    [InlineData("n- n- n+", "focus:False focus:True")]
    [InlineData("m- n- n+", "pause:True focus:False pause:False focus:True")]
    public void Minimise_restore_and_focus_reach_the_components_in_the_phone_order(string polls, string heard)
    {
        // The listener must exist before the first poll, or it would miss the early calls.
        var ear = new SceneObject("ear").AddComponent<Ear>();
        foreach (var poll in polls.Split(' '))
            foreach (var call in state.Observe(poll[0] == 'm', poll[1] == '+'))
                EngineConnections.Apply(t.Runtime, call);
        // In "n- m- n+" the first poll adds nothing to the expected text: the focus loss is held
        // back and comes out after the pause of the second poll.
        Assert.Equal(heard, string.Join(' ', ear.Heard));
    }

    private sealed class Ear : Component
    {
        public readonly List<string> Heard = new();
        protected override void OnAppPause(bool paused) => Heard.Add($"pause:{paused}");
        protected override void OnAppFocus(bool focused) => Heard.Add($"focus:{focused}");
    }
}
