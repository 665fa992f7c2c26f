/*
 * Works out from the item records which item the statue takes next, and redraws the statue from
 * those same records. Select marks that item used and calls InitTask, which sets the flowers,
 * picture and offering; NotSelect asks Refusal for a line instead. No progress is kept in fields,
 * so the records alone decide the step.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// The roadside statue. It takes a vase of flowers; on stage 13 it must first be washed with the bucket,
/// wiped with the rag and then given the bowl of rice.
/// </summary>
public sealed class w_g_jizo : ItemTarget
{
    public SceneObject? Flower;
    public SceneObject? Osonae;

    /// <summary>Dirty (0) and clean (1).</summary>
    public List<Sprite?> JizoSprites = new();

    public Image? JizoImg;

    private string? Bucket => Stat("item_baketsu");
    private string? Rag => Stat("item_zokin");
    private string? Rice => Stat("item_ochawan_komeari");

    public override string TargetItemName()
    {
        if (StageNo != 13) return "item_flowerkabin";
        var (b, z, r) = (Bucket, Rag, Rice);
        // The first unfinished step wins: with the bucket USED and the rag not yet used, the
        // answer is item_zokin. Once all three are USED, it falls through to the vase.
        if (NotYetUsed(b)) return "item_baketsu";
        if (b == "USED" && NotYetUsed(z)) return "item_zokin";
        if (b == "USED" && z == "USED" && NotYetUsed(r)) return "item_ochawan_komeari";
        return "item_flowerkabin";
    }

    public override void Select()
    {
        // Read before MarkUsed, because marking moves the target on: once the rice is marked,
        // TargetItemName returns the vase, and the wrong line would be spoken below.
        var wanted = TargetItemName();
        MarkUsed(wanted);
        InitTask("");
        if (wanted == "item_flowerkabin") Say("STAGE8_お供物完了");
        else if (wanted == "item_ochawan_komeari") Say("STAGE13_地蔵全て完了");
    }

    public override void NotSelect()
    {
        var block = Refusal(TargetItemName(), global::Stages.Items.InventoryFocus.Name(itemController) ?? "");
        if (block != null) Say(block);
    }

    public override void Exception() => NotSelect();

    /// <summary>What the player says while the statue still needs washing; null for nothing.</summary>
    public static string? Refusal(string wanted, string focused) => (wanted, focused) switch
    {
        ("item_baketsu", "") => "STAGE13_よごれ",
        ("item_baketsu", "item_zokin") => "STAGE13_雑巾禁止",
        ("item_baketsu", "item_ochawan_komeari") => "STAGE13_お供え禁止",
        ("item_zokin", "") => "STAGE13_よごれ",
        ("item_zokin", "item_ochawan_komeari") => "STAGE13_お供え禁止",
        _ => null,
    };

    public override void InitTask(string stat)
    {
        Flower?.SetActive(Stat(TargetItemName()) == "USED");
        // Show only turns the offering on, so it has to be cleared here first.
        Osonae?.SetActive(false);
        if (StageNo != 13 || JizoImg == null) return;
        var (b, z, r) = (Bucket, Rag, Rice);
        if (NotYetUsed(b)) Show(flower: false, picture: 0, offering: false);
        else if (b == "USED" && NotYetUsed(z)) Show(false, 0, false);
        else if (b == "USED" && z == "USED" && NotYetUsed(r)) Show(false, 1, false);
        else if (b == "USED" && z == "USED" && r == "USED") Show(false, 1, true);
    }

    private void Show(bool flower, int picture, bool offering)
    {
        Flower?.SetActive(flower);
        // An index beyond the list gives null, which leaves the current picture in place.
        var sprite = JizoSprites.ElementAtOrDefault(picture);
        if (sprite != null) JizoImg!.Sprite = sprite;
        if (offering) Osonae?.SetActive(true);
    }
}
