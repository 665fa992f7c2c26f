using Engine.Core;
using Engine.Drawing;
using Engine.Injection;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// The rice cooker in the kitchen. A tap opens or closes its lid; with the lid open the rice measure goes
/// in and the rice cooks; the cooked rice then fills the empty bowl. Its picture follows the records every
/// frame.
/// </summary>
public sealed class w_a_suihanki : ItemTarget
{
    /// <summary>The lid's record.</summary>
    public const string Lid = "a_suihanki";

    [Inject("DenyScreen")] public SceneObject? DenyScreen;
    [Inject("GohanTime")] public CanvasGroup? GohanTime;

    /// <summary>One picture per <see cref="SuihanState"/>.</summary>
    public List<Sprite?> Sprites = new();

    public Image? SuihanImg;
    public Button? SuihanBtn;
    public SuihanState SState;

    /// <summary>The rice is cooked; only this script knows it, so it is false again in every new scene.</summary>
    public bool SuihanKanryo;

    protected override void OnStart() => SuihanBtn?.OnClick.AddListener(() => Check());

    protected override void OnUpdate()
    {
        SState = StateOf(Stat(Lid), Stat("item_masu"), SuihanKanryo);
        var sprite = Sprites.ElementAtOrDefault((int)SState);
        if (SuihanImg != null && sprite != null) SuihanImg.Sprite = sprite;
    }

    /// <summary>The picture for the lid's record, the rice measure's record and whether the rice is cooked.</summary>
    public static SuihanState StateOf(string? lid, string? masu, bool cooked)
    {
        if (lid != "OPEN") return SuihanState.CLOSE;
        return masu switch
        {
            "" or "AVAILABLE" => cooked ? SuihanState.CLOSE : SuihanState.OPEN_KOMENASHI,
            "USED" => cooked ? SuihanState.OPEN_KOMETAKI : SuihanState.OPEN_KOMEARI,
            _ => SuihanState.CLOSE,
        };
    }

    public override string TargetItemName() =>
        Stat("item_masu") == "USED" && SuihanKanryo ? "item_ochawan_komenashi" : "item_masu";

    /// <summary>Opens or closes the lid; no puzzle step closes with it.</summary>
    public override void NotSelect() =>
        queryManager?.UpdObjectDataWithoutProgress(Lid, Stat(Lid) == "OPEN" ? "NOT_OPEN" : "OPEN");

    public override void Exception() => NotSelect();

    /// <summary>A closed lid opens first, and the item stays in the bar.</summary>
    public override bool ShouldExec(string name)
    {
        switch (Stat(Lid))
        {
            case "" or "NOT_OPEN":
                NotSelect();
                return false;
            case "OPEN":
                return true;
            default:
                return false;
        }
    }

    public override void Select()
    {
        if (TargetItemName() == "item_ochawan_komenashi")
        {
            UseDependItem("item_ochawan_komenashi");
            itemController?.ItemGet("item_ochawan_komeari", null, true);
            return;
        }
        DenyScreen?.SetActive(true);
        GohanTime?.SceneObject.SetActive(true);
        MarkUsed("item_masu");
        After(0.5f, () =>
        {
            NotSelect();
            After(0.5f, () => Fade(0, 1, 0.5f, () =>
            {
                SuihanKanryo = true;
                After(2f, () => Fade(1, 0, 0.5f, () =>
                    After(0.8f, () =>
                    {
                        NotSelect();
                        DenyScreen?.SetActive(false);
                        GohanTime?.SceneObject.SetActive(false);
                    })));
            }));
        });
    }

    // The timeline ignores the time scale and ends with the cooker, so a scene change drops it.
    private void After(float seconds, Action action) => Tween.DelayedCall(seconds, action, unscaled: true).SetTarget(this);

    /// <summary>Fades the cooking picture from <paramref name="from"/> to <paramref name="to"/>, then calls <paramref name="done"/>.</summary>
    public void Fade(float from, float to, float seconds, Action done)
    {
        var group = GohanTime;
        if (group == null) { done(); return; }
        group.Alpha = from;
        Tween.To(() => group.Alpha, a => group.Alpha = a, to, seconds).SetUnscaled().SetTarget(this).OnComplete(done);
    }
}
