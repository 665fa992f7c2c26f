/*
 * Checks the user rules and records that UserService keeps on top of SharedPreferences. A record
 * is a JSON string stored under UserKeyPrefix plus the user's token, so some tests write it
 * directly through the store and read it back through the service.
 */
using Addiction.Store;
using Addiction.Tests.Support;
using Engine.Diagnostics;

namespace Addiction.Tests.Store;

public sealed class UserServiceTests : KitTestBase
{
    /// <summary>
    /// The rows have 31, 32 and 33 characters around the limit. Null gives false and not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789abcdef0123456789abcdef0", false)]
    public void A_token_is_valid_at_exactly_32_characters(string? token, bool valid) =>
        Assert.Equal(valid, UserService.validateToken(token));

    /// <summary>
    /// The rows sit on the edges of the bands: 8 to 15 gives type 2, 16 and 17 give 3, and 18 gives
    /// 4. Zero has a type of its own, while a negative age falls in with the youngest band.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(17, 3)]
    [InlineData(18, 4)]
    public void The_account_type_follows_the_age_band(int age, int type) =>
        Assert.Equal(type, UserService.getUserTypeByAge(age));

    [Fact]
    public void A_saved_user_is_stamped_with_the_wall_clock_and_read_back()
    {
        // 6000 ticks of 100 ns are 0.6 ms. Cutting off the fraction would leave the start time
        // unchanged, so the extra millisecond below proves the rounding.
        T.Wall.Advance(TimeSpan.FromTicks(6_000)); // 0.6 ms rounds up
        var user = new UserData(MinorToken) { AccountType = 2, Age = 12, OnlineTime = 5, PayMonthNum = 6, LastLoginDay = 7 };
        UserService.saveUser(user);

        var millis = SaturdayEvening.ToUnixTimeMilliseconds() + 1;
        // saveUser sets the stamp on the object it was given, not only in the stored text.
        Assert.Equal(millis, user.SaveTimeStamp);
        Assert.Equal($"{{\"token\":\"{MinorToken}\",\"accountType\":2,\"onlineTime\":5,\"payMonthNum\":6,\"saveTimeStamp\":{millis},\"lastLoginDay\":7,\"age\":12}}",
            SharedPreferences.GetString(UserService.UserKeyPrefix + MinorToken));
        var back = UserService.getUserData(MinorToken)!;
        Assert.Equal((MinorToken, 2, 12, 5, 6, 7, millis), (back.Token, back.AccountType, back.Age, back.OnlineTime, back.PayMonthNum, back.LastLoginDay, back.SaveTimeStamp));
    }

    /// <summary>
    /// The rows are a record without a token, JSON cut off early, an age given as a string, and an
    /// array. Each gives null and a log line, so callers treat the user as unknown.
    /// </summary>
    [Theory]
    [InlineData("{\"accountType\":4,\"age\":30}")]
    [InlineData("{\"token\":")]
    [InlineData("{\"token\":\"0123456789abcdef0123456789abcdef\",\"age\":\"30\"}")]
    [InlineData("[]")]
    public void An_unreadable_record_counts_as_absent_and_is_logged(string json)
    {
        SharedPreferences.SetString(UserService.UserKeyPrefix + MinorToken, json);

        Assert.Null(UserService.getUserData(MinorToken));
        Assert.Contains(T.LogLines(LogLevel.Error), l => l.StartsWith("[AntiAddictionKit]Unreadable user record", StringComparison.Ordinal));
    }

    /// <summary>
    /// The token is the only member a record needs. The other numbers are read as 0, and the record
    /// still counts as present.
    /// </summary>
    [Fact]
    public void A_record_without_optional_members_defaults_them_to_zero()
    {
        SharedPreferences.SetString(UserService.UserKeyPrefix + MinorToken, $"{{\"token\":\"{MinorToken}\"}}");

        var user = UserService.getUserData(MinorToken)!;
        Assert.Equal((0, 0, 0L), (user.AccountType, user.Age, user.SaveTimeStamp));
    }
}
