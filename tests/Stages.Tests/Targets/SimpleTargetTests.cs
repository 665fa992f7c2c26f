/*
 * Checks targets that react to one wanted item, covering the text block played, the item's record,
 * its icon and the objects shown or hidden. Target finds a class by name and attaches it, so one
 * theory can cover many targets; tests that need parts or settings attach the class directly with
 * a setUp callback. The usual order is to attach, write the records, focus an item, then call
 * Check, because the reaction depends on both the records and the item in hand.
 */
using Core.Objects.Scripts;
using Stages.Objects;
using Stages.Tests.Items;

namespace Stages.Tests.Targets;

/// <summary>The targets that want one item: the right item, a wrong one and none.</summary>
public sealed class SimpleTargetTests : IDisposable
{
    private readonly ItemWorld w = new();

    public void Dispose() => w.Dispose();

    private w_item_use_common Target(string name)
    {
        // The dog class serves only to reach the assembly. The name must match a class in
        // Stages.Objects exactly; otherwise the lookup gives null and MakeGenericMethod throws.
        var type = typeof(dog).Assembly.GetType("Stages.Objects." + name)!;
        var method = typeof(ItemWorld).GetMethod(nameof(ItemWorld.Attach))!.MakeGenericMethod(type);
        return (w_item_use_common)method.Invoke(w, new object?[] { name, null, true, null })!;
    }

    /// <summary>
    /// The last column is about the wanted item, not the focused one. The mizuyari row plays its
    /// block for item_jorro2 yet expects the wanted item to remain "AVAILABLE" after the check.
    /// </summary>
    [Theory]
    // target, item focused (null: none), the block expected (null: none), whether the wanted item ends used
    [InlineData("dog", "item_dogfood_sara", "STAGE9_犬ごはん", true)]
    [InlineData("dog", "item_ami", "STAGE9_犬", false)]
    [InlineData("dog", null, "STAGE9_犬", false)]
    [InlineData("w_a_sink", "item_jorro", "STAGE9_じょうろ水", true)]
    [InlineData("w_a_sink", "item_ami", null, false)]
    [InlineData("gakubuchi_yogore", "item_gakubuchi_zokin", "STAGE12_絵汚れなし", true)]
    [InlineData("gakubuchi_yogore", null, "STAGE12_絵汚れあり", false)]
    [InlineData("kaya_touch", "item_kaya2", "STAGE12_蚊帳完了", true)]
    [InlineData("kaya_touch", null, null, false)]
    [InlineData("w_c_tsubo2", "item_flashlight", null, true)]
    [InlineData("w_c_tsubo2", "item_ami", "STAGE8_壺真っ暗", false)]
    [InlineData("w_a_kitchenbottom", "item_kitchenkey", null, true)]
    [InlineData("w_a_kitchenbottom", null, "キッチンコンロ鍵共通", false)]
    [InlineData("step_use", "item_step", null, true)]
    [InlineData("step_use", "item_ami", null, false)]
    [InlineData("mizuyari", "item_jorro2", "STAGE9_土水", false)]
    public void A_target_takes_its_item_and_refuses_others(string name, string? focused, string? block, bool used)
    {
        var target = Target(name);
        // The target names its own wanted item, so it has to be attached before the record can be
        // written.
        var wanted = target.TargetItemName();
        w.Record(wanted, "AVAILABLE");
        if (focused != null) w.Focus(focused);
        target.Check();

        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Blocks);
        Assert.Equal(used ? "USED" : "AVAILABLE", w.Stat(wanted));
        // A wrong item must not be consumed, so its icon has to remain.
        if (focused != null && focused != wanted) Assert.NotNull(w.Icon(focused));
    }

    [Fact]
    public void What_the_targets_show_follows_the_item_they_took()
    {
        w.Records(("item_gakubuchi_zokin", ""), ("item_flashlight", ""), ("item_kitchenkey", ""), ("item_step", ""));
        var (flower, door, key, light, stool, net) = (w.Part("flower"), w.Part("door"), w.Part("key"), w.Part("light"), w.Part("stool"), w.Part("net"));
        // The net is hidden by hand because its hook is not among the targets given InitTask
        // below.
        net.SetActive(false);
        var dirt = w.Attach<gakubuchi_yogore>("gakubuchi_yogore");
        var pot = w.Attach<w_c_tsubo2>("w_c_tsubo2", setUp: t => t.Flower = flower);
        var cabinet = w.Attach<w_a_kitchenbottom>("w_a_kitchenbottom", setUp: t => (t.Door, t.Key, t.FlashLight) = (door, key, light));
        var place = w.Attach<step_use>("step_use", setUp: t => t.StepObject = stool);
        var hook = w.Attach<kaya_touch>("kaya_touch", setUp: t => t.kaya = net);
        foreach (var t in new w_item_use_common[] { dirt, pot, cabinet, place }) t.InitTask("");
        // The order is dirt, flower, door, key, light, stool, place. Using the items flips all
        // seven values, as the second comparison shows.
        Assert.Equal(new[] { true, false, false, true, false, false, true }, Shown());

        // The cabinet is opened through its keyhole's button.
        w.Focus("item_kitchenkey");
        w.Click(key);
        foreach (var (t, item) in new (w_item_use_common, string)[] { (dirt, "item_gakubuchi_zokin"), (pot, "item_flashlight"), (place, "item_step"), (hook, "item_kaya2") })
        {
            w.Focus(item);
            t.Check();
        }
        Assert.Equal(new[] { false, true, true, false, true, true, false }, Shown());
        Assert.True(net.ActiveSelf);

        // Reads the objects anew at each call, so the same function serves before and after the
        // items are used.
        bool[] Shown() => new[] { dirt.SceneObject.ActiveSelf, flower.ActiveSelf, door.ActiveSelf, key.ActiveSelf, light.ActiveSelf, stool.ActiveSelf, place.SceneObject.ActiveSelf };
    }

    /// <summary>
    /// The record of item_jorro2 decides whether the field counts as watered. Once it is "USED",
    /// the empty can gets the finished block and an empty hand gets none; before that, an empty
    /// hand gets the same block as a wrong item.
    /// </summary>
    [Theory]
    [InlineData("", "item_jorro", "STAGE9_じょうろ水なし")]
    [InlineData("", "item_ami", "STAGE9_土")]
    [InlineData("", null, "STAGE9_土")]
    [InlineData("USED", "item_jorro", "STAGE9_畑水完了")]
    [InlineData("USED", null, null)]
    public void The_field_tells_the_empty_can_from_other_items_and_knows_when_it_is_watered(string filledCan, string? focused, string? block)
    {
        w.Record("item_jorro2", filledCan);
        if (focused != null) w.Focus(focused);
        Target("mizuyari").Check();
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Blocks);
    }

    /// <summary>
    /// The mound disappears in both cases. Hit decides the rest: true uses up the shovel and brings
    /// the box's icon, while false keeps the shovel and plays the miss block.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_right_mound_gives_the_box_and_a_wrong_one_goes_with_the_shovel_kept(bool hit)
    {
        w.Records(("item_treasurebox", ""));
        w.Parked("item_treasurebox");
        w.Focus("item_shovel");
        var mound = w.Attach<mine_point>("mine_point", setUp: m => m.Hit = hit);
        mound.Check();

        Assert.False(mound.SceneObject.ActiveSelf);
        Assert.Equal(hit ? "USED" : "AVAILABLE", w.Stat("item_shovel"));
        Assert.Equal(!hit, w.Icon("item_shovel") != null);
        Assert.Equal(hit, w.Icon("item_treasurebox") != null);
        Assert.Equal(hit ? Array.Empty<string>() : new[] { "STAGE7_土山ハズレ" }, w.Game.Blocks);
    }

    [Fact]
    public void A_mound_tapped_without_the_shovel_stays()
    {
        var mound = w.Attach<mine_point>("mine_point");
        mound.Check();
        Assert.True(mound.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "STAGE7_土山スコップなし" }, w.Game.Blocks);
    }
}
