/*
 * Exercises the event bus through its shared instance: tests subscribe recording callbacks, send
 * an event, then compare the strings gathered in one list with the expected calls. Callbacks are
 * grouped by layer and id, and the number a callback receives is the layer times 65536 plus the
 * id. The bus outlives a single test, so the tests rely on the base class constructor to reset the
 * framework before they subscribe. Refusals show up as false return values and warning lines in
 * the log.
 */
using Engine.Diagnostics;
using zindari;
using static zindari.TEventLayer.LayerEnum;

namespace Framework.Tests.Events;

public sealed class EventBusTests : FrameworkTest
{
    /// <summary>
    /// The bus also takes ids from enums other than TGlobalEvents, so this one supplies the values
    /// on both sides of the limit.
    /// </summary>
    private enum Big { Edge = 65536, Over = 65537 }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty without
    /// being cleared.
    /// </summary>
    private readonly List<string> heard = new();
    private static GameEventMgr Bus => GameEventMgr.Instance;

    /// <summary>
    /// The letter tells which callback ran and the key tells which list it ran from, so one
    /// sequence comparison checks receiver, key and order together.
    /// </summary>
    private void A(int key, object[] p) => heard.Add("A:" + key);
    private void B(int key, object[] p) => heard.Add("B:" + key);

    /// <summary>
    /// UI_LOCALIZE has id 1004 and is sent in layer 4, so its key is 4 * 65536 + 1004 = 263148. In
    /// layer 0 the key is the bare id, such as 1002.
    /// </summary>
    [Theory]
    [InlineData(TGlobalEvents.APP_ISBACKGROUND, KERNEL_EVT, 1002)]
    [InlineData(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, 1003)]
    [InlineData(TGlobalEvents.PAUSE_GAME, AUDIO_EVT, 2 * 65536 + 1000)]
    [InlineData(TGlobalEvents.LIVE_GAME, AUDIO_EVT, 2 * 65536 + 1001)]
    [InlineData(TGlobalEvents.UI_LOCALIZE, ZINDARI_INTERNAL, 4 * 65536 + 1004)]
    public void Listeners_receive_the_list_key_of_layer_and_id(TGlobalEvents id, TEventLayer.LayerEnum layer, int expectedKey)
    {
        Assert.True(Bus.Subscribe(id, A, layer));

        Assert.True(Bus.Send(id, layer, Array.Empty<object>()));

        Assert.Equal(new[] { "A:" + expectedKey }, heard);
    }

    [Fact]
    public void Send_without_any_subscriber_is_false_and_silent()
    {
        // False means that no list exists for this layer and id, which is a normal outcome and
        // must not be logged.
        Assert.False(Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, Array.Empty<object>()));
        Assert.Empty(T.LogLines());
    }

    [Fact]
    public void Send_after_every_listener_left_is_true_and_calls_nobody()
    {
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, A, KERNEL_EVT);
        Bus.Unsubscribe(TGlobalEvents.APP_ISFOCUS, new OnEvent(A), KERNEL_EVT); // a fresh delegate equals the first

        // Unsubscribing the last callback leaves an empty list behind, so Send still finds one and
        // returns true.
        Assert.True(Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, Array.Empty<object>()));
        Assert.Empty(heard);
    }

    [Fact]
    public void Ids_and_layers_keep_separate_lists()
    {
        Bus.Subscribe(TGlobalEvents.APP_ISBACKGROUND, A, KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, B, KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, A, UI_EVT);

        // A is subscribed under another id in this layer and under this id in another layer;
        // neither may be reached.
        Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, Array.Empty<object>());

        Assert.Equal(new[] { "B:1003" }, heard);
    }

    [Fact]
    public void Id_65536_is_accepted_and_65537_refused_with_a_warning()
    {
        Assert.True(Bus.Subscribe(Big.Edge, A, KERNEL_EVT));
        Assert.True(Bus.Send(Big.Edge, KERNEL_EVT, Array.Empty<object>()));

        Assert.False(Bus.Subscribe(Big.Over, A, KERNEL_EVT));
        Assert.False(Bus.Send(Big.Over, KERNEL_EVT, Array.Empty<object>()));
        Bus.Unsubscribe(Big.Over, A, KERNEL_EVT); // refuses nothing, changes nothing

        Assert.Equal(new[] { "A:65536" }, heard);
        // Three calls used the refused id but only two warnings are expected. The text ends in the
        // enum member's name, not its number.
        Assert.Equal(2, T.LogLines(LogLevel.Warning).Count(l => l == "键值超出TEventLayer的极限范围:Over"));
    }

    [Fact]
    public void A_second_subscription_of_the_same_callback_is_refused_and_it_stays_once()
    {
        Assert.True(Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, A, KERNEL_EVT));
        Assert.False(Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, A, KERNEL_EVT));

        Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, Array.Empty<object>());

        Assert.Single(heard);
        Assert.Contains("Already Register Same Event:APP_ISFOCUS", T.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void Callbacks_run_in_order_and_one_that_leaves_during_the_send_does_not_stop_the_rest()
    {
        // Declared before it is assigned because the lambda refers to itself when it unsubscribes.
        OnEvent? leaver = null;
        leaver = (k, p) =>
        {
            heard.Add("leaver");
            Bus.Unsubscribe(TGlobalEvents.PAUSE_GAME, leaver!, AUDIO_EVT);
            Bus.Subscribe(TGlobalEvents.PAUSE_GAME, B, AUDIO_EVT); // appended during the walk: reached too
        };
        Bus.Subscribe(TGlobalEvents.PAUSE_GAME, leaver, AUDIO_EVT);
        Bus.Subscribe(TGlobalEvents.PAUSE_GAME, A, AUDIO_EVT);

        // In the first send the leaver removes itself from the front and adds B at the end, yet A
        // and B both still run. The second send finds only A and B, which makes five entries in
        // all.
        Bus.Send(TGlobalEvents.PAUSE_GAME, AUDIO_EVT, Array.Empty<object>());
        Bus.Send(TGlobalEvents.PAUSE_GAME, AUDIO_EVT, Array.Empty<object>());

        var key = 2 * 65536 + 1000;
        Assert.Equal(new[] { "leaver", "A:" + key, "B:" + key, "A:" + key, "B:" + key }, heard);
    }

    [Fact]
    public void A_throwing_callback_ends_the_send_and_reaches_the_sender()
    {
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, (k, p) => throw new InvalidOperationException("boom"), AUDIO_EVT);
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, A, AUDIO_EVT);

        // The exception leaves Send unwrapped, and A, later in the same list, is not called.
        Assert.Throws<InvalidOperationException>(() => Bus.Send(TGlobalEvents.LIVE_GAME, AUDIO_EVT, Array.Empty<object>()));
        Assert.Empty(heard);
    }

    [Fact]
    public void CleanUp_drops_only_the_layers_lists()
    {
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, A, KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, B, UI_EVT);

        Bus.CleanUp(KERNEL_EVT);

        // CleanUp removes the list itself, so Send returns false here, unlike after unsubscribing
        // the last callback.
        Assert.False(Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT, Array.Empty<object>()));
        Assert.True(Bus.Send(TGlobalEvents.APP_ISFOCUS, UI_EVT, Array.Empty<object>()));
        Assert.Equal(new[] { "B:" + (65536 + 1003) }, heard);
    }
}
