/*
 * Checks which ad template each kind of ad gets, and how the configuration behind that choice is
 * loaded. ZindariAdMgr picks the stub in the editor and otherwise follows the configuration asset,
 * falling back to the stub when the asset is missing or unreadable. UseResources writes the asset
 * into a fresh content folder and makes a new engine current, so it has to run before the manager
 * is first used. Further tests look at the arguments that reach the plug-in and at the table of ad
 * ids filled from the local data.
 */
using Engine.App;
using Engine.Diagnostics;
using zindari;

namespace Framework.Tests.Bridges;

public sealed class AdTemplateChoiceTests : AdTest
{
    // The configuration ("none" = no asset), the platform, then the template of banner, interstitial and video.
    [Theory]
    [InlineData("ZDADSDK ZDADSDK ZDADSDK", AppPlatform.Editor, "stub stub stub")]
    [InlineData("none", AppPlatform.Editor, "stub stub stub")]
    [InlineData("ZDADSDK ZDADSDK ZDADSDK", AppPlatform.Phone, "android android android")]
    [InlineData("NONE ZDADSDK ZDADSDK", AppPlatform.Phone, "stub android android")]
    [InlineData("ZDADSDK NONE NONE", AppPlatform.Phone, "android stub stub")]
    [InlineData("NONE NONE NONE", AppPlatform.Phone, "stub stub stub")]
    [InlineData("none", AppPlatform.Phone, "stub stub stub")]
    public void Each_kind_gets_the_template_its_configuration_and_platform_choose(string config, AppPlatform platform, string expected)
    {
        var kinds = config.Split(' ');
        // Lower-case "none" writes no asset at all, whereas upper-case "NONE" is a platform value
        // inside an existing one.
        UseResources(config == "none" ? null : Config(kinds[0], kinds[1], kinds[2]), platform: platform);
        var mgr = ZindariAdMgr.Instance;

        var chosen = new ZindariAdTemplate[] { mgr.GetBannerPlugin(), mgr.GetInstPlugin(), mgr.GetRewardPlugin() };

        Assert.Equal(expected, string.Join(" ", chosen.Select(t => t is ZindariAdPCStub ? "stub" : "android")));
        Assert.All(chosen, t => Assert.Same(mgr.SceneObject, t.SceneObject));
        // Kinds with the same choice share one component: three android kinds give a single
        // template on the manager's object, "stub android android" gives two.
        Assert.Equal(chosen.Distinct().Count(), mgr.SceneObject.Components.OfType<ZindariAdTemplate>().Count());
        var warnings = Log.Captured.Count(e => e.Message == "Ad config ScriptableZDADConfig not found");
        // On the phone each of the three getters looks for the missing asset and warns, hence 3.
        // In the editor the stub is chosen without a warning.
        Assert.Equal(config == "none" && platform == AppPlatform.Phone ? 3 : 0, warnings);
    }

    [Fact]
    public void Start_up_names_the_object_and_initialises_the_shared_android_template_once()
    {
        // The mixed configuration brings both templates into play: the stub for banners, one
        // android template shared by interstitials and videos.
        UseResources(Config("NONE", "ZDADSDK", "ZDADSDK"));
        var s = PhoneAds();

        ZindariAdMgr.Instance.Init();
        ZindariAdMgr.Instance.Init();

        Assert.Equal("ZindariAdMgr", ZindariAdMgr.Instance.Name);
        // Two kinds share the template and Init runs twice, yet the plug-in must see a single
        // "initialize". The stub's own start-up line is likewise logged once.
        Assert.Equal(new[] { "initialize" }, s.Ads.Calls.Select(c => c.Method));
        Assert.Equal(new[] { "[ZindariAdPCStub::Init] Init ZindariAdPCStub" }, Log.Captured.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
        Assert.True(ZDADSDK.Initialized);
    }

    [Fact]
    public void In_the_editor_videos_and_interstitials_succeed_at_once_and_a_video_is_always_available()
    {
        var mgr = ZindariAdMgr.Instance;
        var results = new List<string>();

        mgr.GetRewardPlugin().ShowRewardAd(() => results.Add("video ok"), () => results.Add("video failed"));
        mgr.GetInstPlugin().ShowInterstitial(() => results.Add("inst ok"), () => results.Add("inst failed"));
        // Null actions are accepted and add nothing to the results.
        mgr.GetRewardPlugin().ShowRewardAd(null, null);

        // No frame has been stepped, so the actions must have run inside the show calls, in the
        // order of those calls.
        Assert.Equal(new[] { "video ok", "inst ok" }, results);
        Assert.True(mgr.GetRewardPlugin().IsVideoAdAvaliable());
    }

    [Theory]
    [InlineData(48, 48)]
    [InlineData(80, 80)]
    [InlineData(17, 80)]
    [InlineData(0, 80)]
    public void Only_the_top_gravity_passes_as_top(int gravity, int passed)
    {
        UseResources(Config("ZDADSDK", "ZDADSDK", "ZDADSDK"));
        var s = PhoneAds();

        // A gravity of 48 goes through unchanged and the other tested values come out as 80: 17
        // and 0 are replaced, 80 stays. The width and height do not appear among the recorded
        // arguments.
        ZindariAdMgr.Instance.GetBannerPlugin().SetBannerLayout(gravity, 320, 50);

        // Init was not called, so the layout call is the sole entry in the plug-in's record.
        var call = Assert.Single(s.Ads.Calls);
        Assert.Equal("setBannerLayoutGravity", call.Method);
        Assert.Equal(new object?[] { passed }, call.Arguments);
    }

    [Fact]
    public void Custom_events_send_their_values_as_compact_json_or_empty_text()
    {
        UseResources(Config("ZDADSDK", "ZDADSDK", "ZDADSDK"));
        var s = PhoneAds();
        var video = ZindariAdMgr.Instance.GetRewardPlugin();

        video.ReportCustomEvent("e1", null);
        // The text beyond ASCII must arrive as it is and not as an escape sequence, and the JSON
        // must hold no spaces.
        video.ReportCustomEvent("e2", new Dictionary<string, string> { ["lvl"] = "3", ["名"] = "x" });

        Assert.Equal(new object?[] { "e1", "" }, s.Ads.Calls[0].Arguments);
        Assert.Equal(new object?[] { "e2", "{\"lvl\":\"3\",\"名\":\"x\"}" }, s.Ads.Calls[1].Arguments);
    }

    [Fact]
    public void The_configuration_is_cached_and_fills_its_id_table_from_the_local_data()
    {
        // The letter case of the keys differs from that of the lookups below, "Game.Banner"
        // against "game" and "game.inst" against "GAME.INST", which shows that case does not
        // matter.
        UseResources(Config("ZDADSDK", "NONE", "ZDADSDK"), "{\"Game.Banner\": \"b-1\", \"game.inst\": \"i-1\"}");

        var config = ZindariAdMgr.GetConfig()!;

        Assert.Same(config, ZindariAdMgr.GetConfig());
        Assert.Equal(E_AndroidAdPlatform.NONE, config.AndroidInstPlatform);
        Assert.Equal("b-1", config.GetAdConfigureID("game" + ScriptableZDADConfig.BANNER));
        Assert.Equal("i-1", config.GetAdConfigureID("GAME.INST"));
        // An id that is not in the table gives null instead of an exception.
        Assert.Null(config.GetAdConfigureID("game.video"));
        // Loading the configuration also prepares the package reader, which is why these tests
        // need a package file.
        Assert.NotNull(StreamingAssetStream.Root());
    }

    [Fact]
    public void An_unreadable_id_table_logs_its_error_and_leaves_the_table_as_it_was()
    {
        // The asset is valid and brings one id of its own, while the local data is broken. The
        // error must be logged once and the id "kept" must survive.
        UseResources("{\"AdConfigureIDs\": {\"kept\": \"1\"}}", "{ broken");

        var config = ZindariAdMgr.GetConfig()!;

        Assert.Equal("1", config.GetAdConfigureID("kept"));
        Assert.Single(Log.Captured, e => e.Level == LogLevel.Error);
        // The asset names no platforms, so this is the value a platform has when it is left out.
        Assert.Equal(E_AndroidAdPlatform.ZDADSDK, config.AndroidBannerPlatform);
    }

    [Fact]
    public void A_missing_configuration_is_looked_for_again_on_every_call()
    {
        var runtime = UseResources(null);
        Assert.Null(ZindariAdMgr.GetConfig());

        // Written into the folder the running engine already reads from. A remembered failure
        // would keep returning null here, so only a found configuration may be cached.
        File.WriteAllText(Path.Combine(runtime.Resources.ResourcesDirectory, "ZDAdConfigData.json"), Config("NONE", "NONE", "NONE"));

        Assert.Equal(E_AndroidAdPlatform.NONE, ZindariAdMgr.GetConfig()!.AndroidVideoPlatform);
    }

    [Theory]
    [InlineData("{ \"AndroidBannerPlatform\": \"SOMETHING\" }")]
    [InlineData("{ broken")]
    [InlineData("null")]
    [InlineData("")]
    public void A_configuration_asset_that_cannot_be_read_gives_the_stub_with_a_warning_naming_it(string asset)
    {
        // The four assets fail in different ways: an unknown platform name, broken JSON, a JSON
        // null and an empty file. They must all end like a missing asset, with no exception
        // leaving GetConfig or Init.
        UseResources(asset);
        PhoneAds();

        Assert.Null(ZindariAdMgr.GetConfig());
        ZindariAdMgr.Instance.Init();

        var mgr = ZindariAdMgr.Instance;
        Assert.All(new[] { mgr.GetBannerPlugin(), mgr.GetInstPlugin(), mgr.GetRewardPlugin() }, t => Assert.IsType<ZindariAdPCStub>(t));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The ad configuration asset \"ZDAdConfigData\" cannot be read", StringComparison.Ordinal));
        // An unreadable asset counts as a warning, unlike the broken id table above, which is
        // logged as an error.
        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_shipped_configuration_gives_every_kind_to_the_plug_in()
    {
        // This test skips UseResources and stays on its own engine, so that the shipped content is
        // read and not a written one.
        T.Runtime.App.Platform = AppPlatform.Phone;
        // Replaces the nearly empty package set up by the base class with the one lying beside the
        // test program.
        T.Runtime.App.Paths.PackageFile = Path.Combine(AppContext.BaseDirectory, DataPaths.PackageFileName);

        var config = ZindariAdMgr.GetConfig()!;

        Assert.Equal(new[] { E_AndroidAdPlatform.ZDADSDK, E_AndroidAdPlatform.ZDADSDK, E_AndroidAdPlatform.ZDADSDK },
            new[] { config.AndroidBannerPlatform, config.AndroidInstPlatform, config.AndroidVideoPlatform });
        Assert.Empty(config.AdConfigureIDs);
        Assert.True(StreamingAssetStream.FileExists("GameConf.json"));
    }
}
