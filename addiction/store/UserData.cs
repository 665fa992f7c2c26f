using System.Text;
using System.Text.Json;
using Addiction.Core;

namespace Addiction.Store;

/// <summary>
/// What the kit remembers of one user: the service's token, the account type and age the service gave,
/// and the time of the last save. Names and identity numbers are never part of it.
/// </summary>
public sealed class UserData
{
    public UserData(string token) => Token = token ?? "";

    /// <summary>The 32-character token the service handed out.</summary>
    public string Token { get; set; }

    /// <summary>Account type 0 to 4 (see <see cref="AntiAddictionKit"/>).</summary>
    public int AccountType { get; set; }

    /// <summary>Kept and stored; the kit never changes it.</summary>
    public int OnlineTime { get; set; }

    /// <summary>Kept and stored; the kit never changes it.</summary>
    public int PayMonthNum { get; set; }

    /// <summary>Unix milliseconds (UTC) of the last save.</summary>
    public long SaveTimeStamp { get; set; }

    /// <summary>Kept and stored; the kit never changes it.</summary>
    public int LastLoginDay { get; set; }

    /// <summary>Age in years from the service.</summary>
    public int Age { get; set; }

    /// <summary>The record's JSON text, members in their fixed order.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, KitJson.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("token", Token);
            writer.WriteNumber("accountType", AccountType);
            writer.WriteNumber("onlineTime", OnlineTime);
            writer.WriteNumber("payMonthNum", PayMonthNum);
            writer.WriteNumber("saveTimeStamp", SaveTimeStamp);
            writer.WriteNumber("lastLoginDay", LastLoginDay);
            writer.WriteNumber("age", Age);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a record; "token" is required, every other member defaults to 0.</summary>
    /// <exception cref="FormatException">The text is no JSON object, lacks "token" or has a member of the wrong type.</exception>
    public static UserData FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("a user record must be a JSON object");
            if (!root.TryGetProperty("token", out var token) || token.ValueKind != JsonValueKind.String)
                throw new FormatException("a user record needs its \"token\"");
            return new UserData(token.GetString()!)
            {
                AccountType = Int(root, "accountType"),
                OnlineTime = Int(root, "onlineTime"),
                PayMonthNum = Int(root, "payMonthNum"),
                SaveTimeStamp = Long(root, "saveTimeStamp"),
                LastLoginDay = Int(root, "lastLoginDay"),
                Age = Int(root, "age"),
            };
        }
        catch (JsonException e)
        {
            throw new FormatException("a user record is not JSON: " + e.Message, e);
        }
    }

    private static int Int(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var v) ? 0
        : v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n
        : throw new FormatException($"\"{name}\" of a user record is not a 32-bit integer");

    private static long Long(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var v) ? 0
        : v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n) ? n
        : throw new FormatException($"\"{name}\" of a user record is not an integer");
}
