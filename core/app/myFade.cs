using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Timing;
using Engine.UI;

namespace Core.App;

/// <summary>
/// Steps the alpha of the image on its object by <see cref="speed"/> every frame, in or out, and reports
/// the end. Users drive it through its fields: set the speed, the completion action and the direction,
/// and clear <see cref="ismyFadeEnd"/>.
/// </summary>
/// <remarks>
/// The colour is applied before each step, so the last alpha shown is the one before the final step.
/// Without <see cref="fadechain"/> the kept alpha jumps back to where the fade began once it ends; with it
/// the alpha stays, so a fade the other way can follow from there.
/// </remarks>
public sealed class myFade : Component
{
    public bool isFadeOut;
    public bool isFadeIn;
    public bool isFinishDestroy;
    public float red;
    public float green;
    public float blue;
    public float alfa;
    public bool ismyFadeEnd;
    public float addTime;
    public int timeout = 3;
    public bool istimeoutFlg;
    public Action? onCompleteFadeIn;
    public Action? onCompleteFadeOut;
    public bool fadechain;
    public float speed = 0.01f;

    private Image? image;

    protected override void OnStart()
    {
        ismyFadeEnd = false;
        image = GetComponent<Image>();
        if (image == null)
        {
            Log.Warning($"{SceneObject.Path}: myFade has no image to fade.");
            return;
        }
        (red, green, blue, alfa) = (image.Color.R, image.Color.G, image.Color.B, image.Color.A);
    }

    /// <summary>Makes the image transparent and stops any fade.</summary>
    public void InitFade()
    {
        image ??= GetComponent<Image>();
        if (image != null) image.Alpha = 0;
        alfa = 0;
        isFadeOut = false;
        isFadeIn = false;
        ismyFadeEnd = false;
        fadechain = false;
    }

    protected override void OnUpdate()
    {
        if (!ismyFadeEnd)
        {
            if (image != null) image.Color = new Color(red, green, blue, alfa);
            if (isFadeOut) StepOut();
            else if (isFadeIn) StepIn();
            if (addTime >= timeout && !istimeoutFlg)
            {
                istimeoutFlg = true;
                addTime = 0;
                Log.Info("タイムアウト");
            }
        }
        addTime += Time.DeltaTime;
    }

    private void StepOut()
    {
        alfa -= speed;
        if (alfa > 0) return;
        if (!fadechain) alfa = 1;
        ismyFadeEnd = true;
        onCompleteFadeOut?.Invoke();
        if (isFinishDestroy) SceneObject.Destroy();
    }

    private void StepIn()
    {
        alfa += speed;
        if (alfa < 1) return;
        if (!fadechain) alfa = 0;
        ismyFadeEnd = true;
        onCompleteFadeIn?.Invoke();
    }
}
