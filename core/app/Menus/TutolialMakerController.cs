using Core.App.Fades;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Core.App.Menus;

/// <summary>
/// A hint marker that fades in after <see cref="timeout"/> seconds without a drag and fades out again once
/// a drag is under way (<see cref="isDrag"/>, set by whatever the scene wires to it).
/// </summary>
public sealed class TutolialMakerController : Component
{
    /// <summary>The marker's own scene object.</summary>
    public SceneObject? tutorialmaker;

    /// <summary>Seconds without a drag.</summary>
    public float addTime;

    public int timeout = 3;

    /// <summary>A drag is under way; the marker's scene sets it.</summary>
    public bool isDrag;

    public bool istimeoutFlg, isFadeInflg, isFadeInEndflg, isFadeOutflg, isFadeOutEndflg;

    private myFade? fade;

    protected override void OnStart()
    {
        tutorialmaker = SceneObject;
        istimeoutFlg = isFadeInflg = isFadeInEndflg = isFadeOutflg = isFadeOutEndflg = false;
    }

    protected override void OnUpdate()
    {
        if (isDrag) addTime = 0;
        if (addTime >= timeout && !istimeoutFlg)
        {
            istimeoutFlg = true;
            addTime = 0;
            Log.Info("タイムアウト");
            isFadeInflg = true;
            fade = StartFade(fadeIn: true);
        }
        if (isFadeInflg && fade != null && fade.ismyFadeEnd)
        {
            EndFade();
            isFadeInflg = false;
            isFadeInEndflg = true;
        }
        if (isFadeInEndflg && isDrag && !isFadeOutflg)
        {
            Log.Info("awwww");
            isFadeOutflg = true;
            fade = StartFade(fadeIn: false);
        }
        if (isFadeOutflg && fade != null && fade.ismyFadeEnd)
        {
            EndFade();
            istimeoutFlg = isFadeInflg = isFadeInEndflg = isFadeOutflg = isFadeOutEndflg = false;
        }
        addTime += Time.DeltaTime;
    }

    private myFade StartFade(bool fadeIn)
    {
        var f = SceneObject.AddComponent<myFade>();
        f.fadechain = true;
        f.ismyFadeEnd = false;
        f.isFadeIn = fadeIn;
        f.isFadeOut = !fadeIn;
        return f;
    }

    private void EndFade()
    {
        fade?.Remove();
        fade = null;
    }
}
