using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Routines;

namespace zindari;

/// <summary>
/// Shares a title, a text and a link with a picture (a given one or a fresh screenshot) through the
/// utility plug-in's share dialog. The picture goes to "datas/screencapture.jpg" in the persistent
/// data folder first, overwritten by every share.
/// </summary>
public sealed class ZindariNativeShare : SingletonMono<ZindariNativeShare>
{
    public const string FolderName = "datas";
    public const string FileName = "screencapture.jpg";

    /// <summary>Real seconds between writing the picture and opening the dialog, so the file is complete when the dialog reads it.</summary>
    public const float ShareDelaySeconds = 0.2f;

    /// <summary>The folder the shared picture is written to.</summary>
    public static string Folder => Runtime.Current.App.Paths.PersistentDataDirectory + "/" + FolderName;

    /// <summary>Shares the picture; without one, a screenshot.</summary>
    public void ShareTexture(string? title, string description, string link, Picture? texture)
    {
        if (texture == null) ShareScreenShot(title, description, link);
        else StartRoutine(ShareRoutine(title, description, link, texture));
    }

    /// <summary>Shares a screenshot of the frame being drawn.</summary>
    public void ShareScreenShot(string? title, string description, string link) => StartRoutine(ShareRoutine(title, description, link, null));

    /// <summary>Opens the share dialog outside the editor; in the editor nothing happens.</summary>
    public void Share(string? title, string description, string link, string imagePath)
    {
        if (NativeClasses.IsEditor) return;
        ZDCoreUtils.SocialShare(title, description, link, imagePath);
    }

    private IEnumerator ShareRoutine(string? title, string description, string link, Picture? picture)
    {
        var folder = Folder;
        if (!Directory.Exists(folder))
        {
            Log.Info("create temp screenshot directory");
            if (!TryWrite(() => Directory.CreateDirectory(folder))) yield break;
        }
        yield return WaitEndOfFrame.Instance;

        var file = folder + "/" + FileName;
        var bytes = picture != null ? PictureEncoder.Encode(picture, CaptureFormat.Jpeg) : HeadlessScreenCapture.For(Runtime.Current).EncodeScreen(CaptureFormat.Jpeg);
        // Sharing a file that was not written would hand the dialog an old picture or none at all.
        if (!TryWrite(() => File.WriteAllBytes(file, bytes))) yield break;

        yield return WaitEndOfFrame.Instance;
        yield return new WaitRealSeconds(ShareDelaySeconds);
        Instance.Share(title, description, link, file);
    }

    private static bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The screenshot could not be written, nothing is shared: " + e.Message);
            return false;
        }
    }
}
