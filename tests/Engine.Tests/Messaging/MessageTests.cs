/*
 * Checks calls made by method name on the components of a scene object, at once through Messages
 * and MethodCalls or later through Invoke. The private components at the end add an entry to the
 * static Calls list when one of their methods runs, and the tests compare that list with the
 * returned count or flag. xUnit builds a new instance for each test case while the static list
 * lives on, so the constructor empties it first.
 */
using Engine.Core;
using Engine.Messaging;
using TestSupport;

namespace Engine.Tests.Messaging;

public class MessageTests : IDisposable
{
    private static readonly List<string> Calls = new();
    private readonly TestRuntime t = new();

    public MessageTests() => Calls.Clear();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Every_receiver_with_a_matching_argument_count_gets_it_once_and_a_throwing_one_does_not_stop_the_rest()
    {
        var obj = new SceneObject("o");
        obj.AddComponent<Thrower>();
        obj.AddComponent<Quiet>();
        obj.AddComponent<Overloaded>();
        obj.AddComponent<Unrelated>();

        var received = Messages.Send(obj, "Ping", "x");

        // Thrower counts as a receiver although its method throws; only Unrelated, which has no
        // Ping, is left out, so four components give 3.
        Assert.Equal(3, received);
        Assert.Equal(new[] { "thrower", "quiet:x", "overloaded:1" }, Calls);
        Assert.Contains(t.LogLines(), l => l.Contains("Thrower.Ping"));
    }

    [Theory]
    [InlineData("send")]
    [InlineData("send from the component")]
    [InlineData("call first")]
    public void A_lone_null_argument_arrives_as_one_null_argument(string how)
    {
        var obj = new SceneObject("o");
        var quiet = obj.AddComponent<Quiet>();
        obj.AddComponent<Overloaded>();

        // If the bare null were taken as an empty argument list, Overloaded would record
        // "overloaded:0" and Quiet nothing.
        var received = how switch
        {
            "send" => Messages.Send(obj, "Ping", null),
            "send from the component" => quiet.SendMessage("Ping", null),
            _ => MethodCalls.CallFirst(obj, "Ping", out _, null) ? 1 : 0,
        };

        // Joining null to a string adds nothing, hence "quiet:" with no text after it. CallFirst
        // ends at Quiet because Quiet was added first.
        Assert.Equal(how == "call first" ? new[] { "quiet:" } : new[] { "quiet:", "overloaded:1" }, Calls);
        Assert.Equal(Calls.Count, received);
    }

    [Fact]
    public void A_required_receiver_that_is_missing_is_logged()
    {
        var obj = new SceneObject("lonely");
        Assert.Equal(0, Messages.Send(obj, "Ping", requireReceiver: true, "x"));
        Assert.Contains(t.LogLines(), l => l.Contains("'Ping' has no receiver on 'lonely'"));
    }

    [Fact]
    public void Call_first_stops_at_the_first_component_that_has_the_method()
    {
        var obj = new SceneObject("o");
        obj.AddComponent<Unrelated>();
        obj.AddComponent<Quiet>();
        obj.AddComponent<Overloaded>();
        Assert.True(MethodCalls.CallFirst(obj, "Ping", out _, "y"));
        Assert.Equal(new[] { "quiet:y" }, Calls);
        Assert.False(MethodCalls.CallFirst(obj, "Absent", out _));
    }

    [Fact]
    public void Delayed_invoke_runs_on_scaled_time_and_not_after_destruction()
    {
        var q = new SceneObject("o").AddComponent<Quiet>();
        q.Invoke("Later", 0.5f);
        // At scale zero a whole second of frames adds nothing to the 0.5 s delay. After that, 0.45
        // s leaves the call pending and a further 0.1 s takes it past the limit.
        t.Runtime.Clock.TimeScale = 0;
        t.StepSeconds(1);
        Assert.Empty(Calls);
        t.Runtime.Clock.TimeScale = 1;
        t.StepSeconds(0.45f);
        Assert.Empty(Calls);
        Assert.True(q.IsInvoking("Later"));
        t.StepSeconds(0.1f);
        Assert.Equal(new[] { "later" }, Calls);

        q.Invoke("Later", 0.1f);
        // The second call is still pending here, so the one entry left in Calls is from the first.
        q.SceneObject.Destroy();
        t.StepSeconds(0.5f);
        Assert.Single(Calls);
    }

    private sealed class Thrower : Component
    {
        private void Ping(string _) { Calls.Add("thrower"); throw new InvalidOperationException("no"); }
    }

    private sealed class Quiet : Component
    {
        public void Ping(string s) => Calls.Add("quiet:" + s);
        private void Later() => Calls.Add("later");
    }

    private sealed class Overloaded : Component
    {
        public void Ping() => Calls.Add("overloaded:0");
        public void Ping(object _) => Calls.Add("overloaded:1");
    }

    private sealed class Unrelated : Component
    {
        public void Pong(string _) => Calls.Add("unrelated");
    }
}
