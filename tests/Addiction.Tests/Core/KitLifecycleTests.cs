/*
 * Exercises the kit's start-up, its pause handling, its current user and its server clock through
 * the static entry points and the core singleton. The tests judge results by what the fixtures
 * recorded: countdown calls, log lines, stored user data and the adjustable wall clock. StartKit
 * performs an init for a given region, and Settle lets pending requests finish, so an assertion
 * placed before Settle sees only what the call did on its own.
 */
using Addiction.Core;
using Addiction.Store;
using Addiction.Tests.Support;
using Engine.Diagnostics;

namespace Addiction.Tests.Core;

public sealed class KitLifecycleTests : KitTestBase
{
    [Fact]
    public void Pause_and_resume_reach_the_countdown_only_after_init_and_only_while_paused()
    {
        AntiAddictionKit.onPause();
        AntiAddictionKit.onResume();
        Assert.Empty(Countdown.Calls);

        StartKit("CN");
        // Clearing drops whatever start-up recorded, so the exact comparison below sees only the
        // lifecycle events. Losing focus without being minimised must add nothing.
        Countdown.Calls.Clear();
        T.Runtime.Lifecycle.Focus(false);
        T.Runtime.Lifecycle.Focus(true);
        Assert.Empty(Countdown.Calls);

        T.Runtime.Lifecycle.Minimised(true);
        T.Runtime.Lifecycle.Minimised(false);
        Assert.Equal(["pause", "resume"], Countdown.Calls);
        Assert.Contains("[OnApplicationPause]isPause True isFocus True", T.LogLines());
        Assert.Contains("[OnApplicationFocus]isPause True isFocus False", T.LogLines());
    }

    [Fact]
    public void Init_runs_once_but_takes_the_id_every_time()
    {
        AntiAddictionKit.init("com.first", null);
        // The null listener of the first call draws the warning. Across both calls the core
        // reports its start once, yet the bundle id ends as the second one.
        AntiAddictionKit.init("com.second", Heard);

        Assert.Equal("com.second", CommonConfig.bundleId);
        Assert.Single(T.LogLines(), l => l == "[AntiAddictionKit]AntiAddictionCore initialized");
        Assert.Contains("[AntiAddictionKit]AntiAddictionKit init fail, protectCallBack null", T.LogLines(LogLevel.Warning));
        var host = Assert.Single(T.Runtime.AllObjects(), o => o.Name == "AAKLifecycle");
        Assert.Equal(T.Runtime.Scenes.PersistentScene, host.Scene);
    }

    [Fact]
    public void A_bad_token_or_type_makes_no_user()
    {
        StartKit("CN");

        AntiAddictionCore.Instance.setUser("short", 2);
        // Each call breaks one rule only: "short" comes with type 2, and type 5 comes with a
        // well-formed token. Both log the same warning, hence the count of 2.
        AntiAddictionCore.Instance.setUser(MinorToken, 5);

        Assert.Null(AntiAddictionKit.getCurrentUser());
        Assert.Equal(2, T.LogLines(LogLevel.Warning).Count(l => l == "AntiAddictionKit用户类型非法"));
    }

    [Fact]
    public void Logging_in_again_stores_and_forgets_the_current_user()
    {
        StoreUser(MinorToken, 2, 12);
        Service.Realistic.AddUser(MinorToken, 12);
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Settle();
        Assert.NotNull(AntiAddictionKit.getCurrentUser());

        Service.Enqueue(KitService.KitReply.WithStatus(500));
        AntiAddictionKit.login(Heard);

        // Checked before Settle, so the 500 has not been handled yet: login itself drops the
        // current user and stamps the stored one with the present time.
        Assert.Null(AntiAddictionKit.getCurrentUser());
        Assert.Equal(MinorToken, UserService.getLastestToken());
        Assert.Equal(T.Wall.GetUtcNow().ToUnixTimeMilliseconds(), UserService.getUserData(MinorToken)!.SaveTimeStamp);
        Settle();
    }

    [Fact]
    public void The_server_time_falls_back_to_the_wall_clock()
    {
        var core = AntiAddictionCore.Instance;
        Assert.Equal(SaturdayEvening.ToUnixTimeSeconds(), core.getServerTime());

        core.syncServerTime(123);
        Assert.Equal(123, core.getServerTime());

        T.Wall.Advance(TimeSpan.FromSeconds(10));
        // Zero cancels the earlier 123, and the wall clock, now 10 seconds on, is used again.
        core.syncServerTime(0);
        Assert.Equal(SaturdayEvening.ToUnixTimeSeconds() + 10, core.getServerTime());
    }
}
