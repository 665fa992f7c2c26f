using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public class AppLifecycleTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Minimise_and_restore_arrive_in_the_phone_order_and_plain_focus_loss_is_focus_only()
    {
        var ear = new SceneObject("ear").AddComponent<Ear>();
        t.Runtime.Lifecycle.Minimised(true);
        t.Runtime.Lifecycle.Minimised(false);
        t.Runtime.Lifecycle.Focus(false);
        t.Runtime.Lifecycle.Focus(true);
        Assert.Equal(new[] { "pause:True", "focus:False", "focus:True", "pause:False", "focus:False", "focus:True" }, ear.Heard);
    }

    [Fact]
    public void Quit_runs_hooks_once_then_tells_the_host()
    {
        var ear = new SceneObject("ear").AddComponent<Ear>();
        var order = new List<string>();
        t.Runtime.Lifecycle.OnQuit(() => order.Add("hook"));
        t.Runtime.Lifecycle.Quitting += () => order.Add("host");
        t.Runtime.Lifecycle.Quit();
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
