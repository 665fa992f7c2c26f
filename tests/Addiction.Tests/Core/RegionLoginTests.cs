/*
 * Checks how the region decides whether a login is subject to the kit's rules at all. For "editor"
 * and "CN" the stored user leads to a request or to registration; any other region passes the
 * player as a foreign adult. Describe condenses the listener's record into one word or phrase that
 * the table can state as its expected answer. The remaining tests cover a region query that throws
 * and a store that cannot be read.
 */
using Addiction.Core;
using Addiction.Tests.Support;

namespace Addiction.Tests.Core;

public sealed class RegionLoginTests : KitTestBase
{
    /// <summary>
    /// Has 31 characters. A user stored under it is sent to registration as if nobody were stored,
    /// although its type 2 is valid.
    /// </summary>
    private const string ShortToken = "0123456789abcdef0123456789abcde";

    public static TheoryData<string, string, bool, string, string> Table()
    {
        var data = new TheoryData<string, string, bool, string, string>();
        foreach (var region in new[] { "editor", "CN", "US", "" })
        {
            var mainland = region is "editor" or "CN";
            foreach (var stored in new[] { "none", "unregistered", "short token", "minor", "adult" })
            {
                // Tested first because a foreign region overrides the stored user: even a stored
                // minor passes without a request. The empty region counts as foreign too. Four
                // regions and five stored states give 20 cases.
                if (!mainland) data.Add(region, stored, false, "none", "foreign adult");
                else if (stored is "minor") data.Add(region, stored, true, "TIME_LIMIT", "type 2");
                else if (stored is "adult") data.Add(region, stored, true, "none", "type 4");
                else data.Add(region, stored, false, "REAL_NAME_REGISTER", "nothing");
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void The_region_and_the_stored_user_decide_the_login(string region, string stored, bool requestSent, string dialog, string answer)
    {
        // "none" has no case and leaves the store empty. Only the minor and the adult are also
        // added to the service, since theirs are the only logins that reach it.
        switch (stored)
        {
            case "unregistered": StoreUser(MinorToken, 0, 0); break;
            case "short token": StoreUser(ShortToken, 2, 12); break;
            case "minor": StoreUser(MinorToken, 2, 12); Service.Realistic.AddUser(MinorToken, 12); break;
            case "adult": StoreUser(AdultToken, 4, 30); Service.Realistic.AddUser(AdultToken, 30); break;
        }

        StartKit(region);
        AntiAddictionKit.login(Heard);
        Settle();

        Assert.Equal(requestSent, Service.Requests.Count == 1);
        if (requestSent) Assert.Equal(stored == "adult" ? AdultToken : MinorToken, Service.Requests[0]["token"]);
        Assert.Equal(dialog, Screens.LastDialog?.Type.ToString() ?? "none");
        Assert.Equal(answer, Describe());
        Assert.Empty(Heard.Failures);
    }

    [Fact]
    public void A_foreign_user_passes_at_once_without_a_current_user_and_pays_freely()
    {
        StartKit("US");
        AntiAddictionKit.login(Heard);

        var login = Assert.Single(Heard.Logins);
        Assert.Equal((AntiAddictionCore.ForeignUserToken, true, 4, 18, 0), (login.Token, login.IsOk, login.AccountType, login.Age, login.RestrictType));
        // The foreign login leaves no current user, yet the payment below succeeds, unlike in a
        // mainland region, where a missing user makes it fail.
        Assert.Null(AntiAddictionKit.getCurrentUser());
        Assert.Contains("AnitiAddictionCore:海外用户跳过登录流程", T.LogLines());
        Assert.Contains("stop", Countdown.Calls);

        AntiAddictionKit.checkPayLimit(500, Heard);
        Assert.Equal(0, Assert.Single(Heard.Payments).RestrictType);
        Assert.Equal(0, Addiction.Net.KitHttp.Outstanding);
    }

    [Fact]
    public void A_failing_region_query_escapes_init_before_the_kit_counts_as_started()
    {
        // On this platform the region query needs native support that the test runtime lacks. The
        // exception must reach the caller and leave the kit marked as not initialised.
        T.Runtime.App.Platform = Engine.App.AppPlatform.Phone;

        Assert.Throws<Engine.Native.NativeUnavailableException>(() => AntiAddictionKit.init("com.test.app", Heard));
        Assert.False(AntiAddictionKit.IsInitialized);
    }

    [Fact]
    public void A_store_that_cannot_be_read_sends_the_player_to_registration()
    {
        // A directory under the store's file name makes reading it as a file fail. The login then
        // behaves as if no user were stored.
        Directory.CreateDirectory(Path.Combine(T.Paths.PersistentDataDirectory, "aak.dat"));
        StartKit("CN");

        AntiAddictionKit.login(Heard);

        Assert.Equal(TipDialogType.REAL_NAME_REGISTER, Screens.LastDialog?.Type);
    }

    private string Describe()
    {
        if (Heard.Logins.Count == 0) return "nothing";
        var login = Assert.Single(Heard.Logins);
        // Must return before the current user is read below, because a foreign login has none.
        if (login.Token == AntiAddictionCore.ForeignUserToken) return "foreign adult";
        Assert.True(login.IsOk);
        var user = AntiAddictionKit.getCurrentUser()!;
        Assert.Equal((login.Token, login.AccountType, login.Age), (user.Token, user.AccountType, user.Age));
        return "type " + login.AccountType;
    }
}
