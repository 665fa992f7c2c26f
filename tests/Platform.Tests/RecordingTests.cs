using System.Text.Json;
using Platform.Analytics;
using Platform.Attribution;

namespace Platform.Tests;

public sealed class RecordingTests : PlatformTest
{
    [Fact]
    public void Analytics_calls_are_kept_in_order_and_written_as_json_lines()
    {
        var sdk = new AnalyticsStandIn();
        sdk.start("APP", "chan", "");
        var profile = sdk.createProfile("android1", "ANONYMOUS");
        sdk.register("android1", profile, "");
        sdk.onEvent("adevent", new OrderedDictionary<string, object> { ["ad_type"] = "inst", ["ad_inst_show_success"] = 1 });

        Assert.Equal(new[] { "start", "createProfile", "register", "onEvent" }, sdk.Calls.Select(c => c.Method));
        var lines = File.ReadAllLines(sdk.Recorder.FilePath);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith(T.Paths.DataDirectory, sdk.Recorder.FilePath);
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal("onEvent", last.RootElement.GetProperty("call").GetString());
        var args = last.RootElement.GetProperty("args");
        // Index 1 is the event's dictionary, written as a JSON object in which the number 1 stays
        // a number.
        Assert.Equal("inst", args[1].GetProperty("ad_type").GetString());
        Assert.Equal(1, args[1].GetProperty("ad_inst_show_success").GetInt32());
        // The third line belongs to register, whose second argument is the profile, written out
        // with its properties.
        using var reg = JsonDocument.Parse(lines[2]);
        Assert.Equal("ANONYMOUS", reg.RootElement.GetProperty("args")[1].GetProperty("Type").GetString());
    }

    [Fact]
    public void The_attribution_key_is_never_recorded_in_the_clear()
    {
        var sdk = new AttributionStandIn();
        var instance = sdk.getInstance("SECRETKEY1234");
        instance.connect();
        instance.sendEvent("level_up");

        Assert.Equal(new[] { "getInstance", "connect", "sendEvent" }, sdk.Calls.Select(c => c.Method));
        Assert.DoesNotContain("SECRETKEY", File.ReadAllText(sdk.Recorder.FilePath));
        // Only the last four characters are kept: "SECRETKEY1234" is recorded as "****1234", in
        // memory as well as in the file.
        Assert.Equal("****1234", sdk.Calls[0].Arguments[0]);
    }
}
