using Core.Objects.Scripts;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Objects;

/// <summary>The rice bin's window: shut until its lock opens, then open with the measure inside until it is taken.</summary>
public sealed class w_a_komebitsu : item_common
{
    public enum KomebitsuState { CLOSE = 0, OPEN_MASUARI = 1, OPEN_MASUNASHI = 2 }

    /// <summary>One picture per <see cref="KomebitsuState"/>.</summary>
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    public Image? KomebitsuImg;

    /// <summary>The rice measure inside.</summary>
    public SceneObject? ItemMasu;

    public KomebitsuState KState;

    public override void InitTask(string stat) { }

    protected override void OnUpdate()
    {
        var lockState = RecordStates.State(queryManager, "a_komebitsu_inputbox");
        var masu = RecordStates.State(queryManager, "item_masu");
        KState = lockState switch
        {
            "" or "NOT_OPEN" => KomebitsuState.CLOSE,
            "OPEN" when masu == "" => KomebitsuState.OPEN_MASUARI,
            _ => KomebitsuState.OPEN_MASUNASHI,
        };
        var index = (int)KState;
        if (KomebitsuImg != null && index < Sprites.Length) KomebitsuImg.Sprite = Sprites[index];
        ItemMasu?.SetActive(KState == KomebitsuState.OPEN_MASUARI);
    }
}
