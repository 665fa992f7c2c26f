namespace Addiction.Core;

/// <summary>
/// The texts of every notice the kit shows, keyed as the service names them; the service may replace
/// them through an answer's "Message". Also the application id and the debug simulation settings.
/// </summary>
public sealed class CommonConfig
{
    private static CommonConfig? instance;

    private static readonly (string Key, string Text)[] Defaults =
    [
        ("mentionMessage", "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。"),
        ("unidentifyMessage", "您当前为未实名账号。根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》），需要登记实名信息后才可进行游戏。"),
        ("strictLoginMessage", "您当前为未成年账号。未成年人用户仅可周五、周六、周日和法定节假日每日20时至21时体验游戏，其他时间段禁用，请合理安排游戏时间，做适当身体活动。"),
        ("denyLoginMessage", "您处于禁用时间段登陆，系统将强制下线休息，请合理安排游戏时间，注意休息。"),
        ("strictRemainMessage", "您当前为未成年账号，距离健康保护时间还剩余#分钟#，请注意适当休息。"),
        ("strictLimitMessage", "您已处于禁用时间段，系统将强制下线休息，请合理安排游戏时间，注意休息。"),
        ("payLimitUnidentify", "非实名用户不能充值。"),
        ("payLimitDay8", "未满8岁的用户不能充值。"),
        ("payLimitDay15", "8岁以上未满16岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币，请合理消费。"),
        ("payLimitDay17", "16岁以上未满18岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币，请合理消费。"),
        ("payLimitMonth15", "8岁以上未满16岁的用户，每月充值金额累计不得超过200元人民币，您已超额，请合理消费。"),
        ("payLimitMonth17", "16岁以上未满18岁的用户，每月充值金额累计不得超过400元人民币，您已超额，请合理消费。"),
        ("mentionTitle", "温馨提示"),
        ("mentionTitle2", "健康游戏提示"),
    ];

    private readonly Dictionary<string, string> texts = Defaults.ToDictionary(d => d.Key, d => d.Text, StringComparer.Ordinal);

    public static CommonConfig Instance => instance ??= new CommonConfig();

    /// <summary>The application id sent with every request; replaced by the kit's start.</summary>
    public static string bundleId { get; set; } = "com.abc.def";

    /// <summary>Whether the countdown popup fades in; nothing turns it on.</summary>
    public static bool enablePopupTips { get; set; }

    /// <summary>Debug only: answers are replaced by the simulated values below.</summary>
    public static bool useSimulateLoginData { get; set; }

    public static int simulateLoginAge { get; set; } = 11;
    public static int simulateLoginRestrictType { get; set; } = 2;
    public static int simulatePaymentRestrictType { get; set; } = 1;

    public string mentionMessage => texts["mentionMessage"];
    public string unidentifyMessage => texts["unidentifyMessage"];
    public string strictLoginMessage => texts["strictLoginMessage"];
    public string denyLoginMessage => texts["denyLoginMessage"];
    public string strictRemainMessage => texts["strictRemainMessage"];
    public string strictLimitMessage => texts["strictLimitMessage"];
    public string payLimitUnidentify => texts["payLimitUnidentify"];
    public string payLimitDay8 => texts["payLimitDay8"];
    public string payLimitDay15 => texts["payLimitDay15"];
    public string payLimitDay17 => texts["payLimitDay17"];
    public string payLimitMonth15 => texts["payLimitMonth15"];
    public string payLimitMonth17 => texts["payLimitMonth17"];
    public string mentionTitle => texts["mentionTitle"];
    public string mentionTitle2 => texts["mentionTitle2"];

    /// <summary>Replaces each of the 14 texts the map names by the map's value; other keys are ignored.</summary>
    public void updateFromMaps(IReadOnlyDictionary<string, string>? map)
    {
        if (map == null) return;
        foreach (var (key, _) in Defaults)
            if (map.TryGetValue(key, out var text) && text != null)
                texts[key] = text;
    }

    /// <summary>Back to the shipped texts and settings, as at the start of the process.</summary>
    internal static void Reset()
    {
        instance = null;
        bundleId = "com.abc.def";
        enablePopupTips = false;
        useSimulateLoginData = false;
        simulateLoginAge = 11;
        simulateLoginRestrictType = 2;
        simulatePaymentRestrictType = 1;
    }
}
