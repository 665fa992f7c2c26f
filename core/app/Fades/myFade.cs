using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

namespace Core.App.Fades;

/// <summary>
/// A per-image fader driven through its fields: activate the image, set <see cref="speed"/>,
/// <see cref="fadechain"/> and a completion action, clear <see cref="ismyFadeEnd"/>, then set
/// <see cref="isFadeIn"/> or <see cref="isFadeOut"/>. The alpha moves by <see cref="speed"/> every frame
/// (not every second); the colour is applied before each step.
/// </summary>
public sealed class myFade : Engine.Core.Component
{
    public bool isFadeOut;
    public bool isFadeIn;

    /// <summary>Destroy the image's object when a fade-out ends.</summary>
    public bool isFinishDestroy;

    public float red;
    public float green;
    public float blue;
    public float alfa;

    /// <summary>Set when a fade has ended; the fader idles until a user clears it.</summary>
    public bool ismyFadeEnd;

    /// <summary>Seconds counted toward <see cref="timeout"/>.</summary>
    public float addTime;

    public int timeout = 3;
    public bool istimeoutFlg;

    public Action? onCompleteFadeIn;
    public Action? onCompleteFadeOut;

    /// <summary>Keep the end alpha, so a chained fade can continue from it.</summary>
    public bool fadechain;

    /// <summary>Alpha step per frame.</summary>
    public float speed = 0.01f;

    private Image? image;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnStart()
    {
        ismyFadeEnd = false;
        image ??= GetComponent<Image>();
        if (image == null) return;
        var c = image.Color;
        (red, green, blue, alfa) = (c.R, c.G, c.B, c.A);
    }

    /// <summary>Makes the image and <see cref="alfa"/> transparent and clears the fade flags.</summary>
    public void InitFade()
    {
        image ??= GetComponent<Image>();
        alfa = 0;
        if (image != null) image.Color = image.Color with { A = 0 };
        isFadeOut = false;
        isFadeIn = false;
        ismyFadeEnd = false;
        fadechain = false;
    }

    protected override void OnUpdate()
    {
        if (!ismyFadeEnd) Step();
        addTime += Time.DeltaTime;
    }

    private void Step()
    {
        if (image != null) image.Color = new Engine.Drawing.Color(red, green, blue, alfa);
        if (isFadeOut)
        {
            alfa -= speed;
            if (alfa <= 0)
            {
                if (!fadechain) alfa = 1;
                ismyFadeEnd = true;
                onCompleteFadeOut?.Invoke();
                if (isFinishDestroy) SceneObject.Destroy();
            }
        }
        else if (isFadeIn)
        {
            alfa += speed;
            if (alfa >= 1)
            {
                if (!fadechain) alfa = 0;
                ismyFadeEnd = true;
                onCompleteFadeIn?.Invoke();
            }
        }
        if (addTime >= timeout && !istimeoutFlg)
        {
            istimeoutFlg = true;
            addTime = 0;
            Log.Info("タイムアウト");
        }
    }
}
