using Core.App.Fades;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Stages.Items;

/// <summary>The kerosene tank; the pump put into it fills with kerosene.</summary>
public sealed class item_oiltank : RecipeItem
{
    public const string AlreadyPumped = "灯油はすでにポンプで吸い取ったよ！";

    /// <summary>Hidden when the script starts.</summary>
    public SceneObject? Pump;

    /// <summary>The button that starts the use check.</summary>
    public SceneObject? TankAreaButton;

    [Inject("MyFade")] public myFade? MyFade;

    protected override void OnStart()
    {
        Pump?.SetActive(false);
        TankAreaButton?.GetComponent<Button>()?.OnClick.AddListener(() => Check());
    }

    public override string TargetItemName() => "item_pump";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.D);

    public override void Select()
    {
        UseDependItem("item_oiltank");
        UseDependItem("item_pump");
        Take("item_pump_fill");
    }

    public override void NotSelect()
    {
        if (IsCompleteUsed("item_pump_fill")) StageLines.Common(gameController, AlreadyPumped);
    }

    /// <summary>
    /// A dark pass of the full-screen fade: <paramref name="onFadeOutComplete"/> runs while the screen is
    /// covered, <paramref name="onFadeInComplete"/> once it is clear again.
    /// </summary>
    public void Fade(Action? onFadeOutComplete, Action? onFadeInComplete)
    {
        var fade = MyFade;
        if (fade == null) return;
        fade.SceneObject.SetActive(true);
        fade.fadechain = true;
        fade.speed = 0.07f;
        fade.ismyFadeEnd = false;
        fade.onCompleteFadeIn = () =>
        {
            onFadeOutComplete?.Invoke();
            fade.ismyFadeEnd = false;
            fade.speed = 0.07f;
            fade.fadechain = true;
            fade.onCompleteFadeOut = () =>
            {
                fade.fadechain = false;
                fade.ismyFadeEnd = true;
                onFadeInComplete?.Invoke();
                fade.SceneObject.SetActive(false);
            };
            fade.isFadeOut = true;
            fade.isFadeIn = false;
        };
        fade.isFadeIn = true;
        fade.isFadeOut = false;
    }
}
