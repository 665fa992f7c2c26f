namespace zindari;

/// <summary>Saves the typed preferences when the application quits or goes to the background.</summary>
public sealed class XPlayerPrefsAppListener : SingletonMono<XPlayerPrefsAppListener>
{
    private bool isPause;
    private bool isFocus;

    /// <summary>Loads the store (it is normally loaded already).</summary>
    public void Init() => XPlayerPrefs.PreCheckSaveData();

    public void HookListener() { }

    public void NormalSave() => XPlayerPrefs.Save();

    protected override void OnStart()
    {
        SceneObject.MarkPersistent();
        XPlayerPrefs.PreCheckSaveData();
    }

    protected override void OnAppQuit() => XPlayerPrefs.Save();

    protected override void OnAppPause(bool paused) => isPause = paused;

    protected override void OnAppFocus(bool focused)
    {
        isFocus = focused;
        if (!isFocus && isPause) XPlayerPrefs.Save();
    }
}
