using System.Collections;
using System.Globalization;
using Core.App.Fades;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using zindari;

namespace Core.App;

public sealed partial class Utilitie
{
    public const string ShareIconName = "icon.png";
    public const string MailSubject = "お問い合わせ";

    /// <summary>The maker's privacy-policy page (deployment data).</summary>
    public static string PRIVACY_PAGE_URL = "https://countryhouse.example/privacy";

    /// <summary>"line": joins the publisher's chat group; "twitter": opens the publisher's social page; anything else: nothing.</summary>
    public void sns_open(string kind)
    {
        if (kind == "line") ZDCoreUtils.JoinQQGroup();
        else if (kind == "twitter") LinkOpener.Open(MainController.TWITTER_URL);
    }

    /// <summary>Starts the share routine: the game's icon and its message through the share sheet.</summary>
    public void Android_sns_Send() => StartRoutine(nameof(AndroidShare));

    /// <summary>Opens the game's store page.</summary>
    public void store_open() => LinkOpener.Open(MainController.ANDROID_STORE_URL);

    /// <summary>Opens the maker's privacy-policy page.</summary>
    public void privacy_open() => LinkOpener.Open(PRIVACY_PAGE_URL);

    /// <summary>Opens a mail to the support address, with the device described in the body.</summary>
    public void OpenMailer() => LinkOpener.Open(MailLink(MainController.MAIL_ADDRESS));

    /// <summary>The support mail link for <paramref name="address"/>: subject and device lines, escaped.</summary>
    public static string MailLink(string address)
    {
        var body = "\n\n---------以下の内容はそのままで---------\n"
            + "OS       : Android\n"
            + "アプリ       : " + MainController.APPNAME + "\n"
            + "version      : " + MainController.VERSION + "\n"
            + "Language : " + LanguageName(Runtime.Current.App.SystemLanguage) + "\n";
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(MailSubject) + "&body=" + Uri.EscapeDataString(body);
    }

    /// <summary>Fades the object's image in through a <see cref="myFade"/>.</summary>
    public void FadeIn(SceneObject obj)
    {
        if (obj.GetComponent<Image>() == null)
        {
            Log.Info("Fadein imageがついていない為FadeInできませんでした。");
            return;
        }
        var fade = obj.AddComponent<myFade>();
        fade.isFadeIn = true;
    }

    /// <summary>Fades the object's image out through a <see cref="myFade"/>, destroying the object at the end when asked.</summary>
    public void FadeOut(SceneObject obj, bool destroy)
    {
        if (obj.GetComponent<Image>() == null)
        {
            Log.Info("Fadeout imageがついていない為FadeOutできませんでした。");
            return;
        }
        var fade = obj.AddComponent<myFade>();
        fade.isFadeOut = true;
        if (destroy) fade.isFinishDestroy = true;
    }

    /// <summary>Shares the message and the store link with the streaming-assets icon.</summary>
    public void iOS_sns_Send()
    {
        var icon = Path.Combine(Runtime.Current.App.Paths.StreamingAssetsDirectory, ShareIconName);
        ZindariNativeShare.Instance.Share(null, MainController.SNSMESSAGE + MainController.iOS_STORE_URL, "", icon);
    }

    // The icon is fetched from the streaming assets, written to the persistent data folder and shared
    // from there. A failed fetch or write shares nothing: the share sheet would show no picture, or a
    // stale one.
    private IEnumerator AndroidShare()
    {
        var request = new StreamingAssetRequest(ShareIconName);
        yield return request.Send();
        if (!request.Succeeded)
        {
            Log.Warning($"The share icon could not be fetched, nothing is shared: {request.Error}");
            yield break;
        }
        var path = Path.Combine(Runtime.Current.App.Paths.PersistentDataDirectory, ShareIconName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, request.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The share icon could not be written, nothing is shared: {e.Message}");
            yield break;
        }
        ZindariNativeShare.Instance.Share(null, MainController.SNSMESSAGE + MainController.ANDROID_STORE_URL, "", path);
    }

    private static string LanguageName(string cultureName)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(cultureName);
            while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
            return culture.EnglishName;
        }
        catch (CultureNotFoundException) { return cultureName; }
    }
}
