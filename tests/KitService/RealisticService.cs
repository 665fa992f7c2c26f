using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;

namespace KitService;

/// <summary>
/// The service's own behaviour when no reply is scripted: registration checks the birth date inside the
/// identity number and hands out a 32-hex token with an account type by age band; login looks the token
/// up; the payment check applies the single-payment limits by age band. Minors may play only from 20:00 to
/// 21:00 on Friday, Saturday and Sunday in the mainland's time zone.
/// </summary>
public sealed class RealisticService(Func<DateTimeOffset> now)
{
    private static readonly TimeZoneInfo Mainland = TimeZoneInfo.FindSystemTimeZoneById("Asia/Shanghai");

    private readonly ConcurrentDictionary<string, int> ages = new(StringComparer.Ordinal);

    /// <summary>Makes the service know a user, as if registered earlier.</summary>
    public void AddUser(string token, int age) => ages[token] = age;

    public bool Knows(string token) => ages.ContainsKey(token);

    public static int TypeByAge(int age) => age switch { 0 => 0, < 8 => 1, < 16 => 2, < 18 => 3, _ => 4 };

    public (int Status, JsonObject? Answer) Answer(KitRequest request) => request.State switch
    {
        "register" => (200, Register(request["cardNo"] ?? "")),
        "login" => (200, Login(request["token"] ?? "")),
        "checkpay" => (200, CheckPay(request["token"] ?? "", request["amount"] ?? "")),
        _ => (400, null),
    };

    private JsonObject Register(string cardNo)
    {
        var age = AgeFromIdentity(cardNo.Trim().ToUpperInvariant());
        if (age == null) return new JsonObject { ["isok"] = false, ["msg"] = "证件号码无效" };
        var token = Guid.NewGuid().ToString("N");
        ages[token] = age.Value;
        var answer = UserAnswer(age.Value);
        answer["token"] = token;
        answer["msg"] = "";
        return answer;
    }

    private JsonObject Login(string token) =>
        ages.TryGetValue(token, out var age) ? UserAnswer(age) : new JsonObject { ["isok"] = false };

    private JsonObject CheckPay(string token, string amountText)
    {
        if (!ages.TryGetValue(token, out var age) || !int.TryParse(amountText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return new JsonObject { ["restrictType"] = 1 };
        var limited = age < 8 || (age < 16 && amount > 50) || (age < 18 && amount > 100);
        return new JsonObject { ["restrictType"] = limited ? 1 : 0 };
    }

    private JsonObject UserAnswer(int age)
    {
        var type = TypeByAge(age);
        var at = now();
        return new JsonObject
        {
            ["isok"] = true,
            ["accountType"] = type,
            ["age"] = age,
            ["restrictType"] = type == 4 ? 0 : InPlayWindow(at) ? 2 : 1,
            ["remainTime"] = 0,
            ["saveTimeStamp"] = at.ToUnixTimeSeconds(),
        };
    }

    private static bool InPlayWindow(DateTimeOffset at)
    {
        var local = TimeZoneInfo.ConvertTime(at, Mainland);
        return local.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && local.Hour == 20;
    }

    private int? AgeFromIdentity(string number)
    {
        if (number.Length != 18 || !number[..17].All(char.IsAsciiDigit)) return null;
        if (!DateTime.TryParseExact(number.Substring(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)) return null;
        var today = TimeZoneInfo.ConvertTime(now(), Mainland).Date;
        var age = today.Year - birth.Year;
        if (today < birth.AddYears(age)) age--;
        return age < 0 ? null : age;
    }
}
