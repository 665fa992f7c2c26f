using zindari;

namespace Core.Data;

/// <summary>What the player is told when the save cannot be used as it was: one plain sentence in the native alert.</summary>
public static class SaveNotice
{
    public const string Title = "存档";

    /// <summary>The save could not be read; it was kept aside and the game starts over.</summary>
    public const string ProgressLost = "之前的游戏进度无法读取，游戏将从头开始。";

    /// <summary>The save could not be read and its folder cannot be written, so nothing was changed.</summary>
    public const string FolderNotWritable = "存档无法读取，存档文件夹也无法写入，请检查文件夹权限后重新启动游戏。";

    /// <summary>The fresh save could not be written (a full disk or a folder that refuses writes).</summary>
    public const string CannotWrite = "存档无法写入，请确认磁盘空间和文件夹权限后重新启动游戏。";

    public static void Tell(string text) => ZDCoreUtils.ShowAlertDialog(Title, text);
}
