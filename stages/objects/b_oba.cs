using Core.Objects.Scripts;
using Engine.Drawing;
using Engine.UI;
using Stages.Items;

namespace Stages.Objects;

/// <summary>
/// The grandmother in the living room. She wants one thing per stage; given it, she thanks the player,
/// and her picture follows her record ("wear" in the padded vest, "none" without it).
/// </summary>
public sealed class b_oba : w_item_use_common
{
    /// <summary>No item carries this name: on stages without a wish every tap ends without a match.</summary>
    public const string Nothing = "__n/a__";

    public Sprite? WearObaSprite;
    public Sprite? NoneObaSprite;
    public Sprite? BadObaSprite;

    private int Stage => StageNumber.Of(gameController);

    public override string TargetItemName() => Stage switch
    {
        1 => "item_chanchanko",
        2 => "item_kyuusu2",
        3 => "st3_oba",
        4 => queryManager?.GetObjectData("item_book") switch
        {
            "" or "AVAILABLE" => "item_book",
            "USED" => "item_glass",
            _ => Nothing,
        },
        5 => "st5_oba",
        7 => "st7_oba",
        8 => "st8_oba",
        9 => "st9_oba",
        11 => "st11_oba",
        12 => "st12_oba",
        13 => "st13_oba",
        14 => "item_postcard2",
        _ => Nothing,
    };

    public override void Select()
    {
        switch (TargetItemName())
        {
            case "item_chanchanko":
                setSelfState("wear");
                queryManager?.UpdObjectData("item_chanchanko", "USED");
                InitTask("wear");
                SafetyItemUse("item_chanchanko");
                gameController?.SerifShow("STAGE1_おばあちゃんちゃんこ");
                break;
            case "item_kyuusu2":
                queryManager?.UpdObjectData("item_kyuusu2", "USED");
                SafetyItemUse("item_kyuusu2");
                gameController?.SerifShow("STAGE2_おばあお茶");
                break;
            case "item_book":
                queryManager?.UpdObjectData("item_book", "USED");
                gameController?.SerifShow("STAGE4_おばあ絵本");
                break;
            case "item_glass":
                queryManager?.UpdObjectData("item_glass", "USED");
                gameController?.SerifShow("STAGE4_おばあ眼鏡");
                break;
            case "item_postcard2":
                queryManager?.UpdObjectData("item_postcard2", "USED");
                gameController?.SerifShow("STAGE14_おばあちゃん券あり");
                break;
        }
    }

    public override void NotSelect()
    {
        var block = RefusalBlock(TargetItemName());
        if (block != null) gameController?.SerifShow(block);
    }

    public override void Exception() => NotSelect();

    /// <summary>Her picture by her record; from stage 12 on she looks unwell whatever the record says.</summary>
    public override void InitTask(string stat)
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        if (stat == "wear") image.Sprite = Stage <= 6 ? WearObaSprite : NoneObaSprite;
        else if (stat == "none") image.Sprite = NoneObaSprite;
        if (Stage >= 12) image.Sprite = BadObaSprite;
    }

    public override void Skip() { }

    public override void Dependencies() { }

    /// <summary>What she says when the wanted item is not the one in hand.</summary>
    public static string? RefusalBlock(string wanted) => wanted switch
    {
        "item_chanchanko" => "STAGE1_おばあちゃんちゃんこなし",
        "item_kyuusu2" => "STAGE2_おばあお茶なし",
        "st3_oba" => "STAGE3_おばあちゃん",
        "item_book" => "STAGE4_えほんなし",
        "item_glass" => "STAGE4_めがねなし",
        "st5_oba" => "STAGE5_おばあちゃん",
        "st7_oba" => "STAGE7_おばあちゃん",
        "st8_oba" => "STAGE8_おばあちゃん",
        "st9_oba" => "STAGE9_おばあちゃん",
        "st11_oba" => "STAGE11_おばあちゃん",
        "st12_oba" => "STAGE12_おばあちゃん",
        "st13_oba" => "STAGE13_おばあちゃん",
        "item_postcard2" => "STAGE14_おばあちゃん券なし",
        _ => null,
    };
}
