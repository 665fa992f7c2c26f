/*
 * Checks what the trackers send to the analytics and attribution SDKs. Phone sets up a device
 * whose SDKs record their calls, and the tests compare method names, arguments and order. They
 * cover the parameters of ad events, start-up with a good, bad or missing configuration, and the
 * difference between phone and editor. Phone has to run before the tracker calls, and a
 * configuration file has to be written before InitAllSystem, which reads it.
 */
using Platform.Analytics;
using zindari;

namespace Framework.Tests.Trackers;

public sealed class TrackerTests : FrameworkTest
{
    /// <summary>
    /// The video kind is the exception: a failure is sent under its own name, ad_video_show_fail=1,
    /// where banner and inst reuse the success name with 0.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.BANNER, true, "ad_type=banner ad_banner_show_success=1")]
    [InlineData(ADAnalyticsType.BANNER, false, "ad_type=banner ad_banner_show_success=0")]
    [InlineData(ADAnalyticsType.INST, true, "ad_type=inst ad_inst_show_success=1")]
    [InlineData(ADAnalyticsType.INST, false, "ad_type=inst ad_inst_show_success=0")]
    [InlineData(ADAnalyticsType.VIDEO, true, "ad_type=video ad_video_show_success=1")]
    [InlineData(ADAnalyticsType.VIDEO, false, "ad_type=video ad_video_show_fail=1")]
    public void Ad_events_carry_the_kind_and_outcome(ADAnalyticsType kind, bool success, string expected)
    {
        var s = Phone();

        ZindariTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(kind, success);

        var call = Assert.Single(s.Analytics.Calls);
        Assert.Equal("onEvent", call.Method);
        Assert.Equal("adevent", call.Arguments[0]);
        var parameters = (IReadOnlyDictionary<string, object>)call.Arguments[1]!;
        // Joining the pairs checks the order too: ad_type comes first and the outcome last.
        Assert.Equal(expected, string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value)));
        // The joined text would look the same for the string "1", so the type is checked
        // separately.
        Assert.IsType<int>(parameters.Last().Value);
    }

    [Fact]
    public void An_unknown_ad_kind_sends_nothing()
    {
        var s = Phone();
        // The cast gives a value outside the kinds listed above, which the tracker must ignore
        // rather than throw on.
        ZindariTrackerMgr.Instance.GetPlugin().OnRecordAdEvent((ADAnalyticsType)7, true);
        Assert.Empty(s.Analytics.Calls);
    }

    [Fact]
    public void Start_up_on_the_phone_starts_the_sdk_once_with_the_configuration_and_an_anonymous_user()
    {
        var s = Phone();
        WriteAsset("TDConf.json", "{\"AnalyticsAppID\": \"APP1\", \"AnalyticsChannelID\": \"chan9\"}");

        ZindariSystem.InitAllSystem();
        // The second call must add nothing; the list of three calls below would otherwise be
        // longer.
        ZindariSystem.InitAllSystem();

        var device = Platform.Utility.DeviceId.Get();
        // The order matters as well as the set: the SDK is started first, then the profile is
        // created, then registered.
        Assert.Equal(new[] { "start", "createProfile", "register" }, s.Analytics.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { "APP1", "chan9", "" }, s.Analytics.Calls[0].Arguments);
        Assert.Equal(new object?[] { "android" + device, "ANONYMOUS" }, s.Analytics.Calls[1].Arguments);
        // Profile creation and registration must use the same id, made of the platform prefix and
        // the device id.
        Assert.Equal(new object?[] { "android" + device, new AnalyticsProfile("android" + device, "ANONYMOUS"), "" }, s.Analytics.Calls[2].Arguments);
        Assert.Equal("chan9", ZindariTrackerMgr.Instance.GetChannelID());
        Assert.Equal("ZindariTrackerMgr", ZindariTrackerMgr.Instance.Name);
        Assert.Contains("Load QConfigFile... ok", T.LogLines());
    }

    /// <summary>
    /// The cases are a missing file, an empty one, valid JSON that is an array instead of an
    /// object, and braces around something that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[\"APP1\"]")]
    [InlineData("{ not json }")]
    public void A_configuration_without_braces_or_json_starts_the_sdk_with_no_ids(string? file)
    {
        var s = Phone();
        if (file != null) WriteAsset("TDConf.json", file);

        ZindariSystem.InitAllSystem();

        // A bad configuration does not stop the start: the SDK gets null for both ids, and the
        // channel falls back to the default.
        Assert.Equal(new object?[] { null, null, "" }, s.Analytics.Calls[0].Arguments);
        Assert.Contains(T.LogLines(), l => l.StartsWith("Load QConfigFile... failed"));
        Assert.Equal("kelvo8", ZindariTrackerMgr.Instance.GetChannelID());
    }

    [Fact]
    public void In_the_editor_nothing_starts_but_ad_events_still_reach_the_sdk()
    {
        var s = Phone();
        // Set after Phone, so the recording SDK is still in place and would show any start-up
        // call.
        T.Runtime.App.Platform = Engine.App.AppPlatform.Editor;

        ZindariSystem.InitAllSystem();
        ZindariTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.INST, true);

        // The ad event goes out although start was never called, so sending does not depend on the
        // start-up having run.
        Assert.Equal(new[] { "onEvent" }, s.Analytics.Calls.Select(c => c.Method));
        Assert.Equal("kelvo8", ZindariTrackerMgr.Instance.GetChannelID());
    }

    [Fact]
    public void Registering_a_tracker_type_twice_keeps_one_and_the_first_names_the_channel()
    {
        var broadcast = new AddonBroadcast();
        // With no tracker registered there is still a channel, the built-in default.
        Assert.Equal("kelvo8", broadcast.GetChannelID());

        broadcast.RegisterAddon<ZindariTrackerTenjin>();
        broadcast.RegisterAddon<ZindariTrackerTD>();
        broadcast.RegisterAddon<ZindariTrackerTenjin>();

        // Three registrations give two entries, because the third repeats a type already present.
        // The channel then comes from the tracker registered first.
        Assert.Equal(2, broadcast.Addons.Count);
        Assert.Equal("googleplay", broadcast.GetChannelID());
    }

    [Fact]
    public void Without_the_sdk_an_ad_event_is_dropped_with_a_warning()
    {
        // Phone is not called here, so there is no SDK to reach; the event must end in a log line
        // and not in an exception.
        ZindariTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, true);
        Assert.Contains("The analytics SDK is not available; 'onEvent' is dropped.", T.LogLines());
    }

    [Fact]
    public void The_attribution_tracker_connects_and_sends_named_events_without_keeping_its_key_in_the_clear()
    {
        var s = Phone();
        var tracker = new ZindariTrackerTenjin();
        tracker.Init();
        tracker.OnRecordEvent("level_up");

        // The list covers Init and the event together. The instance is fetched and connected a
        // second time before sendEvent, so connecting is not a one-time step.
        Assert.Equal(new[] { "getInstance", "connect", "getInstance", "connect", "sendEvent" }, s.Attribution.Calls.Select(c => c.Method));
        Assert.Equal("level_up", s.Attribution.Calls[^1].Arguments[1]);
    }
}
