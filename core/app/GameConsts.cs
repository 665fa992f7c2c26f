using Engine.App;
using Engine.Core;
using zindari;

namespace Core.App;

/// <summary>The game's constants: its title, the command codes of the utility plug-in and the store and privacy links.</summary>
public static class GameConsts
{
    public const string APP_NAME = "逃离奶奶的乡间小屋";

    // Command codes for ZDCoreUtils.BroadcastCommand.
    public const int OnLogin = 1000;
    public const int OpenCadpa = 1001;
    public const int OpenMoment = 1002;
    public const int UnlockAchievement = 1003;
    public const int ShowAchievement = 1004;

    // Deployment data: the store ids of a published build.
    public static string IOS_APPSTORE_APP_ID = "0000000000";
    public static string ADMOB_APP_ID = "";

    // Deployment data: the publisher's pages.
    public static string PUBLISHER_SITE_URL = "https://countryhouse.example/";
    public static string ANDROID_STORE_DETAILS_URL = "https://store.countryhouse.example/details?id=";
    public static string CN_PRIVACY_URL = "https://countryhouse.example/privacy/cn";
    public static string OTHER_PRIVACY_URL = "https://countryhouse.example/privacy";

    /// <summary>The application identifier, as the engine reports it.</summary>
    public static string BUNDLE_ID => Runtime.Current.App.Identifier;

    /// <summary>The game's store page on the phone, else the publisher's site.</summary>
    public static string GAME_INFO_URL => OnPhone ? ANDROID_STORE_DETAILS_URL + BUNDLE_ID : PUBLISHER_SITE_URL;

    /// <summary>Where a player reviews the game: the store page on the phone, else the publisher's site.</summary>
    public static string GAME_REVIEW_URL => OnPhone ? ANDROID_STORE_DETAILS_URL + BUNDLE_ID : PUBLISHER_SITE_URL;

    /// <summary>The privacy policy: the publisher's page for a mainland build, the other page otherwise; the site off the phone.</summary>
    public static string GAME_PP_URL => OnPhone ? (ZDCoreUtils.GetGameConf().IsCn ? CN_PRIVACY_URL : OTHER_PRIVACY_URL) : PUBLISHER_SITE_URL;

    // This build runs on the simulated phone (the Android player) or in the editor; there is no
    // iPhone build, so the iPhone links are never chosen.
    private static bool OnPhone => Runtime.Current.App.Platform == AppPlatform.Phone;
}
