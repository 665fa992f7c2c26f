using System.Globalization;

namespace Core.App;

/// <summary>
/// The configuration server's answer once checked: flags read as "1" or not, numbers read in the
/// invariant culture and held to sensible ranges.
/// </summary>
public sealed record ServerSettings(
    bool Apply, bool Tenjin, bool JishaWebview,
    float PauseLimitSeconds, float MenuLimitSeconds, int MenuLimitCount, int AdsKidou)
{
    /// <summary>Longest limit in seconds that an answer may set.</summary>
    public const float MaxLimitSeconds = 3600;

    /// <summary>Highest count that an answer may set.</summary>
    public const int MaxCount = 1000;

    /// <summary>
    /// Checks a read answer; on failure <paramref name="problem"/> names the wrong field and nothing is to
    /// be applied.
    /// </summary>
    public static bool TryFrom(InitData data, out ServerSettings? settings, out string? problem)
    {
        settings = null;
        if (!TrySeconds(data.pause_limit_secound, "pause_limit_secound", out var pause, out problem)
            || !TrySeconds(data.menu_limit_secound, "menu_limit_secound", out var menu, out problem)
            || !TryCount(data.menu_limit_count, "menu_limit_count", out var count, out problem)
            || !TryCount(data.ads_kidou, "ads_kidou", out var kidou, out problem))
            return false;
        settings = new ServerSettings(data.apply == "1", data.tenjin == "1", data.jisha_webview == "1", pause, menu, count, kidou);
        return true;
    }

    private static bool TrySeconds(string? text, string field, out float value, out string? problem)
    {
        problem = null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && value >= 0 && value <= MaxLimitSeconds)
            return true;
        problem = $"{field} \"{text}\" is not a number of seconds from 0 to {MaxLimitSeconds}";
        return false;
    }

    private static bool TryCount(string? text, string field, out int value, out string? problem)
    {
        problem = null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)
            && value >= 0 && value <= MaxCount)
            return true;
        problem = $"{field} \"{text}\" is not a whole number from 0 to {MaxCount}";
        return false;
    }
}
