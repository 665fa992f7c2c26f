/*
 * Covers both directions of the native bridge: calls from the game, which return their result
 * directly, and messages from the native side, which wait for a later frame.
 */
using Engine.Core;
using Engine.Native;
using Platform.Native;

namespace Platform.Tests;

public sealed class NativeBridgeTests : PlatformTest
{
    private sealed class Echo
    {
        /// <summary>
        /// The overloads differ in their argument count, so the name alone could not select one.
        /// </summary>
        public string say(string text) => "echo " + text;
        public string say(string a, int n) => a + n;
    }

    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public void onADCloseCallback(string arg) => Got.Add(arg);
    }

    [Fact]
    public void Calls_reach_the_stand_in_method_of_that_name_and_argument_count()
    {
        // The bridge is static state; the base class clears it before and after each test.
        NativeCalls.Bridge = new DesktopNativeBridge().Register("com.example.Echo", new Echo());

        Assert.Equal("echo hi", NativeCalls.CallStatic("com.example.Echo", "say", "hi"));
        Assert.Equal("x3", NativeCalls.CallStatic("com.example.Echo", "say", "x", 3));
        // A registered class without the method and an unregistered class fail with different
        // exceptions.
        Assert.Throws<MissingMethodException>(() => NativeCalls.CallStatic("com.example.Echo", "shout", "hi"));
        Assert.Throws<NativeUnavailableException>(() => NativeCalls.CallStatic("com.example.Other", "say", "hi"));
    }

    [Fact]
    public void Messages_from_the_native_side_reach_the_named_object_in_a_later_frame()
    {
        var receiver = new SceneObject("ZDADVantorMgr").AddComponent<Receiver>();

        DesktopNativeBridge.PostMessage("ZDADVantorMgr", "onADCloseCallback", "done");
        // A message to an absent object does not throw or hold up the others; it is dropped with a
        // log line.
        DesktopNativeBridge.PostMessage("Nobody", "onADCloseCallback", "lost");
        // Posting only queues the message, so nothing has arrived before the step.
        Assert.Empty(receiver.Got);
        T.Step();

        Assert.Equal(new[] { "done" }, receiver.Got);
        Assert.Contains("Native message 'onADCloseCallback' found no scene object named 'Nobody'.", T.LogLines());
    }
}
