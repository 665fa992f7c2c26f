/*
 * Checks how ZDADSDK matches the plug-in's text messages to the success and failure actions handed
 * over with each show. The table-driven test turns a small script into show calls and messages,
 * and compares the actions that ran with the expected list. Videos and interstitials wait
 * separately, a newer show of the same kind replaces the older one, and an action runs at most
 * once. The other tests cover answers nobody waits for, the single instance on its persistent
 * object, and errors thrown by the Java side.
 */
using Engine.Messaging;
using Platform.Ads;
using zindari;

namespace Framework.Tests.Bridges;

public sealed class AdCallbackRoutingTests : AdTest
{
    // Steps: "video A" / "inst B" show an ad whose actions are labelled A or B; "close video", "fail inst",
    // "complete video", "click inst" are the plug-in's messages with that kind ("-" for no kind).
    // Expected: the actions that ran, in order.
    [Theory]
    [InlineData("video A; close video", "A ok")]
    [InlineData("video A; fail video", "A failed")]
    [InlineData("video A; complete video; click video; close video", "A ok")]
    [InlineData("video A; close video; close video", "A ok")]
    [InlineData("video A; fail video; close video; fail video", "A failed")]
    [InlineData("video A; close video; fail video", "A ok")]
    [InlineData("inst A; close inst; close inst", "A ok")]
    [InlineData("video A; video B; close video", "B ok")]
    [InlineData("video A; inst B; close video; close inst", "A ok, B ok")]
    [InlineData("video A; inst B; close inst; fail video", "B ok, A failed")]
    [InlineData("video A; inst B; close -; close -", "B ok")]
    [InlineData("video A; close -", "A ok")]
    [InlineData("close video; fail inst", "")]
    [InlineData("video A; close inst", "")]
    [InlineData("video A; close video; video B; close video", "A ok, B ok")]
    public void Each_show_answers_once_with_its_own_actions(string steps, string expected)
    {
        UseResources(Config("ZDADSDK", "ZDADSDK", "ZDADSDK"));
        // The simulated plug-in stays silent, so that the messages sent below are the sole source
        // of answers.
        PhoneAds(AdScriptedOutcome.NeverAnswer);
        var sdk = ZDADSDK.Instance;
        var ran = new List<string>();

        foreach (var step in steps.Split("; "))
        {
            // Each step is exactly two words: a command, then the label of a show or the kind in a
            // message.
            var (what, arg) = (step.Split(' ')[0], step.Split(' ')[1]);
            switch (what)
            {
                // The label is caught in both actions, which tells shows of one kind apart: after
                // "video A; video B; close video" just "B ok" is recorded and A gets no answer.
                case "video": sdk.ShowVideoAd(() => ran.Add(arg + " ok"), () => ran.Add(arg + " failed")); break;
                case "inst": sdk.ShowInterstitialAd(() => ran.Add(arg + " ok"), () => ran.Add(arg + " failed")); break;
                default:
                    var method = what switch { "close" => "onADCloseCallback", "fail" => "onShowFailedCallback", "complete" => "onADCompleteCallback", _ => "onADClickCallback" };
                    // "-" becomes an empty kind, which goes to the latest show: in "video A; inst
                    // B; close -; close -" the first close answers B and the second does not fall
                    // back to A.
                    Messages.Send(sdk.SceneObject, method, arg == "-" ? "" : arg);
                    break;
            }
        }

        Assert.Equal(expected, string.Join(", ", ran));
    }

    [Fact]
    public void Answers_without_a_waiting_show_only_log()
    {
        var sdk = ZDADSDK.Instance;

        sdk.onShowFailedCallback("video");
        sdk.onADCloseCallback("video");
        sdk.onADCompleteCallback("video");

        // A failure with no waiting show logs a second line about the missing action; close and
        // complete log just their own names.
        Assert.Equal(new[] { "onShowFailedCallback", "onShowFailedCallback - failAction is null", "onADCloseCallback", "onADCompleteCallback" }, T.LogLines());
    }

    [Fact]
    public void The_sdk_lives_on_its_own_persistent_object_and_a_second_one_removes_itself()
    {
        var sdk = ZDADSDK.Instance;
        Assert.Equal("ZDADVantorMgr", sdk.Name);
        Assert.Same(T.Runtime.Scenes.PersistentScene, sdk.SceneObject.Scene);

        // The first instance exists already, so the newcomer must go and Instance must still
        // return the first one. The frame run next comes before the check that its object is gone.
        var second = new Engine.Core.SceneObject("ZDADVantorMgr").AddComponent<ZDADSDK>();
        T.Step();

        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(sdk, ZDADSDK.Instance);
    }

    [Fact]
    public void Java_failures_reach_the_caller()
    {
        UseResources(Config("ZDADSDK", "ZDADSDK", "ZDADSDK"));
        var s = PhoneAds();
        // A plain object takes the place of the Java class and lacks the method to be called, so
        // the call fails. The exception must come out of ShowRewardAd and not be turned into a
        // failure action.
        s.Bridge.Register(ZDADSDK.MGR_CLASS_NAME, new object());

        Assert.Throws<MissingMethodException>(() => ZindariAdMgr.Instance.GetRewardPlugin().ShowRewardAd(null, null));
    }
}
