using Addiction.Core;
using Engine.Diagnostics;

namespace Addiction.Store;

/// <summary>The kit's users in its store: the latest token and one JSON record per token.</summary>
public static class UserService
{
    public const string LatestTokenKey = "aak.userToken";
    public const string UserKeyPrefix = "aak.user.";

    /// <summary>True for a non-empty token of exactly 32 characters.</summary>
    public static bool validateToken(string? token) => !string.IsNullOrEmpty(token) && token.Length == 32;

    public static string getLastestToken() => SharedPreferences.GetString(LatestTokenKey, "") ?? "";

    public static void setCurrentToken(string token)
    {
        SharedPreferences.SetString(LatestTokenKey, token);
        SharedPreferences.Save();
    }

    /// <summary>The stored record of a token; none when absent, empty or unreadable.</summary>
    public static UserData? getUserData(string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        var json = SharedPreferences.GetString(UserKeyPrefix + token, "");
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return UserData.FromJson(json);
        }
        catch (FormatException e)
        {
            Log.Error("[AntiAddictionKit]Unreadable user record: " + e.Message);
            return null;
        }
    }

    /// <summary>Stamps the save time and stores the record under its token.</summary>
    public static void saveUser(UserData? user)
    {
        if (user == null || string.IsNullOrEmpty(user.Token)) return;
        user.SaveTimeStamp = KitClock.UnixMillisRounded();
        SharedPreferences.SetString(UserKeyPrefix + user.Token, user.ToJson());
        SharedPreferences.Save();
    }

    /// <summary>Account type by age band: 0 for 0, 1 under 8, 2 under 16, 3 under 18, else 4.</summary>
    public static int getUserTypeByAge(int age) => age switch
    {
        0 => AntiAddictionKit.USER_TYPE_UNKNOWN,
        < 8 => AntiAddictionKit.USER_TYPE_CHILD,
        < 16 => AntiAddictionKit.USER_TYPE_TEEN,
        < 18 => AntiAddictionKit.USER_TYPE_YOUNG,
        _ => AntiAddictionKit.USER_TYPE_ADULT,
    };

    public static void clearLocalUsers() => SharedPreferences.DeleteAll();
}
