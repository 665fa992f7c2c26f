using Addiction.Net;
using Addiction.Store;
using Engine.Core;
using Engine.Diagnostics;

namespace Addiction.Core;

/// <summary>
/// The kit's decision core: the region rule, the current user, registration of new users, the service
/// login of stored users, the notices that follow a login, and the payment-limit rules by age band.
/// </summary>
public sealed class AntiAddictionCore
{
    /// <summary>The token answered for users outside the rules; it names no real account.</summary>
    public const string ForeignUserToken = "3f9c0a7e52d14b86a0e7c93f1d2b6e58";

    public const string RetryTitle = "温馨提示";
    public const string VerifyFailedText = "无法验证实名信息";
    public const string ConnectFailedText = "无法连接至账户服务器";
    public const string NoAccountPayText = "账户信息查询失败， 无法进行支付";
    public const string AdultPayText = "当前游戏暂时无法充值。";

    private static AntiAddictionCore? instance;

    private AntiAddictionKit.IAntiAddictionCallback? protectCallBack;
    private bool inited;
    private long m_SrvTime;

    public static AntiAddictionCore Instance => instance ??= new AntiAddictionCore();

    /// <summary>The kit's screens: its own canvas; tests put recorders here.</summary>
    public IKitScreens Screens { get; set; } = new Addiction.Views.KitScreens();

    /// <summary>The play-time countdown on the kit's timer service.</summary>
    public IKitCountdown Countdown { get; set; } = new Addiction.Countdown.KitCountdown();

    /// <summary>The user the kit is working for, if any.</summary>
    public UserData? currentUser { get; private set; }

    /// <summary>True when the rules do not apply (a region other than "CN").</summary>
    public bool isForeign { get; private set; }

    private static CommonConfig Texts => CommonConfig.Instance;

    internal static void Reset() => instance = null;

    public void init(AntiAddictionKit.IAntiAddictionCallback? callback)
    {
        Log.Info("[AntiAddictionKit]AntiAddictionCore initialized");
        protectCallBack = callback;
        inited = true;
        if (!isChineseUser()) setForeign(true);
    }

    /// <summary>Mainland users fall under the rules: always in the editor, on a device when the region is exactly "CN".</summary>
    public static bool isChineseUser() => Runtime.Current.App.IsEditor || RegionDection.GetCurrentLocale() == "CN";

    public void setForeign(bool foreign)
    {
        isForeign = foreign;
        if (foreign) Countdown.Stop();
    }

    // ---- login ----

    public void login(ISrvLoginListener? listener)
    {
        var token = UserService.getLastestToken();
        Screens.ForceCloseTipDialog();
        Countdown.DismissCountTimePop();
        Countdown.Stop();
        if (currentUser != null) logout();

        if (isForeign)
        {
            Log.Warning("AnitiAddictionCore:海外用户跳过登录流程");
            Screens.ShowProgressLayer(false);
            listener?.onResponse(new LoginResponseData(ForeignUserToken, true, AntiAddictionKit.USER_TYPE_ADULT, 18, AntiAddictionKit.USER_RESTRICT_TYPE_NO_LIMIT));
            return;
        }

        var record = UserService.validateToken(token) ? UserService.getUserData(token) : null;
        if (record == null || !UserService.validateToken(record.Token) || record.AccountType == AntiAddictionKit.USER_TYPE_UNKNOWN)
        {
            firstRegister(listener);
            return;
        }

        // Every stored user, adults included, is confirmed by the service whenever it can be reached: the
        // store is a local file and an edited record must not be able to grant adult status against the
        // service's word. Only when no answer comes at all does the stored record decide (see OnUnreachable).
        Screens.ShowProgressLayer(true);
        HttpService.postHttpLogin(record.Token, CommonConfig.bundleId,
            new SrvLoginListener(answer => OnLoginAnswer(record, answer, listener), _ => OnLoginFailed(listener)),
            new SrvMessageListener(texts => Texts.updateFromMaps(texts)),
            () => OnUnreachable(record, listener));
    }

    /// <summary>
    /// The service gave no answer (no network, the time-out): a stored adult plays, as an adult
    /// needs no confirmation to play; anyone else stays under the minor's rules and gets the retry dialog.
    /// </summary>
    private void OnUnreachable(UserData record, ISrvLoginListener? listener)
    {
        if (record.AccountType != AntiAddictionKit.USER_TYPE_ADULT)
        {
            OnLoginFailed(listener);
            return;
        }
        Log.Warning("[AntiAddictionKit]The service cannot be reached; the stored adult plays");
        Screens.ShowProgressLayer(false);
        resetUserInfo(record.Token, AntiAddictionKit.USER_TYPE_ADULT, record.Age);
        Countdown.Stop();
        listener?.onResponse(new LoginResponseData(record.Token, true, AntiAddictionKit.USER_TYPE_ADULT, 18, AntiAddictionKit.USER_RESTRICT_TYPE_NO_LIMIT));
        Screens.ByeBye();
    }

    private void firstRegister(ISrvLoginListener? listener)
    {
        Screens.ShowProgressLayer(false);
        if (currentUser != null) logout();
        Log.Warning("AnitiAddictionCore:注册实名认证");
        Screens.ForceCloseTipDialog();
        Screens.ShowLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, AntiAddictionKit.USER_RESTRICT_TYPE_DENY, Texts.mentionTitle2, Texts.unidentifyMessage,
            new OnLimitDialogListener(
                () =>
                {
                    if (currentUser != null) UserService.setCurrentToken(currentUser.Token);
                    saveUserInfo();
                    login(listener);
                },
                handleExit));
    }

    private void OnLoginAnswer(UserData record, LoginResponseData? answer, ISrvLoginListener? listener)
    {
        Screens.ShowProgressLayer(false);
        if (answer == null || !answer.IsOk)
        {
            Log.Warning("AnitiAddictionCore:不能验证实名信息");
            ShowRetry(VerifyFailedText, listener);
            return;
        }

        Log.Warning("AnitiAddictionCore:尝试登陆");
        // An answer with an account type outside 0 to 4 would leave the kit without a user; it is
        // refused before it can touch a user that may be current.
        if (answer.AccountType is >= AntiAddictionKit.USER_TYPE_UNKNOWN and <= AntiAddictionKit.USER_TYPE_ADULT)
        {
            resetUserInfo(record.Token, answer.AccountType, answer.Age);
            syncServerTime(answer.SrvTime);
            saveUserInfo();
        }
        else
        {
            Log.Warning("AntiAddictionKit用户类型非法");
        }

        if (currentUser == null || answer.AccountType is < AntiAddictionKit.USER_TYPE_UNKNOWN or > AntiAddictionKit.USER_TYPE_ADULT)
        {
            ShowRetry(VerifyFailedText, listener);
            return;
        }

        UserService.setCurrentToken(record.Token);
        Screens.ForceCloseTipDialog();
        var restrictType = RestrictionFor(answer.AccountType, answer.RestrictType);
        showLoginMessage(answer.AccountType, restrictType);
        startCountDown(restrictType);
        listener?.onResponse(answer);
        // A confirmed adult needs none of the kit's screens; they come back on their next use.
        if (answer.AccountType == AntiAddictionKit.USER_TYPE_ADULT) Screens.ByeBye();
    }

    /// <summary>
    /// The restriction a login answer puts on its user. For anyone under the rules a value the protocol
    /// does not define would mean no notice that quits and no countdown, so it takes the strictest rule.
    /// </summary>
    private static int RestrictionFor(int accountType, int restrictType)
    {
        if (accountType >= AntiAddictionKit.USER_TYPE_ADULT) return restrictType;
        if (restrictType is AntiAddictionKit.USER_RESTRICT_TYPE_NO_LIMIT or AntiAddictionKit.USER_RESTRICT_TYPE_DENY or AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT)
            return restrictType;
        Log.Warning($"[AntiAddictionKit]Unknown restriction {restrictType} for account type {accountType}; play is denied");
        return AntiAddictionKit.USER_RESTRICT_TYPE_DENY;
    }

    private void OnLoginFailed(ISrvLoginListener? listener)
    {
        Screens.ShowProgressLayer(false);
        ShowRetry(ConnectFailedText, listener);
    }

    /// <summary>Both retry dialogs: the positive button logs in again, the negative one ends the game.</summary>
    private void ShowRetry(string text, ISrvLoginListener? listener) =>
        Screens.ShowLimitTipDialog(TipDialogType.LOGIN_RETRY, AntiAddictionKit.USER_RESTRICT_TYPE_DENY, RetryTitle, text,
            new OnLimitDialogListener(() => login(listener), handleExit));

    private void showLoginMessage(int type, int restrictType)
    {
        if (type >= AntiAddictionKit.USER_TYPE_ADULT) return;
        var closed = new OnLimitDialogListener(() => Countdown.SetLoginComplete(true), () => Countdown.SetLoginComplete(true));
        if (type <= AntiAddictionKit.USER_TYPE_UNKNOWN)
        {
            // This notice closes only through a registration, whose new account has had no login yet and
            // so no rule at all: it logs in as a registration from the first notice does. The game heard
            // this login's answer already, so the new one is not reported again.
            var registered = new OnLimitDialogListener(
                () =>
                {
                    Countdown.SetLoginComplete(true);
                    saveUserInfo();
                    login(null);
                },
                () => Countdown.SetLoginComplete(true));
            Screens.ShowLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, restrictType, Texts.mentionTitle2, Texts.unidentifyMessage, registered);
            return;
        }
        var text = restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_DENY ? Texts.denyLoginMessage : Texts.mentionMessage + Texts.strictLoginMessage;
        Screens.ShowLimitTipDialog(TipDialogType.TIME_LIMIT, restrictType, Texts.mentionTitle2, text, closed);
    }

    private void startCountDown(int restrictType)
    {
        if (restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT && currentUser is { AccountType: <= AntiAddictionKit.USER_TYPE_YOUNG })
            Countdown.Start(getServerTime());
    }

    /// <summary>Asks the game to end, when it gave a callback.</summary>
    public void handleExit() => protectCallBack?.onQuitGameProcess();

    // ---- user bookkeeping ----

    /// <summary>Stores the current user as the latest one and forgets it (only once started).</summary>
    public void logout()
    {
        if (!inited) return;
        Countdown.Stop();
        if (!isForeign && currentUser != null)
        {
            UserService.setCurrentToken(currentUser.Token);
            UserService.saveUser(currentUser);
        }
        currentUser = null;
    }

    public void saveUserInfo()
    {
        if (currentUser == null) return;
        UserService.setCurrentToken(currentUser.Token);
        UserService.saveUser(currentUser);
    }

    /// <summary>Makes the stored (or a new) record of a valid token the current user with the given type.</summary>
    public void setUser(string token, int type)
    {
        if (!UserService.validateToken(token) || type is < AntiAddictionKit.USER_TYPE_UNKNOWN or > AntiAddictionKit.USER_TYPE_ADULT)
        {
            Log.Warning("AntiAddictionKit用户类型非法");
            return;
        }
        if (currentUser != null)
        {
            currentUser.AccountType = type;
            return;
        }
        currentUser = UserService.getUserData(token) ?? new UserData(token);
        currentUser.AccountType = type;
    }

    public void resetUserInfo(string token, int type, int age)
    {
        // A bad token or type never reaches a user, current or stored: the type decides the rules and
        // the token is the record's key.
        if (!UserService.validateToken(token) || type is < AntiAddictionKit.USER_TYPE_UNKNOWN or > AntiAddictionKit.USER_TYPE_ADULT)
        {
            Log.Warning("AntiAddictionKit用户类型非法");
            return;
        }
        if (currentUser != null)
        {
            currentUser.AccountType = type;
            currentUser.Age = age;
            currentUser.Token = token;
        }
        else
        {
            setUser(token, type);
            if (currentUser != null) currentUser.Age = age;
        }
        saveUserInfo();
    }

    /// <summary>Stores the service's time (Unix seconds), or now when it gave none.</summary>
    public void syncServerTime(long t) => m_SrvTime = t > 0 ? t : KitClock.UnixSeconds();

    public long getServerTime()
    {
        if (m_SrvTime == 0) m_SrvTime = KitClock.UnixSeconds();
        return m_SrvTime;
    }

    // ---- payments ----

    public void checkPayLimit(int num, ISrvCheckPayListener? listener)
    {
        if (isForeign || currentUser is { AccountType: AntiAddictionKit.USER_TYPE_ADULT })
        {
            listener?.onResponse(new PayLimitResponseData(AntiAddictionKit.PAYMENT_RESTRICT_TYPE_NO_LIMIT));
            return;
        }
        if (currentUser == null)
        {
            if (listener == null) return;
            listener.onFail(NoAccountPayText);
            Screens.ShowToast(NoAccountPayText);
            return;
        }
        HttpService.postCheckPayment(currentUser.Token, num, CommonConfig.bundleId,
            new SrvCheckPayListener(answer => OnPayAnswer(answer, listener), msg => listener?.onFail(msg)));
    }

    // A payment dialog replaces an open payment or plain dialog (the tip dialog does that itself) but
    // never a blocking one: a denied minor's dialog stays up, and the refused request answers as closed.
    private void OnPayAnswer(PayLimitResponseData answer, ISrvCheckPayListener? listener)
    {
        var age = currentUser?.Age ?? 0;
        var type = answer.RestrictType;
        switch (type)
        {
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_NO_LIMIT:
                listener?.onResponse(answer);
                return;
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_SINGLE:
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_MONTH:
                var refuse = new OnLimitDialogListener(() => listener?.onFail("restrictType:" + type), () => listener?.onFail("restrictType:" + type));
                Screens.ShowLimitTipDialog(TipDialogType.PAYMENT_LIMIT, AntiAddictionKit.USER_RESTRICT_TYPE_DENY,
                    age >= 18 ? Texts.mentionTitle : Texts.mentionTitle2, PayLimitText(type, age), refuse);
                return;
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_LIMIT:
                var limit = new PayLimitResponseData(AntiAddictionKit.PAYMENT_RESTRICT_TYPE_LIMIT);
                Screens.ShowLimitTipDialog(TipDialogType.DEFAULT, AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT, Texts.mentionTitle2,
                    string.Join("\n", Texts.mentionMessage, Texts.payLimitDay8, Texts.payLimitDay15, Texts.payLimitDay17),
                    new OnLimitDialogListener(() => listener?.onResponse(limit), () => listener?.onResponse(limit)));
                return;
        }
    }

    /// <summary>The refusal text of a single-payment (1) or monthly (2) limit for an age.</summary>
    public static string PayLimitText(int restrictType, int age)
    {
        if (age >= 18) return AdultPayText;
        if (restrictType == AntiAddictionKit.PAYMENT_RESTRICT_TYPE_MONTH)
            return age < 8 ? Texts.payLimitDay8 : age < 16 ? Texts.payLimitMonth15 : Texts.payLimitMonth17;
        var band = age < 8 ? Texts.payLimitDay8 : age < 16 ? Texts.payLimitDay15 : Texts.payLimitDay17;
        return Texts.mentionMessage + "\n" + band;
    }
}
